namespace Cinderwake.Shop;

/// <summary>The energy packs.</summary>
public sealed class ShopEnergyView : ShopCurrencyView
{
    protected override string TitleKey => "ShopTitle_05";
}
