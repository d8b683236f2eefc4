using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Content.Screens.Common;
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
        RewardBarParts.Build(item, back, LiveOpsText("Activity_Score"), BarWidth);
        return root;
    }

    private static string LiveOpsText(string key) => Cinderwake.Core.LanguageUtil.GetLanguage(key);
}
