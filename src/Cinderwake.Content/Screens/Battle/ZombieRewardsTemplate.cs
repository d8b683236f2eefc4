using Cinderwake.BattleUI.Activity;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Battle;

/// <summary>The zombie event's reward steps on the revive offer: the score over a gold bar, chests above, marks below.</summary>
public static class ZombieRewardsTemplate
{
    private const float BarWidth = 420;

    public static ZanTingSliderItem Build(RectTransform parent)
    {
        var back = Kit.Kit.Panel(parent, 500, 150, dark: true, name: "CorposeRewardsSlider");
        var item = back.Add<ZanTingSliderItem>();
        Kit.Kit.Label(back, Ui.T("ZombieRewards_Score"), 20, KitPalette.Dim, TextAnchor.MiddleLeft, 220, 28)
            .Rect()
            .Pin(0, 1, 24, -8);
        item.TodayMostScoreText = Kit.Kit.Label(
            back,
            "0",
            28,
            KitPalette.Gold,
            TextAnchor.MiddleRight,
            180,
            34,
            bold: true
        );
        item.TodayMostScoreText.Rect().Pin(1, 1, -24, -6);
        item.RewardsSlider = Kit.Kit.ProgressBar(back, BarWidth, 22, 0, 1, "gold", showText: false);
        item.RewardsSlider.Rect().Pin(0.5f, 0.5f, 0, -14);
        var markers = new GameObject[4];
        var texts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            var x = -BarWidth / 2 + BarWidth * (i + 1) / 4f;
            var marker = KitLayout.Node("Reward" + (i + 2), back, 90, 40).Pin(0.5f, 0.5f, x, -46);
            Kit.Kit.Picture(marker, "white", 3, 12, KitPalette.Text, "Tick").Rect().Pin(0.5f, 1);
            texts[i] = Kit.Kit.Label(marker, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 90, 24, bold: true);
            texts[i].Rect().Pin(0.5f, 0, 0, 8);
            markers[i] = marker.GameObject;
            var icon = Kit.Kit.Icon(back, "chest", 38);
            icon.Rect().Pin(0.5f, 0.5f, x, 16);
            item.RewardsIcon.Insert(0, icon);
        }
        (item.Reward2, item.Reward3, item.Reward4, item.Reward5) = (markers[0], markers[1], markers[2], markers[3]);
        (item.Reward2Text, item.Reward3Text, item.Reward4Text, item.Reward5Text) = (
            texts[0],
            texts[1],
            texts[2],
            texts[3]
        );
        back.GameObject.SetActive(false);
        return item;
    }
}
