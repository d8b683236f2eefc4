using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The box opening's merged list and its follow-up offers: one more box, for diamonds or by video, and the extra reward.</summary>
public sealed partial class SupplyRewardWin
{
    private void SetResultVisible(bool visible)
    {
        if (mUIRes?.ScrollCanvasGroup is not { } group)
            return;
        group.Alpha = visible ? 1f : 0f;
        group.BlocksRaycasts = visible;
        group.Interactable = visible;
        PlaceTapLines(visible, group.Transform as Engine.UI.RectTransform);
    }

    /// <summary>
    /// While the box is tapped its counter and hint stand where the result list comes up; with the list shown the
    /// counter goes and the hint heads the list from just above it.
    /// </summary>
    private void PlaceTapLines(bool resultShown, Engine.UI.RectTransform? result)
    {
        var view = mUIRes!;
        view.SupplyItemNumText?.Transform.Parent?.GameObject.SetActive(!resultShown);
        if (view.TouchText?.Transform is not Engine.UI.RectTransform hint || result is null)
            return;
        mTouchTextY ??= hint.AnchoredPosition.Y;
        var above = result.AnchoredPosition.Y + result.SizeDelta.Y / 2 + hint.SizeDelta.Y / 2;
        hint.AnchoredPosition = new Vector2(hint.AnchoredPosition.X, resultShown ? above : mTouchTextY.Value);
    }

    public void ShowResultView()
    {
        if (mIsResultShown || mIsClosing || !IsActive)
            return;
        mIsResultPending = false;
        mIsResultShown = true;
        SetResultVisible(true);
        mUIRes?.BoxButton?.GameObject.SetActive(false);
        if (mUIRes?.BoxModel?.Transform is { } box)
            box.LocalPosition += new Vector3(0, ResultLift, 0);
        if (mUIRes?.Scroll is { } list)
        {
            list.totalCount = mResultList.Count;
            list.RefillCells(0);
        }
        ShowBuyOnceAndCloseButton();
    }

    /// <summary>The window's double mark, over the result of a doubled box; the result clip calls for it.</summary>
    public void ShowDouble()
    {
        mUIRes?.DoubleObj?.SetActive(mIsShowDouble);
        mUIRes?.DoubleAnimation?.Play();
    }

    private void ShowBuyOnceAndCloseButton()
    {
        var view = mUIRes;
        if (view is null)
            return;
        view.CloseButton?.GameObject.SetActive(true);
        ShowOffer(view);
        PlaceCloseButton();
    }

    private void ShowOffer(SupplyRewardBhvr view)
    {
        if (!mIsShowBuyOnce)
            return;
        var shop = GameDB.Instance.PlayerShopSupplyProxy;
        if (mType == ShopSupplyType.Super)
        {
            TDStatistics.TriggerAdButtonShow(EVideoType.EquipSuppleBox);
            view.WatchOnceButton?.GameObject.SetActive(true);
        }
        else if (mType == ShopSupplyType.Agent && shop.GetDailySupplyFreeLeftNum(ShopSupplyType.Agent) > 0)
        {
            TDStatistics.TriggerAdButtonShow(EVideoType.MaterialSuppleBox);
            view.WatchOnceButton?.GameObject.SetActive(true);
        }
        else if (mType == ShopSupplyType.Free)
        {
            TDStatistics.TriggerAdButtonShow(EVideoType.FreeSuppleExtraBox);
            view.WatchExtraButton?.GameObject.SetActive(true);
            var opening = mOpening;
            GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
                EPopAdsType.ShopAvatarExtra,
                () =>
                {
                    // The forced offer only for this same opening, still offered, with no video of its own running.
                    if (
                        opening == mOpening
                        && IsActive
                        && !mIsClosing
                        && mUIRes?.WatchExtraButton is { } extra
                        && extra.GameObject.ActiveSelf
                        && !GameDB.Instance.PlayerVideoProxy.IsRunning
                    )
                        OnClickWatchExtraButton();
                }
            );
        }
        else if (IsStageExtra())
        {
            TDStatistics.TriggerAdButtonShow(EVideoType.ChapterPassReward);
            view.WatchExtraButton?.GameObject.SetActive(true);
        }
        else if (mType is ShopSupplyType.Legend or ShopSupplyType.Agent)
        {
            view.BuyOnceButton?.GameObject.SetActive(true);
            SetPrice();
        }
    }

    // A lone OK stands in the middle of the window; beside an offer it keeps to its left.
    private void PlaceCloseButton()
    {
        var view = mUIRes;
        if (view?.CloseButton?.Transform is not RectTransform rect)
            return;
        mCloseButtonX ??= rect.AnchoredPosition.X;
        var paired = IsShown(view.WatchOnceButton) || IsShown(view.WatchExtraButton) || IsShown(view.BuyOnceButton);
        rect.AnchoredPosition = new Vector2(paired ? mCloseButtonX.Value : 0f, rect.AnchoredPosition.Y);
    }

    private static bool IsShown(Button? button) => button is not null && button.GameObject.ActiveSelf;

    /// <summary>Stage-pass rewards whose stage still offers its extra reward by video.</summary>
    private bool IsStageExtra()
    {
        if (mType != ShopSupplyType.ChapterStagePass)
            return false;
        var pass = GameDB.Instance.PlayerChapterPassRewardProxy;
        return pass.StageId != 0
            && pass.GetRewardStateByStageId() == PlayerData.ChapterStagePassRewardState.CanGetExtra;
    }

    private void SetPrice()
    {
        var shop = GameDB.Instance.PlayerShopSupplyProxy;
        var price = shop.GetSupplyPrice(mType);
        var discounted = PlayerShopSupplyProxy.GetDiscountSupplyPrice(price);
        var view = mUIRes!;
        mCanAffordBuyOnce = GameDB.Instance.PlayerBaseProxy.Diamond >= (ulong)Math.Max(0, discounted);
        if (view.BuyOncePriceText is { } now)
        {
            now.Value = discounted.ToString(CultureInfo.InvariantCulture);
            now.Color = mCanAffordBuyOnce ? Vector4.One : ShopArt.PriceRed;
        }
        if (view.BuyOnceOldPriceText is { } old)
            old.Value = price.ToString(CultureInfo.InvariantCulture);
    }

    public void OnClickBuyOnceButton()
    {
        if (mIsClosing)
            return;
        if (!mCanAffordBuyOnce)
        {
            UITools.ShowToastByKey("SC_10002");
            return;
        }
        mIsOpenBoxOnHide = true;
        OnClickCloseButton();
    }

    public void OnClickWatchOnceButton()
    {
        if (mIsClosing)
            return;
        var shop = GameDB.Instance.PlayerShopSupplyProxy;
        if (
            (mType == ShopSupplyType.Super && shop.CheckCanBuySupplySuper())
            || (mType == ShopSupplyType.Agent && shop.GetDailySupplyFreeLeftNum(ShopSupplyType.Agent) > 0)
            || mType == ShopSupplyType.Free
        )
        {
            mIsOpenBoxOnHide = true;
            OnClickCloseButton();
        }
    }

    /// <summary>Seconds between the extra reward's arrival and the open-again offer that follows it.</summary>
    public const float OpenAgainDelay = 0.1f;

    /// <summary>The extra reward's clip for a result of three entries; every other result plays the two's.</summary>
    public const string ExtraRewardClip3 = "ChestRewardsOpenAgain3";
    public const string ExtraRewardClip2 = "ChestRewardsOpenAgain2";

    public void OnClickWatchExtraButton()
    {
        if (mIsClosing)
            return;
        if (IsStageExtra())
        {
            mIsOpenBoxOnHide = true;
            OnClickCloseButton();
            return;
        }
        if (mType != ShopSupplyType.Free)
            return;
        var opening = mOpening;
        var button = mUIRes?.WatchExtraButton;
        if (button is not null)
            button.Interactable = false;
        GameDB.Instance.PlayerShopSupplyProxy.GetFreeSupplyExtraReward(
            mDropList,
            extra =>
            {
                if (opening == mOpening && IsActive)
                    ShowExtraReward(extra, opening);
            }
        );
        if (button is not null && button.IsAlive())
            button.Interactable = true;
    }

    /// <summary>
    /// The extra reward comes out on a panel of its own under the result, with a plus sign; the result itself is
    /// unchanged. A free box with opens left today then offers opening another one.
    /// </summary>
    private void ShowExtraReward(BaseItem extra, int opening)
    {
        var view = mUIRes!;
        view.ExtraRewardRootObj?.SetActive(true);
        view.ExtraRewardPlusObj?.SetActive(true);
        view.ExtraRewardAni?.Play(mResultList.Count == 3 ? ExtraRewardClip3 : ExtraRewardClip2);
        view.ExtraRewardItem?.UpdateView(extra);
        view.WatchExtraButton?.GameObject.SetActive(false);
        if (view.Scroll is { } list)
        {
            list.totalCount = mResultList.Count;
            list.RefillCells(0);
        }
        if (!GameDB.Instance.PlayerShopSupplyProxy.CheckCanBuySupplyFree())
        {
            PlaceCloseButton();
            return;
        }
        TimerManager.Live.Register(
            OpenAgainDelay,
            () =>
            {
                if (opening != mOpening || !IsActive || mIsClosing)
                    return;
                mUIRes?.WatchOnceButton?.GameObject.SetActive(true);
                PlaceCloseButton();
            },
            useRealTime: true
        );
    }
}
