/*
 * Gives the shared currency section its energy cells and title key, and leaves the showing to it.
 */
namespace Cinderwake.Shop;

/// <summary>The energy packs.</summary>
public sealed class ShopEnergyView : ShopCurrencyView
{
    public EnergyItemView[] EnergyItemViews = [];

    public override IReadOnlyList<CurrencyItemView> ItemViews => EnergyItemViews;

    protected override string TitleKey => "ShopTitle_05";
}
