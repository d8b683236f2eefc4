/*
 * Shows the current gift and starts its purchase by diamonds or video. The two ShowBy methods
 * check the day's pop-up limit, call Show and count the pop-up; OnShow then runs RefreshView,
 * which also answers EVENT_REFRESH_GIFT_VIEW while the window listens. RefreshView picks the gift,
 * SetView fills the widgets and CheckStatistics reports the first gift and may lead to a forced
 * video. mIsLastTip and mOpening carry state between these steps, so their order matters.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The gift window: the current timed gift with its rewards, countdown and price (diamonds or a video). It pops up
/// when the game enters the hall and on returns to the hall, ordinary gifts within three pop-ups a day; on returns
/// the first gift pops up once only.
/// </summary>
public sealed class FirstGiftWin : UIWindow
{
    public const string Path = "Builds/fristreward/fristreward";
    public const float BuyLockSeconds = 2f;

    private readonly ShopCountdown mCountdown = new();
    private int mShopGiftId;
    private bool mIsLastTip;
    /// <summary>
    /// Rises on both show and hide, so a captured number matches only within one showing: the first
    /// show makes it 1, hiding 2, reopening 3, and a callback that captured 1 no longer fits.
    /// </summary>
    private int mOpening;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_REFRESH_GIFT_VIEW] = RefreshView };

    public FirstGiftBhvr? View => _mUIRes as FirstGiftBhvr;

    public int ShopGiftId => mShopGiftId;

    private static PlayerShopGiftProxy Gifts => GameDB.Instance.PlayerShopGiftProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.VideoButton.OnClick.AddListener(OnClickVideoButton);
        view.BuyButton.OnClick.AddListener(OnClickBuyButton);
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        // The template stays off; FillItems switches on only its clones.
        view.GiftItemObj.GameObject.SetActive(false);
    }

    /// <summary>The hall-entry pop-up; false (nothing opened, nothing counted) once today's three are used.</summary>
    public bool ShowByPop(List<object>? args)
    {
        // True means the day's pop-ups are used up; ShowByLastTip draws on the same count.
        if (Gifts.CheckShowTimeByDay())
            return false;
        Show();
        Gifts.AddShowTimeByDay();
        return true;
    }

    /// <summary>
    /// The return-to-hall pop-up: an ordinary current gift, or else the first gift's one return pop-up, with the
    /// last-chance badge when it had already ended.
    /// </summary>
    public bool ShowByLastTip(List<object>? args)
    {
        if (Gifts.CheckShowTimeByDay())
            return false;
        // With no gift on offer this is the first gift's one last chance.
        if (!Gifts.IsShowGift())
        {
            // Must be set before Show, because the refresh in OnShow reads it to light the badge
            // and to get past the check that closes a window without a gift.
            mIsLastTip = true;
            Gifts.ActiveFirstGift();
            GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFirstGiftLastTip, "1");
        }
        Show();
        Gifts.AddShowTimeByDay();
        return true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        mOpening++;
        RefreshView([]);
        // Cleared only after the refresh has read it, so the exception covers this one refresh and
        // later ones go by IsShowGift alone.
        mIsLastTip = false;
    }

    protected override void OnHide()
    {
        base.OnHide();
        mCountdown.Cancel();
        mOpening++;
    }

    public void RefreshView(object[] args)
    {
        if (View is not { } view)
            return;
        // An open window closes itself here when a refresh finds the offer gone.
        if (!Gifts.IsShowGift() && !mIsLastTip)
        {
            Hide();
            return;
        }
        mShopGiftId = Gifts.ShopGiftId;
        if (mShopGiftId <= 0 || GiftView.Row(mShopGiftId) is not { } row)
            return;
        SetView(view, row);
        CheckStatistics(row);
    }

    private void SetView(FirstGiftBhvr view, Data.Configs.GiftPackageData row)
    {
        var diamonds = GiftView.IsDiamondGift(row);
        view.BuyButton.GameObject.SetActive(diamonds);
        view.VideoButton.GameObject.SetActive(!diamonds);
        if (diamonds)
        {
            view.PreDiamondPriceText.Value = row.originalGems.ToString(CultureInfo.InvariantCulture);
            view.DiamondPriceText.Value = row.gemsCosts.ToString(CultureInfo.InvariantCulture);
        }
        // For example, a cost of 250 against a full price of 1000 gives 2.5 tenths, rounded to
        // even as 2, so the sale text receives 2 and 80.
        GiftView.ShowSale(view.SaleText, diamonds ? GiftView.SaleText(row) : "");
        view.PreDiamondPriceText.GameObject.SetActive(diamonds && row.originalGems > 0);
        view.TitleText.Value = LanguageUtil.GetLanguage(row.giftName);
        UITools.FillIcon(row.giftImage, view.GiftIconImage, true);

        var seconds = Gifts.GetGiftLeftRefreshTime(mShopGiftId);
        // Hiding the text's parent takes the whole row away with it; a text without a parent is
        // hidden by itself.
        var timeRow = view.TimeText.Transform.Parent?.GameObject ?? view.TimeText.GameObject;
        if (seconds < 1)
        {
            mCountdown.Cancel();
            timeRow.SetActive(false);
        }
        else
        {
            timeRow.SetActive(true);
            mCountdown.Start(seconds, view.TimeText, GiftView.Countdown, stopAtEnd: true);
        }
        GiftView.FillItems(view.ItemPanel, view.GiftItemObj, mShopGiftId);
        view.LastTip.SetActive(mIsLastTip);

        var kv = GameDB.Instance.PlayerKVProxy;
        // The tip belongs to the first fill: the key is written in the same pass, so a later
        // SetView, even in the same opening, turns the tip off.
        var firstTip = kv.Get(PlayerKVProxy.KVKey.IsShowFirstGiftTip).Length == 0;
        if (firstTip)
        {
            kv.Set(PlayerKVProxy.KVKey.IsShowFirstGiftTip, "1");
            view.FirstTipText.Value = LanguageUtil.GetLanguage("GiftGuide_01");
        }
        view.FirstTipRoot.SetActive(firstTip);
    }

    /// <summary>
    /// Called at the end of each refresh that found a row, but goes on only while the first gift is
    /// the current one.
    /// </summary>
    private void CheckStatistics(Data.Configs.GiftPackageData row)
    {
        if (!Gifts.IsCurShowFirstGift())
            return;
        if (row.supportForSale == 0)
            TDStatistics.TriggerAdButtonShow(EVideoType.Gift);
        TDStatistics.TriggerGiftButtonShow(row.unlockLevel, row.id);
        // Copied into locals because the fields may already describe another gift or opening by
        // the time the callback runs.
        var gift = mShopGiftId;
        var opening = mOpening;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.NewUser,
            () =>
            {
                // The forced video only for the same offer, still shown, with no video of its own running.
                if (
                    opening == mOpening
                    && IsActive
                    && gift == Gifts.ShopGiftId
                    && !GameDB.Instance.PlayerVideoProxy.IsRunning
                )
                    OnClickVideoButton();
            }
        );
    }

    /// <summary>
    /// Serves the video button and the forced video alike. It hands over a position and no gift id,
    /// which is why the callback compares its captured id with the current one first.
    /// </summary>
    public void OnClickVideoButton()
    {
        if (View is { } view)
            Gifts.BuyGift(view.VideoButton.Transform.Position);
    }

    public void OnClickBuyButton()
    {
        if (View is not { } view || GiftView.Row(mShopGiftId) is not { } row)
            return;
        var button = view.BuyButton;
        // Locks out a second tap for BuyLockSeconds. The lock comes before the balance check, so
        // it holds on the refused path as well as on the purchase.
        button.Interactable = false;
        CoroutineUtil.StartDelayExec(
            BuyLockSeconds,
            () =>
            {
                // The delay is not cancelled when the window hides, so the button may be destroyed
                // by now.
                if (Engine.Scene.EngineObject.IsAlive(button))
                    button.Interactable = true;
            }
        );
        // The clamp comes before the cast because a negative cost would wrap to a huge ulong and
        // turn away nearly any balance; clamped, it counts as 0 and passes.
        if (GameDB.Instance.PlayerBaseProxy.Diamond < (ulong)Math.Max(0, row.gemsCosts))
        {
            UITools.ShowToastByKey("SC_10002");
            HallHost.Current.ShowShopPage(ShopType.FreeDimaond);
            Hide();
            return;
        }
        Gifts.BuyGift(button.Transform.Position);
    }

    public void OnClickCloseButton()
    {
        // Only closing by this button adds to the count; the Hide calls in RefreshView and
        // OnClickBuyButton do not.
        if (Gifts.IsCurShowFirstGift())
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.NewUser);
        Hide();
    }
}
