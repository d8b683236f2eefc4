namespace Cinderwake.Shop;

/// <summary>The gold packs.</summary>
public sealed class ShopGoldView : ShopCurrencyView
{
    protected override string TitleKey => "ShopTitle_04";
}
