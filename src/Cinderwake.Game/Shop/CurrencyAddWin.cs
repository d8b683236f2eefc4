/*
 * Shows either the gold or the diamond shop section in one window: the two ShowAdd methods store
 * the choice in mType before calling Show, because OnShow reads it to switch the sections.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The top-up window: the gold packs or the diamond packs, with a close button.</summary>
public sealed class CurrencyAddWin : UIWindow
{
    public const string Path = "Builds/shop/currencyView";

    public ItemType mType = ItemType.Gold;

    public CurrencyAddBhvr? View => _mUIRes as CurrencyAddBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior()
    {
        // A section without its shop component is skipped here, so it simply gets no close button.
        View!.ShopGoldView.GetComponent<ShopGoldView>()?.ShowCloseBtn();
        View.ShopDiamondView.GetComponent<ShopDiamondView>()?.ShowCloseBtn();
    }

    public void ShowAddGold()
    {
        mType = ItemType.Gold;
        Show();
    }

    public void ShowAddDiamond()
    {
        mType = ItemType.Diamond;
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (View is not { } view)
            return;
        // Both lines test the same field, so Gold and Diamond are never shown together.
        view.ShopGoldView.SetActive(mType == ItemType.Gold);
        view.ShopDiamondView.SetActive(mType == ItemType.Diamond);
    }
}
