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
    public static GameObject BoostEnded() =>
        RateCompare<QuiklyKissBossBhvr>("QuicklyBoss", ViewName.MiniKissBoss, "Boost_EndTitle", "Boost_Before");

    public static GameObject StageUp() =>
        RateCompare<KissBossShowBhvr>("boss", ViewName.KissBossShow, "StageUp_Title", "StageUp_Before");

    /// <summary>Hourly gold and experience, before on the left and now on the right, with an arrow between.</summary>
    private static GameObject RateCompare<T>(string name, ViewName viewName, string titleKey, string beforeKey)
        where T : RateCompareBhvr, new()
    {
        var (root, view) = Ui.Window<T>(name, viewName, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 580, 520);
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T(titleKey), KitPalette.Gold);
        view.CloseButton = Ui.CloseButton(panel);
        Kit.Kit.Caption(panel, Ui.T(beforeKey), 220).Rect().Pin(0.5f, 0.5f, -140, 150);
        Kit.Kit.Caption(panel, Ui.T("StageUp_Now"), 220).Rect().Pin(0.5f, 0.5f, 140, 150);
        view.LastTimeGold = IdleUi.RateLine(panel, "coin", new Vector2(-140, 90), 240, "LastTimeGold");
        view.CurrentGold = IdleUi.RateLine(panel, "coin", new Vector2(140, 90), 240, "CurrentGold");
        view.LastTimeExp = IdleUi.RateLine(panel, "exp", new Vector2(-140, 20), 240, "LastTimeExp");
        view.CurrentExp = IdleUi.RateLine(panel, "exp", new Vector2(140, 20), 240, "CurrentExp");
        view.CurrentGold.Color = KitPalette.Green;
        view.CurrentExp.Color = KitPalette.Green;
        Kit.Kit.Title(panel, ">", 40, KitPalette.Green, 40, 60).Rect().Pin(0.5f, 0.5f, 0, 55);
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
        var (root, view) = Ui.Window<FangZhiMessageBhvr>("fangzhi 1", ViewName.FangZhiMessage, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 580, 560);
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("FangZhiMessage_Title"), KitPalette.Cyan);
        view.CloseButton = Ui.CloseButton(panel);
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
        view.GoldEachTimeText = IdleUi.RateLine(panel, "coin", new Vector2(-135, 96), name: "GoldRate");
        view.EnergyText = IdleUi.RateLine(panel, "exp", new Vector2(135, 96), name: "ExpRate");
        view.TuJianText = IdleUi.BonusLine(panel, Ui.T("FangZhiTuJianText"), new Vector2(0, 20)).Value;
        view.TianFuText = IdleUi.BonusLine(panel, Ui.T("FangZhiTianFuText"), new Vector2(0, -34)).Value;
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
        var (root, view) = Ui.Window<FangZhiDetailBhvr>("powerinfo", ViewName.Power, ViewLayer.Popup);
        Ui.Dim(root, 0.8f);
        var panel = Ui.Panel(root, 520, 400);
        Ui.Animate(root, panel);
        Ui.TitleBar(panel, Ui.T("FangZhiDetail_Title"), KitPalette.Green);
        view.CloseButton = Ui.CloseButton(panel);
        var badge = Kit.Kit.IconFrame(panel, "energy", 2, 120);
        badge.Pin(0.5f, 0.5f, 0, 30);
        view.GymText = Kit.Kit.Title(panel, "", 40, KitPalette.Gold, 300, 56);
        view.GymText.Rect().Pin(0.5f, 0.5f, 0, -80);
        Kit.Kit.Caption(panel, Ui.T("FangZhiDetail_Note"), 440).Rect().Pin(0.5f, 0.5f, 0, -140);
        return root;
    }
}
