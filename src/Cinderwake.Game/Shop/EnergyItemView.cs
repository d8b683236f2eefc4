using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Shop;

/// <summary>An energy pack: the first by video, the others for diamonds, each with its own daily limit.</summary>
public sealed class EnergyItemView : CurrencyItemView
{
    protected override string RefreshEvent => EventName.EVENT_REFRESH_ENERGY_VIEW;

    public Engine.UI.CanvasGroup? FreeBuyCanvasGroup;
    public Engine.UI.CanvasGroup? BuyGrayCanvasGroup;

    protected override Engine.UI.CanvasGroup? FreeGroup => FreeBuyCanvasGroup;

    protected override Engine.UI.CanvasGroup? GrayGroup => BuyGrayCanvasGroup;

    /// <summary>The grey button of a pack whose daily limit is reached.</summary>
    public Engine.UI.Button? BuyGrayButton
    {
        get => GrayButton;
        set => GrayButton = value;
    }

    public override void SetView(object[] args)
    {
        mId = Packs.GetEnergyIdByIndex(mIndex);
        var row = GameConfigManager.Instance.CfgEnergy.Get(mId);
        if (row == null)
        {
            GameObject.SetActive(false);
            return;
        }
        mIsFree = row.cost == 0;
        SetTitle(row.itemName);
        SetIcon(row.itemIcon);
        SetNum(row.energy);
        SetButton();
        SetPrice(row.cost);
        SetLeftBuyText();
    }

    /// <summary>The first pack is the video one; every pack turns grey at its own daily limit.</summary>
    private void SetButton()
    {
        FreeTimeText?.GameObject.SetActive(true);
        if (!Packs.CheckCanBuyEnergy(mIndex))
            ShowBuyGrayButton();
        else if (mIndex != 0)
            ShowBuyButton();
        else
            ShowFreeButton();
    }

    public void ShowBuyGrayButton() => ShowGrayButton();

    public void SetPrice(int cost) => WritePrice("x" + cost.ToString(CultureInfo.InvariantCulture));

    private void SetLeftBuyText()
    {
        var max = mIndex < AppConst.MaxDailyEnergyNum.Length ? AppConst.MaxDailyEnergyNum[mIndex] : 0;
        SetLeftBuyText(Packs.GetDailyEnergyLeftBuyNum(mIndex), max);
    }

    public override void OnClickButton() => Packs.BuyEnergy(mId, mIndex, PositionOf(BuyButton));

    public override void OnClickFreeButton() => Packs.BuyEnergy(mId, mIndex, PositionOf(FreeButton));

    public override void OnClickItemButton()
    {
        if (mIsFree)
            OnClickFreeButton();
        else
            OnClickButton();
    }
}
