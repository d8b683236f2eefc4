/*
 * Steps through a reward list by index. ShowByReward stores the list and resets the index before
 * calling Show, because OnShow reads both to clone the first card. Get stays hidden until
 * EVENT_SUPPLY_BOX_OPEN arrives; each press then clears the current card and clones the next after
 * a short delay, or hides the window on the last one.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Shop;

namespace Cinderwake.UI;

/// <summary>
/// Shows granted rewards one large card at a time; the player confirms each with Get, which appears once the
/// card has opened. It grants nothing: callers grant through the ledger, then show. Hiding (by the last Get or
/// from outside) clears the cards and runs the close action once. An empty list opens nothing and runs the close
/// action at once.
/// </summary>
public sealed class CommonRewardNewWin : UIWindow
{
    public const float NextCardDelay = 0.1f;
    public const float EquipSoundDelay = 1f;

    private List<BaseItem> mItems = [];
    /// <summary>
    /// One-based: the current card is mItems[mIndex - 1]. With three items it runs 1, 2, 3, and Get
    /// at 3 closes the window.
    /// </summary>
    private int mIndex = 1;
    private Action? mCloseAction;

    public override string UIPath => "Builds/commonreward/gongxihuode1";

    /// <summary>
    /// Nothing else here turns Get back on, so each card needs this event before the player can
    /// move on.
    /// </summary>
    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new() { [EventName.EVENT_SUPPLY_BOX_OPEN] = _ => ShowGetButton(true) };

    public CommonRewardNewBhvr? mUIRes => _mUIRes as CommonRewardNewBhvr;

    public int CardIndex => mIndex;

    public int CardCount => mItems.Count;

    public override void OnSetBehavior() => mUIRes?.GetButton?.OnClick.AddListener(OnClickGet);

    /// <summary>Shows the cards; a close action set by an earlier show still runs when this one hides.</summary>
    public void ShowByReward(List<BaseItem> items)
    {
        // An empty list leaves a pending close action from an earlier show untouched, neither run
        // nor cleared.
        if (IsEmpty(items, null))
            return;
        mItems = items;
        mIndex = 1;
        Show();
    }

    public void ShowByReward(List<BaseItem> items, Action? closeAction)
    {
        if (IsEmpty(items, closeAction))
            return;
        mItems = items;
        mIndex = 1;
        // Replaces any action still pending, even with null; the replaced one will not run.
        mCloseAction = closeAction;
        Show();
    }

    /// <summary>
    /// Not a pure test: for a null or empty list it logs and runs the close action itself. Callers
    /// must return on true, before changing the list or index of a show in progress.
    /// </summary>
    private static bool IsEmpty(List<BaseItem>? items, Action? closeAction)
    {
        if (items is { Count: > 0 })
            return false;
        Log.Error("CommonRewardNewWin: no rewards to show.");
        closeAction?.Invoke();
        return true;
    }

    protected override void OnShow()
    {
        base.OnShow();
        ShowGetButton(false);
        // Guards a Show made without ShowByReward: the list starts empty, so index 1 is out of
        // range and no card is made.
        if (mIndex >= 1 && mIndex <= mItems.Count)
            ShowCard(mItems[mIndex - 1]);
    }

    private void ShowGetButton(bool show) => mUIRes?.GetButton?.GameObject.SetActive(show);

    private void ShowCard(BaseItem item)
    {
        var view = mUIRes;
        if (view?.RewardPosTransform is null)
            return;
        // Equip skins count as equipment by type but are shown on the prop card. Equipment falls
        // back to that card too when the view has no equip template.
        var isEquip = LogicUtil.GetTypeById(item.id) == ItemType.Equip && !LogicUtil.IsEquipSkin(item.id);
        if (isEquip && view.ShowEquipItem is not null)
        {
            var card = GameObject.Instantiate(view.ShowEquipItem.GameObject, view.RewardPosTransform, false);
            card.Transform.LocalPosition = Vector3.Zero;
            card.SetActive(true);
            card.GetComponent<SupplyShowBigWeapon>()!.ShowItem(item.id, false);
            TimerManager.Live.Register(
                EquipSoundDelay,
                () => SoundManager.Instance?.Play(SoundName.SupplyBoxShowEquip),
                useRealTime: true
            );
            return;
        }
        if (view.ShowPropItem is null)
            return;
        var prop = GameObject.Instantiate(view.ShowPropItem.GameObject, view.RewardPosTransform, false);
        prop.Transform.LocalPosition = Vector3.Zero;
        prop.SetActive(true);
        prop.GetComponent<SupplyShowBigItem>()!.ShowItem(item.id, item.value, false);
        SoundManager.Instance?.Play(SoundName.SupplyBoxShowItem);
    }

    private void OnClickGet()
    {
        if (mIndex >= mItems.Count)
        {
            Hide();
            return;
        }
        // Hidden before the delay starts, so a second press cannot skip a card while the next one
        // is pending.
        ShowGetButton(false);
        ClearCards();
        mIndex++;
        var index = mIndex;
        CoroutineUtil.StartDelayExec(
            NextCardDelay,
            () =>
            {
                // Drops a stale callback. If Get on card 1 captured index 2 and the window is
                // reshown within the delay, mIndex is back at 1 and nothing is drawn.
                if (IsActive && index == mIndex)
                    ShowCard(mItems[index - 1]);
            }
        );
    }

    private void ClearCards()
    {
        var anchor = mUIRes?.RewardPosTransform;
        if (anchor is null)
            return;
        // Loops over a copy so that ClearItem may change the anchor's children; children without a
        // SupplyShowBigCard are left alone.
        foreach (var child in anchor.Children.ToArray())
        {
            if (child.GameObject.GetComponent<SupplyShowBigCard>() is { } card)
                card.ClearItem();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        ClearCards();
        var close = mCloseAction;
        // Cleared before the call, so the action cannot run twice and may itself reopen this
        // window with a new close action that survives.
        mCloseAction = null;
        close?.Invoke();
    }
}
