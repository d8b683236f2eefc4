using System.Globalization;
using Cinderwake.Data;

namespace Cinderwake.Shop;

/// <summary>A diamond pack: the row's diamonds under its bare price, granted at once on a tap.</summary>
public sealed class DiamondItemView : CurrencyItemView
{
    protected override string? RefreshEvent => null;

    public override void SetView(object[] args)
    {
        mId = Packs.GetGemsIdByIndex(mIndex);
        var row = GameConfigManager.Instance.CfgGems.Get(mId);
        if (row == null)
        {
            GameObject.SetActive(false);
            return;
        }
        SetTitle(row.itemName);
        SetIcon(row.itemIcon);
        SetNum(row.gems);
        SetPrice(row.cost.ToString(CultureInfo.InvariantCulture));
        ShowBuyButton();
    }

    /// <summary>The diamond pack's price stands as given, without the x of the other packs.</summary>
    public void SetPrice(string price) => WritePrice(price);

    public override void OnClickButton() => PlayerShopCurrencyProxy.BuyDiamond(mId, PositionOf(BuyButton));

    public override void OnClickItemButton() => OnClickButton();
}
