using Cinderwake.Engine.UI;
using Cinderwake.Shop;

namespace Cinderwake.Hall;

/// <summary>The hall's shop tab: its sections stacked in one scrolling page, the supply boxes first.</summary>
public sealed class HallShopView : HallChildView
{
    public ScrollRect? Scroll;
    public ShopSupplyView? SupplyView;
    public FreeDiamondView? FreeDiamondView;
    public ShopGoldView? GoldView;
    public ShopEnergyView? EnergyView;

    public override void Show(bool isActiveGuideComplete, bool isByClickToggle)
    {
        base.Show(isActiveGuideComplete, isByClickToggle);
        if (Scroll is not null)
            Scroll.VerticalNormalizedPosition = 1f;
    }
}
