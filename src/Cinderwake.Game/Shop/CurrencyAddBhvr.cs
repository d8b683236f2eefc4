using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The top-up window's view: its gold section and its diamond section.</summary>
public sealed class CurrencyAddBhvr : UIBehavior
{
    public GameObject ShopGoldView = null!;
    public GameObject ShopDiamondView = null!;

    public override void RemoveAllListen() { }
}
