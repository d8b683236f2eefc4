using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// A score over a gold bar with four reward steps: a chest above each quarter's end and its threshold below, the
/// chests listed highest first, each piece handed to the bar that drives it. The zombie event's revive offer and
/// the activity battle's score bar show it.
/// </summary>
public static class RewardBarParts
{
    public static void Build(ScoreStepsBar item, RectTransform back, string caption, float barWidth)
    {
        Kit.Kit.Label(back, caption, 20, KitPalette.Dim, TextAnchor.MiddleLeft, 220, 28).Rect().Pin(0, 1, 24, -6);
        var score = Kit.Kit.Label(back, "0", 30, KitPalette.Gold, TextAnchor.MiddleRight, 200, 36, bold: true);
        score.Rect().Pin(1, 1, -24, -4);
        var bar = Kit.Kit.ProgressBar(back, barWidth, 24, 0, 1, "gold", showText: false);
        bar.Rect().Pin(0.5f, 0.5f, 0, -14);
        var markers = new GameObject[4];
        var thresholds = new Text[4];
        var chests = new List<Image>();
        for (var i = 0; i < 4; i++)
        {
            // Step i sits at the end of its quarter of the bar.
            var x = -barWidth / 2 + barWidth * (i + 1) / 4f;
            var marker = KitLayout.Node("Reward" + (i + 2), back, 90, 40).Pin(0.5f, 0.5f, x, -48);
            Kit.Kit.Picture(marker, "white", 3, 14, KitPalette.Text, "Tick").Rect().Pin(0.5f, 1);
            thresholds[i] = Kit.Kit.Label(marker, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 90, 24, bold: true);
            // Below the tick, not across it.
            thresholds[i].Rect().Pin(0.5f, 0, 0, -2);
            markers[i] = marker.GameObject;
            var icon = Kit.Kit.Icon(back, "chest", 40);
            icon.Rect().Pin(0.5f, 0.5f, x, 18);
            chests.Insert(0, icon);
        }
        item.TodayMostScoreText = score;
        item.RewardsSlider = bar;
        item.RewardsIcon.AddRange(chests);
        (item.Reward2, item.Reward3, item.Reward4, item.Reward5) = (markers[0], markers[1], markers[2], markers[3]);
        (item.Reward2Text, item.Reward3Text, item.Reward4Text, item.Reward5Text) = (
            thresholds[0],
            thresholds[1],
            thresholds[2],
            thresholds[3]
        );
    }
}
