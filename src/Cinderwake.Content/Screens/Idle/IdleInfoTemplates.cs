/*
 * Builds four small pop-ups on the common IdleUi.Popup frame and gives each view its close button
 * and the labels it fills. BoostEnded and StageUp are thin calls into RateCompare, which holds
 * their whole layout and needs a view derived from RateCompareBhvr. Bonus and Energy lay out their
 * own panels. Value labels start empty or come from IdleUi helpers, and the builders return the
 * window's root without loading any data.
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

/// <summary>The small idle windows: the two rate comparisons, the idle bonus and the idle energy.</summary>
public static class IdleInfoTemplates
{
    /// <summary>
    /// Differs from StageUp only in view type, window name, title and left caption, so a layout
    /// change in RateCompare reaches both windows.
    /// </summary>
    public static GameObject BoostEnded() =>
        RateCompare<QuiklyKissBossBhvr>("QuicklyBoss", ViewName.MiniKissBoss, "Boost_EndTitle", "Boost_Before");

    public static GameObject StageUp() =>
        RateCompare<KissBossShowBhvr>("boss", ViewName.KissBossShow, "StageUp_Title", "StageUp_Before");

    /// <summary>Hourly gold and experience, before on the left and now on the right, with an arrow between.</summary>
    private static GameObject RateCompare<T>(string name, ViewName viewName, string titleKey, string beforeKey)
        where T : RateCompareBhvr, new()
    {
        // The title is passed as a text key, not as a result of Ui.T.
        var (root, view, panel, _, close) = IdleUi.Popup<T>(
            name,
            viewName,
            new Vector2(580, 520),
            titleKey,
            KitPalette.Gold
        );
        // The result is unpacked by position: gold before and now, then experience before and now.
        // Swapping two names here would compile and show the wrong rate.
        view.CloseButton = close;
        (view.LastTimeGold, view.CurrentGold, view.LastTimeExp, view.CurrentExp) = IdleUi.RateColumns(
            panel,
            (beforeKey, "LastTime"),
            ("StageUp_Now", "Current"),
            captionY: 150,
            captionWidth: 220,
            goldY: 90,
            lineWidth: 240
        );
        Kit.Kit.Title(panel, ">", 40, KitPalette.Green, 40, 60).Rect().Pin(0.5f, 0.5f, 0, 55);
        // The confirm button has no action of its own: it invokes the close button's listeners, so
        // both ways out run the same code. The lambda reads view.CloseButton at the tap, so
        // listeners added after the build run too.
        Ui.Button(
                panel.GameObject,
                Ui.T("UI_Confirm"),
                ButtonStyle.Ember,
                new Vector2(280, Ui.ButtonHeight),
                new Vector2(0, -160),
                "ConfirmButton"
            )
            .Button.OnClick.AddListener(() => view.CloseButton.OnClick.Invoke());
        return root;
    }

    public static GameObject Bonus()
    {
        var (root, view, panel, _, close) = IdleUi.Popup<FangZhiMessageBhvr>(
            "fangzhi 1",
            ViewName.FangZhiMessage,
            new Vector2(580, 560),
            "FangZhiMessage_Title",
            KitPalette.Cyan
        );
        view.CloseButton = close;
        // Left empty for the view to fill; the note at the bottom is fixed text and isn't kept.
        view.RecieveAddtionText = Ui.Label(
            panel.GameObject,
            "",
            new Vector2(520, 40),
            new Vector2(0, 170),
            24,
            KitPalette.Text,
            bold: true,
            name: "RecieveAddtionText"
        );
        (view.GoldEachTimeText, view.EnergyText) = IdleUi.Rates(panel, 96);
        (view.TuJianText, view.TianFuText) = IdleUi.CaptionedBonuses(panel, 20);
        Ui.Label(
            panel.GameObject,
            Ui.T("FangZhiMessage_Note"),
            new Vector2(520, 90),
            new Vector2(0, -150),
            20,
            KitPalette.Dim
        );
        return root;
    }

    public static GameObject Energy()
    {
        var (root, view, panel, _, close) = IdleUi.Popup<FangZhiDetailBhvr>(
            "powerinfo",
            ViewName.Power,
            new Vector2(520, 400),
            "FangZhiDetail_Title",
            KitPalette.Green
        );
        view.CloseButton = close;
        // The badge, 120 tall and centred at 30, reaches down to -30, and the amount, 56 tall and
        // centred at -80, starts at -52, leaving 22 units between them.
        var badge = Kit.Kit.IconFrame(panel, "energy", 2, 120);
        badge.Pin(0.5f, 0.5f, 0, 30);
        view.GymText = Kit.Kit.Title(panel, "", 40, KitPalette.Gold, 300, 56);
        view.GymText.Rect().Pin(0.5f, 0.5f, 0, -80);
        Kit.Kit.Caption(panel, Ui.T("FangZhiDetail_Note"), 440).Rect().Pin(0.5f, 0.5f, 0, -140);
        return root;
    }
}
