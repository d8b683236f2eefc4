using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.Common;

/// <summary>
/// A score over a gold bar with four reward steps: a chest above each quarter's end and its threshold below, the
/// chests listed highest first. The zombie event's revive offer and the activity battle's score bar show it.
/// </summary>
public static class RewardBarParts
{
    public sealed record Parts(Text Score, Slider Bar, GameObject[] Markers, Text[] Thresholds, List<Image> Chests);

    public static Parts Build(RectTransform back, string caption, float barWidth)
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
            thresholds[i].Rect().Pin(0.5f, 0, 0, 10);
            markers[i] = marker.GameObject;
            var icon = Kit.Kit.Icon(back, "chest", 40);
            icon.Rect().Pin(0.5f, 0.5f, x, 18);
            chests.Insert(0, icon);
        }
        return new Parts(score, bar, markers, thresholds, chests);
    }
}
