/*
 * Gives the shared currency section its gold cells and title key, and leaves the showing to it.
 */
namespace Cinderwake.Shop;

/// <summary>The gold packs.</summary>
public sealed class ShopGoldView : ShopCurrencyView
{
    public GoldItemView[] GoldItemViews = [];

    public override IReadOnlyList<CurrencyItemView> ItemViews => GoldItemViews;

    protected override string TitleKey => "ShopTitle_04";
}
