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
        RewardBarParts.Build(item, back, Ui.T("ZombieRewards_Score"), BarWidth);
        back.GameObject.SetActive(false);
        return item;
    }
}
