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
    }

    public void ShowResultView()
    {
        mIsResultShown = true;
        SetResultVisible(true);
        mUIRes?.BoxButton?.GameObject.SetActive(false);
        ShowDouble();
        if (mUIRes?.BoxTransform is { } box)
            box.LocalPosition += new Vector3(0, ResultLift, 0);
        if (mUIRes?.Scroll is { } list)
        {
            list.totalCount = mResultList.Count;
            list.RefillCells(0);
        }
        ShowBuyOnceAndCloseButton();
    }

    /// <summary>The window's double mark, over the result of a doubled box.</summary>
    public void ShowDouble() => mUIRes?.DoubleObj?.SetActive(mIsShowDouble);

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

    public const float ExtraRewardPopSeconds = 0.35f;

    /// <summary>The extra reward joins the result list as its last cell, which pops out as it arrives.</summary>
    private void PlayExtraRewardAni(Engine.UI.LoopScrollRect list)
    {
        if (!list.LiveCells.TryGetValue(mResultList.Count - 1, out var cell))
            return;
        cell.Transform.LocalScale = Vector3.Zero;
        Engine
            .Tweening.Tweens.Scale(cell.Transform, 1f, ExtraRewardPopSeconds)
            .SetEase(Engine.Tweening.Ease.OutBack)
            .SetRealTime()
            .SetTarget(cell.Transform);
    }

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
                if (opening != mOpening || !IsActive)
                    return;
                var view = mUIRes!;
                view.WatchExtraButton?.GameObject.SetActive(false);
                mResultList.Add(extra);
                if (view.Scroll is { } list)
                {
                    list.totalCount = mResultList.Count;
                    list.RefillCells(0);
                    PlayExtraRewardAni(list);
                }
                if (GameDB.Instance.PlayerShopSupplyProxy.CheckCanBuySupplyFree())
                    view.WatchOnceButton?.GameObject.SetActive(true);
                PlaceCloseButton();
            }
        );
        if (button is not null && button.IsAlive())
            button.Interactable = true;
    }
}
