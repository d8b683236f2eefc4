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
        var parts = RewardBarParts.Build(back, Ui.T("ZombieRewards_Score"), BarWidth);
        item.TodayMostScoreText = parts.Score;
        item.RewardsSlider = parts.Bar;
        item.RewardsIcon.AddRange(parts.Chests);
        (item.Reward2, item.Reward3, item.Reward4, item.Reward5) = (
            parts.Markers[0],
            parts.Markers[1],
            parts.Markers[2],
            parts.Markers[3]
        );
        (item.Reward2Text, item.Reward3Text, item.Reward4Text, item.Reward5Text) = (
            parts.Thresholds[0],
            parts.Thresholds[1],
            parts.Thresholds[2],
            parts.Thresholds[3]
        );
        back.GameObject.SetActive(false);
        return item;
    }
}
