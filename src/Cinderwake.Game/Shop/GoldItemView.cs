using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Shop;

/// <summary>A gold pack: the idle gold of its hours, for diamonds or, the first pack, by video twice a day.</summary>
public sealed class GoldItemView : CurrencyItemView
{
    protected override string RefreshEvent => EventName.EVENT_REFRESH_GOLD_VIEW;

    public Engine.UI.CanvasGroup? FreeButtonCanvasGroup;
    public Engine.UI.CanvasGroup? FreeGrayButtonCanvasGroup;

    protected override Engine.UI.CanvasGroup? FreeGroup => FreeButtonCanvasGroup;

    protected override Engine.UI.CanvasGroup? GrayGroup => FreeGrayButtonCanvasGroup;

    /// <summary>The grey button of the free pack once today's claims are used.</summary>
    public Engine.UI.Button? FreeGrayButton
    {
        get => GrayButton;
        set => GrayButton = value;
    }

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
        SetNum(row.times);
        SetButton();
        if (!mIsFree)
            SetPrice(row.cost.ToString(CultureInfo.InvariantCulture));
        SetLeftBuyText();
    }

    /// <summary>A gold pack's amount is the idle gold of its seconds at the player's stage.</summary>
    protected override void SetNum(int second) => WriteNum(Packs.GetGoldNumBySecond(second));

    public void SetPrice(string price) => WritePrice("x" + price);

    private void SetButton()
    {
        if (!mIsFree)
            ShowBuyButton();
        else if (Packs.CheckCanBuyFreeGold(mIndex))
            ShowFreeButton();
        else
            ShowFreeGrayButton();
    }

    /// <summary>The free pack's grey button: today's claims are used up.</summary>
    public void ShowFreeGrayButton() => ShowGrayButton();

    /// <summary>Only the free pack has claims to count.</summary>
    private void SetLeftBuyText()
    {
        FreeTimeText?.GameObject.SetActive(mIsFree);
        if (mIsFree)
            SetLeftBuyText(Packs.GetDailyGoldLeftBuyNum(), AppConst.MaxDailyFreeGoldNum);
    }

    public override void OnClickButton() => Packs.BuyGold(mId, mIndex, PositionOf(BuyButton));

    public override void OnClickFreeButton() => Packs.BuyGold(mId, mIndex, PositionOf(FreeButton));

    public override void OnClickItemButton() => OnClickButton();
}
