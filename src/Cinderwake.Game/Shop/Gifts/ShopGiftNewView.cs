/*
 * Draws the current gift inside the shop and starts its purchase. OnEnable draws once and
 * registers for EVENT_REFRESH_GIFT_VIEW, whose events run RefreshView again; that picks the gift,
 * passes its row to SetView and reports statistics. OnDisable takes back the handlers, reward
 * cells, timer and registration. The kind of price, the discount and the cells come from GiftView,
 * which the gift window also uses, so a change there shows in both places.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The gift section at the top of the shop tab, for every gift but the first.</summary>
public sealed class ShopGiftNewView : UIComponent
{
    public Button? BuyButton;
    public Button? VideoButton;
    public Text? TitleText;
    public Image? GiftIconImage;
    public Text? TimeText;
    public Text? PrePriceText;
    public Text? PriceText;
    public Text? PreDiamondPriceText;
    public Text? DiamondPriceText;
    public GameObject? PreDiamondObj;
    public GameObject? DiamondObj;
    public Transform? ItemPanel;
    public GiftItem? GiftItemObj;
    public Text? SaleText;

    private readonly ShopCountdown mCountdown = new();
    private int mShopGiftId;

    public int ShopGiftId => mShopGiftId;

    private static PlayerShopGiftProxy Gifts => GameDB.Instance.PlayerShopGiftProxy;

    public override void RemoveAllListen()
    {
        BuyButton?.OnClick.RemoveAllListeners();
        VideoButton?.OnClick.RemoveAllListeners();
    }

    protected override void OnEnable()
    {
        GiftItemObj?.GameObject.SetActive(false);
        // Drawn at once because events fired while the view was disabled did not reach it, and
        // OnDisable cleared the cells.
        RefreshView([]);
        BuyButton?.OnClick.AddListener(OnClickBuyButton);
        VideoButton?.OnClick.AddListener(OnClickBuyButton);
        EventManger.Instance.Register(EventName.EVENT_REFRESH_GIFT_VIEW, RefreshView);
    }

    protected override void OnDisable()
    {
        BuyButton?.OnClick.RemoveListener(OnClickBuyButton);
        VideoButton?.OnClick.RemoveListener(OnClickBuyButton);
        GiftView.ClearItems(ItemPanel, GiftItemObj);
        mCountdown.Cancel();
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, RefreshView);
    }

    protected override void OnDestroyThis() => mCountdown.Cancel();

    public void RefreshView(object[] args)
    {
        if (!GameDB.Exists)
            return;
        mShopGiftId = Gifts.ShopGiftId;
        // Without a valid id or row the widgets keep what they last showed.
        if (mShopGiftId <= 0 || GiftView.Row(mShopGiftId) is not { } row)
            return;
        SetView(row);
        // Reported on each refresh that finds a row, not just when the section appears.
        if (row.supportForSale == 0)
            TDStatistics.TriggerAdButtonShow(EVideoType.Gift);
        TDStatistics.TriggerGiftButtonShow(row.unlockLevel, row.id);
    }

    private void SetView(Data.Configs.GiftPackageData row)
    {
        if (TitleText is not null)
            TitleText.Value = LanguageUtil.GetLanguage(row.giftName);
        UITools.FillIcon(row.giftImage, GiftIconImage, true);
        var diamonds = GiftView.IsDiamondGift(row);
        DiamondObj?.SetActive(diamonds);
        PreDiamondObj?.SetActive(diamonds && row.originalGems > 0);
        // These two price texts are hidden for every gift; only the diamond pair is filled.
        PrePriceText?.GameObject.SetActive(false);
        PriceText?.GameObject.SetActive(false);
        if (diamonds && PreDiamondPriceText is not null && DiamondPriceText is not null)
        {
            PreDiamondPriceText.Value = row.originalGems.ToString(CultureInfo.InvariantCulture);
            DiamondPriceText.Value = row.gemsCosts.ToString(CultureInfo.InvariantCulture);
        }
        GiftView.ShowSale(SaleText, diamonds ? GiftView.SaleText(row) : "");
        VideoButton?.GameObject.SetActive(!diamonds);
        BuyButton?.GameObject.SetActive(diamonds);
        var seconds = Gifts.GetGiftLeftRefreshTime(mShopGiftId);
        TimeText?.GameObject.SetActive(seconds >= 1);
        // With stopAtEnd false the timer runs on silently below zero until a refresh or OnDisable,
        // whereas the gift window's timer ends itself.
        if (seconds >= 1)
            mCountdown.Start(seconds, TimeText, GiftView.Countdown, stopAtEnd: false);
        else
            mCountdown.Cancel();
        // Removes the previous cells first, so repeated refreshes do not pile up rewards.
        GiftView.FillItems(ItemPanel, GiftItemObj, mShopGiftId);
    }

    private void OnClickBuyButton()
    {
        // Both buttons share this handler, so the active one gives the start position: the buy
        // button if it is on, otherwise the video button, and the default position if neither is
        // set.
        var from = (BuyButton is { } b && b.GameObject.ActiveSelf ? b : VideoButton)?.Transform.Position ?? default;
        Gifts.BuyGift(from);
    }
}
