/*
 * Runs one box opening at a time, from the list of granted rewards to the close. ShowByChestIdList
 * either starts the opening or queues it; OnShow then resets the state, and events from the box
 * and the cards set the flags that decide what a tap on the box does. Taps walk the drop list in
 * order, and the tap after the last reward brings up the merged list with its offers. The
 * follow-up buttons mostly just set mIsOpenBoxOnHide and close, so the next box is requested from
 * OnHide, which also takes the next waiting opening from the queue.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The box opening: the box drops in, each tap reveals one reward on a big card (a tap during a reveal speeds it
/// up), the merged list follows with the box's follow-up offer, and closing flies the rewards to their counters.
/// It grants nothing; boxes handed over while it is open wait and are shown in turn.
/// </summary>
public sealed partial class SupplyRewardWin : UIWindow
{
    /// <summary>When the box lands in its drop clip and can be tapped.</summary>
    public const float DropSeconds = 0.42f;
    /// <summary>
    /// Seconds of real time between hiding and the follow-up box; OnHide keeps touches blocked for
    /// that long.
    /// </summary>
    public const float ReopenDelay = 0.2f;
    /// <summary>
    /// Added to the box model's local Y when the result list comes up.
    /// </summary>
    public const float ResultLift = 100f;

    /// <summary>The window's own clips: it opens, hands over to the result, and closes.</summary>
    public const string OpenClip = "ChestRewardsOpen";
    /// <summary>
    /// When this clip can't be played, ShowResultStep brings up the double mark and the list
    /// itself.
    /// </summary>
    public const string ResultClip = "ChestRewardsResult";
    public const string CloseClip = "ChestRewardsClose";

    /// <summary>
    /// Openings that arrived while mIsBusy was set, oldest first; each OnHide takes one out.
    /// </summary>
    private readonly Queue<(List<BaseItem> List, ShopSupplyType Type, bool BuyOnce, bool Double)> mWaiting = new();

    /// <summary>
    /// The rewards in reveal order, repeats included. This is the caller's own list, not a copy.
    /// </summary>
    private List<BaseItem> mDropList = [];
    /// <summary>
    /// The drop list with repeated ids summed; it feeds the scroll list and the flights on closing.
    /// </summary>
    private List<BaseItem> mResultList = [];
    private ShopSupplyType mType;
    /// <summary>
    /// Index of the next reward to reveal, and so also the number already revealed; it runs from 0
    /// to mDropList.Count.
    /// </summary>
    private int mCurItemIndex;
    private bool mIsSpeedUp;
    /// <summary>
    /// True from the tap that starts a reveal until EVENT_SUPPLY_BOX_OPEN says the card is in; a
    /// tap in between hurries the card.
    /// </summary>
    private bool mIsInOpenBox;
    private bool mIsBoxLanded;
    /// <summary>
    /// Worked out by SetPrice when the buy offer is shown, and read when its button is clicked.
    /// </summary>
    private bool mCanAffordBuyOnce;
    /// <summary>
    /// Set by the follow-up buttons before they close the window; OnHide reads it once and clears
    /// it.
    /// </summary>
    private bool mIsOpenBoxOnHide;
    private bool mIsShowBuyOnce;
    private bool mIsShowDouble;
    /// <summary>
    /// Set in ShowNow and cleared in OnHide only when nothing waits, so it stays set between two
    /// queued openings.
    /// </summary>
    private bool mIsBusy;
    private bool mIsClosing;
    private bool mIsResultShown;
    /// <summary>
    /// Covers the time between the last tap and ShowResultView, while the result clip plays, so
    /// that further taps are ignored.
    /// </summary>
    private bool mIsResultPending;
    /// <summary>
    /// Serial number of the opening. Delayed callbacks keep the value they started with and do
    /// nothing if it has moved on.
    /// </summary>
    private int mOpening;
    private GameObject? mBoxObject;
    /// <summary>
    /// The button's X as first read from the layout, kept because PlaceCloseButton overwrites the
    /// position with 0 when no offer is shown.
    /// </summary>
    private float? mCloseButtonX;
    private float? mTouchTextY;

    public override string UIPath => "Builds/shop/rewardchest1";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new() { [EventName.EVENT_SUPPLY_BOX_JUMP_DOWN] = OnBoxDumpDown, [EventName.EVENT_SUPPLY_BOX_OPEN] = OnBoxOpen };

    public SupplyRewardBhvr? mUIRes => _mUIRes as SupplyRewardBhvr;

    public ShopSupplyType Type => mType;

    public IReadOnlyList<BaseItem> DropList => mDropList;

    public IReadOnlyList<BaseItem> ResultList => mResultList;

    public int CurItemIndex => mCurItemIndex;

    public int WaitingCount => mWaiting.Count;

    public bool IsResultShown => mIsResultShown;

    /// <summary>Shows a granted box through the window manager; without a window the rewards are simply kept.</summary>
    public static void Open(List<BaseItem> list, ShopSupplyType type, bool isShowBuyOnce, bool isShowDouble)
    {
        var win = PanelManager.Exists ? PanelManager.Live.GetWindow<SupplyRewardWin>() : null;
        win?.ShowByChestIdList(list, type, isShowBuyOnce, isShowDouble);
    }

    public override void OnSetBehavior()
    {
        var view = mUIRes;
        if (view is null)
            return;
        view.BoxButton?.OnClick.AddListener(OnClickBoxButton);
        view.CloseButton?.OnClick.AddListener(OnClickCloseButton);
        view.BuyOnceButton?.OnClick.AddListener(OnClickBuyOnceButton);
        view.WatchOnceButton?.OnClick.AddListener(OnClickWatchOnceButton);
        view.WatchExtraButton?.OnClick.AddListener(OnClickWatchExtraButton);
        view.Scroll?.SetGetDataAction(GetData);
        SetUi3DCameraNearPlane();
    }

    public void ShowByChestIdList(List<BaseItem> list, ShopSupplyType type, bool isShowBuyOnce, bool isShowDouble)
    {
        if (mIsBusy)
        {
            mWaiting.Enqueue((list, type, isShowBuyOnce, isShowDouble));
            return;
        }
        ShowNow(list, type, isShowBuyOnce, isShowDouble);
    }

    private void ShowNow(List<BaseItem> list, ShopSupplyType type, bool isShowBuyOnce, bool isShowDouble)
    {
        mIsBusy = true;
        mIsOpenBoxOnHide = false;
        // A null list counts as empty; the first tap after landing then goes straight to the
        // result.
        mDropList = list ?? [];
        mIsShowBuyOnce = isShowBuyOnce;
        mIsShowDouble = isShowDouble;
        SetResultList();
        mType = type;
        Show();
    }

    /// <summary>
    /// Row data for the scroll list; an index outside the merged list gives null instead of
    /// throwing.
    /// </summary>
    public object? GetData(int index) => index >= 0 && index < mResultList.Count ? mResultList[index] : null;

    /// <summary>
    /// Sums rewards by id, keeping the place where each id first appeared: id 5 x10, id 7 x1, id 5
    /// x20 becomes id 5 x30, id 7 x1. A sum goes into a new BaseItem, so the amounts in the drop
    /// list stay as they were for the cards.
    /// </summary>
    private void SetResultList()
    {
        var merged = new OrderedDictionary<int, BaseItem>();
        foreach (var item in mDropList)
            merged[item.id] = merged.TryGetValue(item.id, out var had)
                ? new BaseItem(item.id, had.value + item.value)
                : item;
        mResultList = [.. merged.Values];
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Moves on before anything else is reset, so callbacks left from the previous opening no
        // longer match.
        mOpening++;
        mCurItemIndex = 0;
        mIsSpeedUp = false;
        mIsInOpenBox = false;
        mIsBoxLanded = false;
        mIsClosing = false;
        mIsResultShown = false;
        mIsResultPending = false;
        var view = mUIRes;
        if (view is null)
            return;
        // The box takes no taps until OnBoxDumpDown turns its raycasts back on.
        if (view.BoxCanvasGroup is { } box)
            box.BlocksRaycasts = false;
        if (view.BgCloseCanvasGroup is { } bg)
            bg.BlocksRaycasts = false;
        // Also brings back the counter's parent and returns the hint to its tapping position.
        SetResultVisible(false);
        RefreshCurItemIndexText();
        view.BuyOnceButton?.GameObject.SetActive(false);
        view.WatchOnceButton?.GameObject.SetActive(false);
        view.CloseButton?.GameObject.SetActive(false);
        view.WatchExtraButton?.GameObject.SetActive(false);
        view.ExtraRewardRootObj?.SetActive(false);
        view.ExtraRewardPlusObj?.SetActive(false);
        view.DoubleObj?.SetActive(false);
        // Closing switches the counter off and the result switches the box button off, so both
        // must be turned on again here.
        view.SupplyItemNumText?.GameObject.SetActive(true);
        view.BoxButton?.GameObject.SetActive(true);
        if (view.TitleText is not null)
            view.TitleText.Value = LanguageUtil.GetLanguage(
                "SupplyBoxName" + GetBoxTypeByShopSupplyType(mType).ToString(CultureInfo.InvariantCulture)
            );
        FillTitleImage(view);
        view.Ani?.Play(OpenClip);
        CreateBox(view);
        SoundManager.Instance?.Play(SoundName.SupplyBoxFall);
    }

    /// <summary>The title picture of the box's cost row; a kind without one keeps the template's picture.</summary>
    private void FillTitleImage(SupplyRewardBhvr view)
    {
        var chestType = PlayerShopSupplyProxy.GetChestCostTypeByShopSupplyType(mType);
        foreach (var row in GameConfigManager.Instance.CfgChestCost.Dic.Values)
        {
            if (row.chestType != chestType)
                continue;
            UITools.FillIcon(row.chestTitle, view.TitleImage, true);
            break;
        }
        PlaceTitleImage(view);
    }

    private const float TitleImageGap = 10f;

    /// <summary>The title picture stands just before the title's words, however long they are.</summary>
    private static void PlaceTitleImage(SupplyRewardBhvr view)
    {
        if (
            view.TitleImage?.Transform is not RectTransform image
            || view.TitleText?.Transform is not RectTransform text
        )
            return;
        // Text wider than its rect counts only as wide as the rect. With the text at X 0, 200 wide
        // in a 300 rect, and a picture 60 wide, the picture goes to 0 - 100 - 10 - 30 = -140.
        var words = Math.Min(view.TitleText.PreferredWidth, text.Rect.Width);
        var x = text.AnchoredPosition.X - words / 2 - TitleImageGap - image.Rect.Width / 2;
        image.AnchoredPosition = new Vector2(x, image.AnchoredPosition.Y);
    }

    private void OnBoxDumpDown(object[] args)
    {
        mIsBoxLanded = true;
        if (mUIRes?.BoxCanvasGroup is { } box)
            box.BlocksRaycasts = true;
    }

    /// <summary>
    /// Raised by a card's OnOpenAni when its entrance ends; the next tap may then reveal, and the
    /// speed drops back to normal.
    /// </summary>
    private void OnBoxOpen(object[] args)
    {
        mIsInOpenBox = false;
        SetSpeedUp(false);
    }

    /// <summary>
    /// The counter shows what is left over the total: after two of five rewards it reads 3/5.
    /// </summary>
    private void RefreshCurItemIndexText()
    {
        var view = mUIRes;
        if (view is null)
            return;
        var count = mDropList.Count;
        if (view.SupplyItemNumText is not null)
            view.SupplyItemNumText.Value =
                (count - mCurItemIndex).ToString(CultureInfo.InvariantCulture)
                + "/"
                + count.ToString(CultureInfo.InvariantCulture);
        if (view.TouchText is not null)
            view.TouchText.Value = LanguageUtil.GetLanguage(
                mCurItemIndex == 0 ? "ChestRewardsTips01" : "ChestRewardsTips02"
            );
    }

    public void OnClickBoxButton()
    {
        if (!mIsBoxLanded || mIsResultShown || mIsResultPending || mIsClosing)
            return;
        // Tested before the reveal check, so a tap while the last card is still coming in goes on
        // to the result and doesn't speed the card up.
        if (mCurItemIndex >= mDropList.Count)
        {
            ShowResultStep();
            return;
        }
        if (mIsInOpenBox)
        {
            if (!mIsSpeedUp)
                SetSpeedUp(true);
            return;
        }
        var i = mCurItemIndex;
        mCurItemIndex = i + 1;
        OpenOneItem(i);
        ShowOneItem(i);
        RefreshCurItemIndexText();
    }

    /// <summary>Every reward is out: the box stops taking taps and the result clip brings up the list.</summary>
    private void ShowResultStep()
    {
        mIsResultPending = true;
        ClearCards();
        var view = mUIRes;
        if (view?.BoxCanvasGroup is { } group)
            group.BlocksRaycasts = false;
        if (view?.TouchText is { } touch)
            touch.Value = LanguageUtil.GetLanguage("ChestRewardsTips03");
        PlayBox(SupplyBoxEvent.StartClip);
        Box?.HideParticle();
        Box?.HideOpenParticle();
        // A playing clip leads on to the result by itself; otherwise both steps are done here at
        // once.
        if (view?.Ani is { } ani && ani.Play(ResultClip))
            return;
        ShowDouble();
        ShowResultView();
    }

    /// <summary>The box throws its lid open for the first reward and hops for each later one.</summary>
    private void OpenOneItem(int i)
    {
        mIsInOpenBox = true;
        Box?.HideParticle();
        PlayBox(i == 0 ? SupplyBoxEvent.OpenClip : SupplyBoxEvent.JumpClip);
        SoundManager.Instance?.Play(SoundName.SupplyBoxOpen);
    }

    private void ShowOneItem(int i)
    {
        // The previous card starts its exit before the new one is created, so the new card isn't
        // cleared along with it.
        ClearCards();
        var view = mUIRes;
        if (view?.ItemGameObject is null)
            return;
        var e = mDropList[i];
        // Without an equipment template, equipment falls through to the item card below.
        if (LogicUtil.GetTypeById(e.id) == ItemType.Equip && view.ShowEquipItem is not null)
        {
            var card = GameObject.Instantiate(view.ShowEquipItem.GameObject, view.ItemGameObject, false);
            card.Transform.LocalPosition = Vector3.Zero;
            card.SetActive(true);
            card.GetComponent<SupplyShowBigWeapon>()!.ShowItem(e.id, mIsShowDouble);
            Box?.ShowParticle(LogicUtil.GetEquipQuality(e.id));
            // Timed in real time, so hurrying the reveal doesn't bring this sound forward.
            TimerManager.Live.Register(
                1f,
                () => SoundManager.Instance?.Play(SoundName.SupplyBoxShowEquip),
                useRealTime: true
            );
            return;
        }
        if (view.ShowPropItem is null)
            return;
        var prop = GameObject.Instantiate(view.ShowPropItem.GameObject, view.ItemGameObject, false);
        prop.Transform.LocalPosition = Vector3.Zero;
        prop.SetActive(true);
        prop.GetComponent<SupplyShowBigItem>()!.ShowItem(e.id, e.value, mIsShowDouble);
        SoundManager.Instance?.Play(SoundName.SupplyBoxShowItem);
    }

    private void ClearCards()
    {
        var anchor = mUIRes?.ItemGameObject;
        if (anchor is null)
            return;
        // A card without an exit clip is destroyed from within ClearItem, so the loop walks a copy
        // of the children.
        foreach (var child in anchor.Children.ToArray())
            if (child.GameObject.GetComponent<SupplyShowBigCard>() is { } card)
                card.ClearItem();
    }

    /// <summary>Every card on show hears the new speed and plays at it.</summary>
    private void SetSpeedUp(bool b)
    {
        mIsSpeedUp = b;
        if (mUIRes?.Ani is { } ani)
            ani.Speed = b ? 2f : 1f;
        // The cards accept the speed only as an int, so 2 or 1 is sent here and not the float
        // given to the window's animator.
        EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_ANI_SPEEDUP, b ? 2 : 1);
    }

    /// <summary>Flies the rewards to their counters and plays the close clip, which hides; only once per opening.</summary>
    public void OnClickCloseButton()
    {
        if (mIsClosing || !IsActive)
            return;
        mIsClosing = true;
        if (mType == ShopSupplyType.Free)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.ShopAvatarExtra);
        else if (IsStageExtra())
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.StageBoxDouble);
        ClearCards();
        if (mUIRes?.BgCloseCanvasGroup is { } bg)
            bg.BlocksRaycasts = false;
        mUIRes?.SupplyItemNumText?.GameObject.SetActive(false);
        foreach (var item in mResultList)
        {
            var kind = LogicUtil.GetTypeById(item.id);
            var count = item.value;
            // Only gold and diamonds pass a callback to the flight. The diamond count is cut to a
            // whole number and held at zero or above, since casting a negative decimal to ulong
            // throws: 12.7 gives 12, -3 gives 0.
            Action? cb = kind switch
            {
                ItemType.Gold => () => GameDB.Instance.PlayerBaseProxy.ShowFollowUpGold(count),
                ItemType.Diamond => () =>
                    GameDB.Instance.PlayerBaseProxy.ShowFollowUpDiamond((ulong)Math.Max(0m, decimal.Truncate(count))),
                _ => null,
            };
            FlyEffect.Fly(item.id, count, Vector3.Zero, cb);
        }
        DestroyBox();
        // If the close clip can't play, nothing else would hide the window, so it hides at once.
        if (mUIRes?.Ani is not { } ani || !ani.Play(CloseClip))
            Hide();
    }

    protected override void OnHide()
    {
        base.OnHide();
        DestroyBox();
        // Copied because a waiting box may set mType to its own kind before the delayed reopen
        // runs.
        var type = mType;
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_SHOP_SUPPLY);
        if (type == ShopSupplyType.Free)
            EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ACCESSORY_VIEW);
        GameDB.Instance.PlayerShopSupplyProxy.DoOpenTaskSupplyBoxCb(type);
        PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
        var reopen = mIsOpenBoxOnHide;
        mIsOpenBoxOnHide = false;
        if (mWaiting.Count > 0)
        {
            // The template is torn down after this returns; the next box opens on the next frame.
            var (list, t, buyOnce, isDouble) = mWaiting.Dequeue();
            TimerManager.Live.Register(0f, () => ShowNow(list, t, buyOnce, isDouble), useRealTime: true);
        }
        else
        {
            mIsBusy = false;
        }
        if (!reopen)
            return;
        // Touches are blocked during the delay; the callback must lift the block before it asks
        // for the next box.
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        TimerManager.Live.Register(
            ReopenDelay,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                OpenNext(type);
            },
            useRealTime: true
        );
    }

    /// <summary>
    /// Requests the follow-up by box kind, not by which button was clicked; kinds without a case
    /// open nothing. Agent boxes check the free count again here: above zero goes by video,
    /// otherwise by purchase, the same split ShowOffer uses to choose the button.
    /// </summary>
    private static void OpenNext(ShopSupplyType type)
    {
        var shop = GameDB.Instance.PlayerShopSupplyProxy;
        switch (type)
        {
            case ShopSupplyType.Free:
            case ShopSupplyType.Super:
                shop.OpenBox(type, PlayerShopSupplyProxy.ShopSupplyStateType.Watch, false);
                break;
            case ShopSupplyType.Agent:
                if (shop.GetDailySupplyFreeLeftNum(ShopSupplyType.Agent) > 0)
                    shop.OpenBox(type, PlayerShopSupplyProxy.ShopSupplyStateType.Watch, false);
                else
                    shop.OpenBox(type, PlayerShopSupplyProxy.ShopSupplyStateType.Buy, true);
                break;
            case ShopSupplyType.Legend:
                shop.OpenBox(type, PlayerShopSupplyProxy.ShopSupplyStateType.Buy, true);
                break;
            case ShopSupplyType.ChapterStagePass:
                GameDB.Instance.PlayerChapterPassRewardProxy.GetChapterStageRewardByExtra();
                break;
        }
    }
}
