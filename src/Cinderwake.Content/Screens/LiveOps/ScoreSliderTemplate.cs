using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using KitPalette = Cinderwake.Content.Kit.Palette;

namespace Cinderwake.Content.Screens.LiveOps;

/// <summary>
/// The zombie battle's score bar for the battle screen: the running score over a bar with four reward icons, and
/// the threshold markers beneath.
/// </summary>
public static class ScoreSliderTemplate
{
    public const string Path = "Builds/chunjieevent/RewardsSlider";
    private const float BarWidth = 460;

    public static GameObject Build()
    {
        var root = GameObject.New<RectTransform>("RewardsSliderItem");
        var rect = (RectTransform)root.Transform;
        rect.SizeDelta = new Vector2(560, 150);
        root.SetActive(false);
        var item = root.AddComponent<RewardsSliderItem>();
        var back = Kit.Kit.Panel(rect, 560, 150, dark: true, name: "Bar");
        back.Pin(0.5f, 0.5f);
        item.Bar = back.GameObject;
        var caption = Kit.Kit.Label(
            back,
            LiveOpsText("Activity_Score"),
            20,
            KitPalette.Dim,
            TextAnchor.MiddleLeft,
            200,
            28
        );
        caption.Rect().Pin(0, 1, 24, -6);
        item.TodayMostScoreText = Kit.Kit.Label(
            back,
            "0",
            30,
            KitPalette.Gold,
            TextAnchor.MiddleRight,
            200,
            36,
            bold: true
        );
        item.TodayMostScoreText.Rect().Pin(1, 1, -24, -4);
        item.RewardsSlider = Kit.Kit.ProgressBar(back, BarWidth, 26, 0, 1, "gold", showText: false);
        item.RewardsSlider.Rect().Pin(0.5f, 0.5f, 0, -14);
        var markers = new GameObject[4];
        var texts = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            // Threshold i sits at the end of its quarter of the bar; the icon list runs highest first.
            var x = -BarWidth / 2 + BarWidth * (i + 1) / 4f;
            var marker = KitLayout.Node("Reward" + (i + 2), back, 90, 40).Pin(0.5f, 0.5f, x, -48);
            var tick = Kit.Kit.Picture(marker, "white", 3, 14, KitPalette.Text, "Tick");
            tick.Rect().Pin(0.5f, 1);
            texts[i] = Kit.Kit.Label(marker, "", 19, KitPalette.Text, TextAnchor.MiddleCenter, 90, 24, bold: true);
            texts[i].Rect().Pin(0.5f, 0, 0, 10);
            markers[i] = marker.GameObject;
            var icon = Kit.Kit.Icon(back, "chest", 40);
            icon.Rect().Pin(0.5f, 0.5f, x, 18);
            item.RewardsIcon.Insert(0, icon);
        }
        (item.Reward2, item.Reward3, item.Reward4, item.Reward5) = (markers[0], markers[1], markers[2], markers[3]);
        (item.Reward2Text, item.Reward3Text, item.Reward4Text, item.Reward5Text) = (
            texts[0],
            texts[1],
            texts[2],
            texts[3]
        );
        return root;
    }

    private static string LiveOpsText(string key) => Cinderwake.Core.LanguageUtil.GetLanguage(key);
}
