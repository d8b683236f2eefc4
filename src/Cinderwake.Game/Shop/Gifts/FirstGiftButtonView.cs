/*
 * Keeps a button in step with the gift that PlayerShopGiftProxy currently offers. While enabled it
 * listens for EVENT_REFRESH_GIFT_VIEW, and CheckShow answers by drawing icon and countdown, or by
 * stopping the timer and hiding the target. A click opens FirstGiftWin through the live
 * PanelManager.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The hall's gift button on the chapter tab: the current gift's icon and countdown; hidden without one.</summary>
public sealed class FirstGiftButtonView : UIComponent
{
    public Button? FirstGiftButton;
    public Text? FirstGiftLeftTimeText;
    public Image? GiftImageIcon;

    /// <summary>Everything the button shows; hidden without a gift, while the view itself keeps listening.</summary>
    public GameObject? Visual;

    private readonly ShopCountdown mCountdown = new();

    private static PlayerShopGiftProxy Gifts => GameDB.Instance.PlayerShopGiftProxy;

    public override void RemoveAllListen() => FirstGiftButton?.OnClick.RemoveAllListeners();

    protected override void OnEnable()
    {
        FirstGiftButton?.OnClick.AddListener(OnClick);
        EventManger.Instance.Register(EventName.EVENT_REFRESH_GIFT_VIEW, CheckShow);
    }

    protected override void OnDisable()
    {
        FirstGiftButton?.OnClick.RemoveListener(OnClick);
        mCountdown.Cancel();
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, CheckShow);
    }

    protected override void OnDestroyThis()
    {
        mCountdown.Cancel();
        EventManger.Instance.Unregister(EventName.EVENT_REFRESH_GIFT_VIEW, CheckShow);
    }

    private static void OnClick()
    {
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<FirstGiftWin>()?.Show();
    }

    public void CheckShow(object[] args)
    {
        // Visual comes first because hiding it leaves this component enabled and registered for
        // the event that shows it again.
        var target = Visual ?? FirstGiftButton?.GameObject ?? GameObject;
        // The Exists test has to come first, since Gifts goes through GameDB.Instance.
        if (!GameDB.Exists || !Gifts.IsShowGift() || GiftView.Row(Gifts.ShopGiftId) is not { } row)
        {
            mCountdown.Cancel();
            target.SetActive(false);
            return;
        }
        UITools.FillIcon(row.giftIcon, GiftImageIcon, true);
        var seconds = Gifts.GetGiftLeftRefreshTime(row.id);
        if (seconds < 1)
        {
            mCountdown.Cancel();
            target.SetActive(false);
            return;
        }
        target.SetActive(true);
        // With stopAtEnd false the timer ticks on below zero without writing, so the last text
        // stays until the next CheckShow or OnDisable.
        mCountdown.Start(seconds, FirstGiftLeftTimeText, t => t, stopAtEnd: false);
    }
}
