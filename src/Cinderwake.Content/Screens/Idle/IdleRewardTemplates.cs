/*
 * Builds three reward pop-ups that share a frame from RewardPopup and a scrolling reward list from
 * IdleUi.RewardList. Each builder stores the title, close button, labels, list and action buttons
 * on its view and returns the root; amounts and times are left for the view to set. StageLine
 * serves the two 960-high windows, and Clock only the first. Vertical positions are measured from
 * the panel's centre, so changing a panel's height means checking the offsets in its builder.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Idle;
using Cinderwake.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Idle;

/// <summary>The three idle reward windows: what accumulated, what was earned away, and the quick reward.</summary>
public static class IdleRewardTemplates
{
    /// <summary>
    /// One size for all three lists. Centred at -110 in the first window, the list covers 15 down
    /// to -235, which keeps it between the caption at 40 and the button at -360.
    /// </summary>
    private static readonly Vector2 ListSize = new(520, 250);

    /// <summary>The reward windows' dimmed pop-up: 600 wide, its title band in the accent, set a little low.</summary>
    private static (GameObject Root, T View, RectTransform Panel, Text Title, Button Close) RewardPopup<T>(
        string name,
        ViewName viewName,
        float height,
        string titleKey,
        Vector4 accent
    )
        where T : UIBehavior, new() =>
        IdleUi.Popup<T>(name, viewName, new Vector2(600, height), titleKey, accent, new Vector2(0, -10));

    public static GameObject IdleRewards()
    {
        var (root, view, panel, title, close) = RewardPopup<FangZhiBhvr>(
            "fangzhi",
            ViewName.InComeLay,
            960,
            "FangZhiTitle",
            KitPalette.Gold
        );
        // The title label is kept as well as its key, so the view can replace the text after the
        // build.
        view.TitleText = title;
        view.CloseButton = close;
        view.MaxChapterText = StageLine(panel);
        // The out argument writes straight into the view, which works only while FangZhiTotalTime
        // is a field: C# doesn't allow a property there.
        Clock(panel, new Vector2(0, 300), out view.FangZhiTotalTime);
        (view.GoldEachTimeText, view.EnergyText) = IdleUi.Rates(panel, 214);
        (view.TuJianText, view.TianFuText) = IdleUi.CaptionedBonuses(panel, 146);
        Kit.Kit.Caption(panel, Ui.T("FangZhi_Gathered"), 300).Rect().Pin(0.5f, 0.5f, 0, 40);
        view.LoopVerticalScroll = IdleUi.RewardList(panel, ListSize, new Vector2(0, -110));
        view.GetRewardButton = Ui.Button(
            panel.GameObject,
            Ui.T("FangZhi_Collect"),
            ButtonStyle.Ember,
            new Vector2(320, Ui.ButtonHeight),
            new Vector2(0, -360),
            "GetRewardButton"
        ).Button;
        // The dot is a child of the collect button, so it moves with it and disappears when the
        // button is deactivated.
        var dot = Kit.Kit.RedDot(view.GetRewardButton.Rect(), 24);
        dot.Rect().Pin(1, 1, -10, -10);
        view.RedPointTiShi = dot.GameObject;
        // Takes the same place as the collect button and, being created later, covers it when both
        // are active. The view has to show one or the other.
        var cant = IdleUi.Inset(panel, new Vector2(420, Ui.ButtonHeight), new Vector2(0, -360), "CantGetReward");
        Kit.Kit.Label(cant, Ui.T("FangZhi_CantGet"), 21, KitPalette.Dim, TextAnchor.MiddleCenter, 400, 30)
            .Rect()
            .Pin(0.5f, 0.5f, 0, 16);
        view.CantGetText = Kit.Kit.Label(cant, "", 26, KitPalette.Cyan, TextAnchor.MiddleCenter, 400, 34, bold: true);
        view.CantGetText.Rect().Pin(0.5f, 0.5f, 0, -16);
        // The whole plate is handed over, so toggling this one object switches the fixed line and
        // the CantGetText line under it together.
        view.CantGetReward = cant.GameObject;
        return root;
    }

    public static GameObject Offline()
    {
        var (root, view, panel, title, close) = RewardPopup<OfflineFangZhiBhvr>(
            "Offlinefangzhi",
            ViewName.OfflineReward,
            960,
            "OfflineTitle",
            KitPalette.Cyan
        );
        view.TitleText = title;
        view.CloseButton = close;
        // The same helper fills a different field here: the line that names the chapter in the
        // first window carries RecieveAddtionText in this one.
        view.RecieveAddtionText = StageLine(panel);
        view.FangZhiTimeText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(520, 48),
            new Vector2(0, 312),
            28,
            KitPalette.Text,
            bold: true,
            name: "FangZhiTimeText"
        );
        (view.GoldEachTimeText, view.EnergyText) = IdleUi.Rates(panel, 236);
        ((view.TuJianAddText, view.TuJianText), (view.TianFuAddText, view.TianFuText)) = IdleUi.Bonuses(panel, 168);
        // This window has no clock plate and its list sits 30 units higher, from 45 to -205, which
        // leaves room for the caption at -250 above the button.
        view.LoopVerticalScroll = IdleUi.RewardList(panel, ListSize, new Vector2(0, -80));
        Kit.Kit.Caption(panel, Ui.T("Offline_CloseCollects"), 520).Rect().Pin(0.5f, 0.5f, 0, -250);
        view.DoubleButton = Ui.Button(
            panel.GameObject,
            Ui.T("Offline_Double"),
            ButtonStyle.Green,
            new Vector2(340, Ui.ButtonHeight),
            new Vector2(0, -350),
            "DoubleButton",
            "video"
        ).Button;
        return root;
    }

    public static GameObject Quick()
    {
        var (root, view, panel, title, close) = RewardPopup<QuicklyRewardBhvr>(
            "kuaisushouyi",
            ViewName.QuicklyReward,
            860,
            "FangZhiQRTitile",
            KitPalette.Gold
        );
        view.TitleText = title;
        view.CloseButton = close;
        // Starts with real text, yet is kept on the view so that it can be changed or hidden
        // later.
        view.UpText = Ui.Label(
            panel.GameObject,
            Ui.T("Quick_Up"),
            new Vector2(520, 40),
            new Vector2(0, 320),
            24,
            KitPalette.Text,
            name: "UpText"
        );
        ((view.TuJianAddText, view.TuJianText), (view.TianFuAddText, view.TianFuText)) = IdleUi.Bonuses(panel, 250);
        view.LoopVerticalScroll = IdleUi.RewardList(panel, ListSize, new Vector2(0, 10));
        var buttons = new Vector2(250, Ui.ButtonHeight);
        // The result is held whole because the view needs the button's caption as well as the
        // button; elsewhere only the button is taken.
        var recieve = Ui.Button(
            panel.GameObject,
            Ui.T("FangZhi_Collect"),
            ButtonStyle.Ember,
            buttons,
            new Vector2(-140, -300),
            "RecieveButton"
        );
        (view.RecieveButton, view.RecieveButtonText) = recieve;
        view.DoubleButton = Ui.Button(
            panel.GameObject,
            Ui.T("Quick_Double"),
            ButtonStyle.Green,
            buttons,
            new Vector2(140, -300),
            "DoubleButton",
            "video"
        ).Button;
        // The row takes over placing the two buttons, which need 2 * 250 = 500 of its 560 units.
        // They are built on the panel first and moved here afterwards.
        var row = Ui.Row(panel.GameObject, new Vector2(560, Ui.ButtonHeight), new Vector2(0, -300), 30, "Buttons");
        // Passing false keeps the button's local placement instead of recalculating it to hold its
        // world position. The collect button is moved first, so it comes before the double button
        // in the row.
        view.RecieveButton.Transform.SetParent(row.Transform, false);
        view.DoubleButton.Transform.SetParent(row.Transform, false);
        return root;
    }

    /// <summary>The idle stage line along the panel's top.</summary>
    private static Text StageLine(RectTransform panel) =>
        Ui.Label(panel.GameObject, "", new Vector2(520, 36), new Vector2(0, 372), 22, KitPalette.Dim);

    /// <summary>The idle time under a clock icon.</summary>
    private static void Clock(RectTransform panel, Vector2 at, out Text time)
    {
        var plate = Kit.Kit.Picture(panel, "chip", 360, 70, name: "TimePlate").Rect();
        plate.AnchoredPosition = at;
        Kit.Kit.Icon(plate, "clock", 54).Rect().Pin(0, 0.5f, 8);
        time = Kit.Kit.Title(plate, "", 36, KitPalette.Text, 260, 56);
        // Shifted 28 right of centre to clear the icon. On the 360-wide plate the icon covers 8 to
        // 62, and the 260-wide time covers 78 to 338.
        time.Rect().Pin(0.5f, 0.5f, 28);
        time.GameObject.Name = "FangZhiTotalTime";
    }
}
