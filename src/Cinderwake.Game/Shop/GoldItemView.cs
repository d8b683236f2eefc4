using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Shop;

/// <summary>A gold pack: the idle gold of its hours, for diamonds or, the first pack, by video twice a day.</summary>
public sealed class GoldItemView : CurrencyItemView
{
    protected override string RefreshEvent => EventName.EVENT_REFRESH_GOLD_VIEW;

    public override void SetView(object[] args)
    {
        mId = Packs.GetCoinsIdByIndex(mIndex);
        var row = GameConfigManager.Instance.CfgCoins.Get(mId);
        if (row == null)
        {
            GameObject.SetActive(false);
            return;
        }
        mIsFree = row.cost == 0;
        SetTitle(row.itemName);
        SetIcon(row.itemIcon);
        SetNumText(Packs.GetGoldNumBySecond(row.times));
        if (!mIsFree)
            ShowOnly(BuyButton);
        else
            ShowOnly(Packs.CheckCanBuyFreeGold(mIndex) ? FreeButton : GrayButton);
        if (!mIsFree)
            SetPrice(row.cost);
        FreeTimeText?.GameObject.SetActive(mIsFree);
        if (mIsFree)
            SetLeftText(Packs.GetDailyGoldLeftBuyNum(), AppConst.MaxDailyFreeGoldNum);
    }

    public override void OnClickButton() => Packs.BuyGold(mId, mIndex, PositionOf(BuyButton));

    public override void OnClickFreeButton() => Packs.BuyGold(mId, mIndex, PositionOf(FreeButton));

    public override void OnClickItemButton() => OnClickButton();
}
