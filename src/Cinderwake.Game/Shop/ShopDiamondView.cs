/*
 * Gives the shared currency section its diamond cells and title key; the base class fills the
 * cells and wires the close button, and the overrides only log after it.
 */
using Cinderwake.Core;

namespace Cinderwake.Shop;

/// <summary>The diamond packs, shown only in the top-up window.</summary>
public sealed class ShopDiamondView : ShopCurrencyView
{
    public DiamondItemView[] DiamondItemViews = [];

    public override IReadOnlyList<CurrencyItemView> ItemViews => DiamondItemViews;

    protected override string TitleKey => "ShopTitle_03";

    protected override void OnEnable()
    {
        base.OnEnable();
        Log.Info("diamond packs shown");
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Log.Info("diamond packs hidden");
    }
}
