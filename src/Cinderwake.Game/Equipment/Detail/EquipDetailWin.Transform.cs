/*
 * Runs the redraw of a piece's lines as a cycle over three panels that trade the roles of current,
 * result and standby. OnClickGoToTransform starts the lock choice, OnClickTransform pays and
 * draws, then OnClickSaveTransform or OnClickDontSaveTransform ends the draw and returns to the
 * lock choice, and OnClickBackInit leaves it. The pending draw lives only in mTransformIdsTemp;
 * the roles follow the order of mAdditionPropertyViews, which is rebuilt when a slide ends. The
 * four animated moves turn touches off first and count on PlayBottomTween to turn them on again.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;
using State = Cinderwake.Equipment.Detail.EquipDetailAdditionPropertyView.State;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// Transformation: the player locks lines of a blue or better piece, draws new ones for the rest (one material, and
/// one lock per locked line, paid at the draw), sees old and new one above the other, and keeps or discards them.
/// Kept lines slide up into place; discarded ones slide out to the left while a fresh panel slides in.
/// </summary>
public sealed partial class EquipDetailWin
{
    /// <summary>
    /// Null when no draw is pending. A non-null value blocks another draw and is what save and
    /// discard require. OnShow and OnHide clear it too, so closing the window drops a pending draw
    /// while the material paid for it stays spent.
    /// </summary>
    private List<int>? mTransformIdsTemp;

    /// <summary>Whether the window is choosing locks or has a draw pending.</summary>
    public bool IsInTransform =>
        View is { } view && (view.TransformButtonsRoot.ActiveSelf || view.IsSaveTransofrmButtonsRoot.ActiveSelf);

    /// <summary>The last draw, waiting to be kept or discarded.</summary>
    public IReadOnlyList<int>? PendingTransform => mTransformIdsTemp;

    /// <summary>
    /// Called once from OnSetBehavior, before the extra panels are cloned; the handlers look the
    /// panels up only when clicked.
    /// </summary>
    private void BindTransform(EquipDetailBhvr view)
    {
        // Two entry buttons share one handler: UpdateInitButton shows the first for a worn piece
        // and the second for an unworn one.
        view.GoToTransformButton.OnClick.AddListener(OnClickGoToTransform);
        view.EquipTransformBtn.OnClick.AddListener(OnClickGoToTransform);
        view.TransformButton.OnClick.AddListener(OnClickTransform);
        // The refusing button runs the same handler on purpose: with no material held,
        // OnClickTransform reaches its shake, toast and sound instead of a draw.
        view.CantTransformButton.OnClick.AddListener(OnClickTransform);
        view.SaveTransformButton.OnClick.AddListener(OnClickSaveTransform);
        view.DontSaveTransformButton.OnClick.AddListener(OnClickDontSaveTransform);
        view.BackInitButton.OnClick.AddListener(OnClickBackInit);
    }

    /// <summary>
    /// UpdateInitButton offers the entry buttons by quality alone, so this check is what also turns
    /// away skins and pieces opened only to look at.
    /// </summary>
    private bool CanTransform =>
        !mIsLook && mEquipItem is { IsSkin: false } item && item.mEquipQuality > EquipQuality.Green;

    /// <summary>
    /// Depends on the piece's grade and the material held, so it runs on show, on entering the lock
    /// choice and again after a draw has spent material.
    /// </summary>
    public void FillTransformCost()
    {
        if (View is not { } view || mEquipItem is not { } item)
            return;
        // The material differs by grade. A missing item row is tolerated: the icon gets null and
        // the name falls back to an empty key.
        var stuffId = LogicUtil.SpellTransformStuffId(item.mEquipGrads);
        var row = GameConfigManager.Instance.CfgItemBase.Get(stuffId);
        foreach (
            var image in new[]
            {
                view.TransformCostStuffImage1,
                view.TransformCostStuffImage2,
                view.TransformCostStuffImage3,
                view.CantTransformCostIcon,
            }
        )
            UITools.FillIcon(row?.icon, image, true);
        // The held count alone picks the button. With 0 held the number is red and the refusing
        // block shows; with 1 or more the number is plain and the draw button shows. Locks are not
        // considered here, only at the click.
        var have = DB.PlayerStuffProxy.GetTransformStuffItem(item.mEquipGrads).GetCount();
        var text = StringUtil.FormatNumberToString(have);
        view.TransformCurrentCountText.Value = have <= 0 ? RedOpen + text + RedClose : text;
        view.CantTransformRoot.SetActive(have <= 0);
        view.TransformButton.GameObject.SetActive(have > 0);
        view.TransformCurrentNameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "") + ":";
    }

    /// <summary>The result panel shows the locks chosen against the lock material held.</summary>
    public void UpdateLockCount(int lockCount) => GetTransformResultAdditionProperty().UpdateLockCount(lockCount);

    /// <summary>Toggles a line's lock on the current panel while locks are being chosen.</summary>
    public void OnClickLock(int line) => GetCurrentAdditionProperty().OnClickLock(line);

    // Fades the bottom area and the button bar out, swaps them while unseen, and fades them back in.
    public void PlayBottomTween(Action? step1, Action? step2)
    {
        // Needs a live view, which the callers have checked. Both groups stop taking clicks for
        // the whole fade, so a button cannot be pressed while its row is being swapped.
        var view = View!;
        view.ButtonsRootCanvasGroup.BlocksRaycasts = false;
        view.BottomTipCanvasGroup.BlocksRaycasts = false;
        PlayCanvasGroupHide(view.BottomTipCanvasGroup, null);
        PlayCanvasGroupHide(
            view.ButtonsRootCanvasGroup,
            Alive(() =>
            {
                // Runs once the button bar has faded out, so rows and cost areas changed in step1
                // do not flicker. Anything that must wait for the fade-in belongs in step2.
                step1?.Invoke();
                PlayCanvasGroupShow(view.BottomTipCanvasGroup, null);
                PlayCanvasGroupShow(
                    view.ButtonsRootCanvasGroup,
                    Alive(() =>
                    {
                        step2?.Invoke();
                        view.BottomTipCanvasGroup.BlocksRaycasts = true;
                        view.ButtonsRootCanvasGroup.BlocksRaycasts = true;
                        // Pairs with the TouchesOff made by the click handlers before they start
                        // this tween; without it the window would stay deaf to input after the
                        // animation.
                        TouchesOn();
                    })
                );
            })
        );
    }

    /// <summary>The mask opens on the current panel and the result panel below it.</summary>
    public void SpliceTransformPropertyMask() =>
        PlayPropertyRectMask(
            false,
            RectOf(GetCurrentAdditionProperty()).Height + RectOf(GetTransformResultAdditionProperty()).Height,
            null
        );

    /// <summary>
    /// Plays on the first animator only, unlike the strengthen flash, which needs two. An empty
    /// animator list or a missing view plays nothing.
    /// </summary>
    public void PlayTransformChangeAnimation()
    {
        if (View is { AbilityChangeAnimators: [var first, ..] })
            first.Play("wuqi_03");
    }

    /// <summary>
    /// Enters the lock choice by moving the column up by the height of the base block, which
    /// OnClickBackInit later undoes by the same amount.
    /// </summary>
    public void OnClickGoToTransform()
    {
        if (View is not { } view || mEquipItem is not { } item || !CanTransform || IsInTransform)
            return;
        // IsInTransform turns true only when step1 shows the transform row, partway through the
        // animation. Until then this is what stops a second click from moving the column twice.
        TouchesOff();
        var h = view.BasePropertyRoot.Height;
        GetTransformResultAdditionProperty().HideTipImmediately();
        GetCurrentAdditionProperty().HideTipImmediately();
        var p = view.PropertyMoveRoot.AnchoredPosition;
        Tweens
            .AnchorMove(view.PropertyMoveRoot, p with { Y = p.Y + h }, EquipTweenConfig.CommonDuration)
            .OnComplete(
                Alive(() =>
                {
                    // The panels change state only when the column has arrived. OnClickTransform
                    // tests for SelectLock, so no draw can happen before this point.
                    GetCurrentAdditionProperty()
                        .ChangeState(State.SelectLock, item.mTransformIds, item.mTransformLockData);
                    GetTransformResultAdditionProperty()
                        .ChangeState(State.WaitTransform, item.mTransformIds, item.mTransformLockData);
                })
            );
        view.BottomTipCanvasGroup.GameObject.SetActive(true);
        foreach (var panel in mAdditionPropertyViews)
            panel.PlayDownToShowTip();
        SpliceTransformPropertyMask();
        PlayBottomTween(
            () =>
            {
                // The cost is filled before its area is shown, so the player does not see figures
                // from an earlier fill.
                FillTransformCost();
                view.SaveTransformTipRoot.SetActive(false);
                view.TransformCostRoot.SetActive(true);
                view.StrengthenCostRoot.SetActive(false);
                SetButtons(view.TransformButtonsRoot);
            },
            null
        );
    }

    /// <summary>
    /// Validates, pays, draws and shows the result, in that order. The piece keeps its old lines
    /// until OnClickSaveTransform hands the draw to the store.
    /// </summary>
    public void OnClickTransform()
    {
        if (mEquipItem is not { } item || View is not { } view || mTransformIdsTemp is not null)
            return;
        var current = GetCurrentAdditionProperty();
        if (current.CurrentState != State.SelectLock || current.GetLockData() is not { } locks)
            return;
        var lockCount = current.GetLockCount();
        var stuffId = LogicUtil.SpellTransformStuffId(item.mEquipGrads);
        string? error = null;
        // Both stocks are checked before either is spent, so a refusal costs nothing. Material
        // comes first: a player short of both is told only about the material. With 3 lines
        // locked, a draw needs 1 material and 3 locks.
        if (DB.PlayerStuffProxy.GetTransformStuffItem(item.mEquipGrads).GetCount() < 1)
        {
            view.TransformShake.Begin();
            error = ErrorCode.TransformStuffNotEnough;
        }
        else if (DB.PlayerStuffProxy.GetTransformLock().GetCount() < lockCount)
        {
            GetTransformResultAdditionProperty().PlayLockNotEnoughtShake();
            error = ErrorCode.TransformLockNotEnough;
        }
        if (error is not null)
        {
            UITools.ShowToastByErrorCode(error);
            SoundManager.Instance?.Play(SoundName.ButtonNA);
            return;
        }
        LogicUtil.CostItem(AppConst.TransformLockId, lockCount, TDStatistics.ResouceChangeReason.Transform);
        LogicUtil.CostItem(stuffId, 1, TDStatistics.ResouceChangeReason.Transform);
        // Must come before the draw, which reads the lock data back from the item. The choice is
        // stored even if the draw is later discarded, so the same locks show again for the next
        // attempt.
        item.SaveLockData(locks);
        var drawn = DB.PlayerEquipProxy.RandomTransformIds(
            item.mTransformIds,
            item.mTransformLockData,
            (int)item.mEquipQuality,
            item.mEquipId
        );
        GetTransformResultAdditionProperty().ChangeState(State.TransformAfter, drawn, item.mTransformLockData);
        current.ChangeState(State.TransformBefore, item.mTransformIds, null);
        SetButtons(view.IsSaveTransofrmButtonsRoot);
        // From here the draw is pending: a further click on the draw button returns at the guard,
        // and the save and discard handlers become usable.
        mTransformIdsTemp = drawn;
        view.TransformCostRoot.SetActive(false);
        view.SaveTransformTipRoot.SetActive(true);
        SoundManager.Instance?.Play(SoundName.EquipModify);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_PREPARE_TRANSFORM);
        // Material was just spent, so the count and the choice between the two buttons are
        // refreshed now, although the cost area stays hidden until the draw is settled.
        FillTransformCost();
    }

    /// <summary>Keeps the draw: the result slides up into the current place and the old lines slide out above.</summary>
    public void OnClickSaveTransform()
    {
        if (mEquipItem is not { } item || mTransformIdsTemp is not { } drawn || View is not { } view)
            return;
        TouchesOff();
        // Cleared at once so that a repeated save or discard stops at its guard; the local drawn
        // still holds the ids to store.
        mTransformIdsTemp = null;
        var (current, result, standby) = (
            GetCurrentAdditionProperty(),
            GetTransformResultAdditionProperty(),
            GetStandbyAdditionProperty()
        );
        // All three positions are read before any tween starts, since each panel moves to a place
        // another one is leaving: standby to the result's, result to the current's, and the old
        // current to the standby's.
        var (cp, rp, sp) = (
            RectOf(current).AnchoredPosition,
            RectOf(result).AnchoredPosition,
            RectOf(standby).AnchoredPosition
        );
        var ch = RectOf(current).Height;
        current.PlayHideTip(null);
        result.PlayHideTip(null);
        standby.HideTipImmediately();
        Tweens.AnchorMove(RectOf(standby), rp, EquipTweenConfig.CommonDuration);
        Tweens.AnchorMove(RectOf(result), cp, EquipTweenConfig.CommonDuration);
        // The combat power is read on both sides of the store call, because the change event
        // carries the old and the new value.
        var before = DB.PlayerEquipProxy.GetActorAbility();
        DB.PlayerEquipProxy.Transform(item.mUid, drawn);
        var after = DB.PlayerEquipProxy.GetActorAbility();
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, (int)before, (int)after);
        // For an unworn piece the shown item can be a copy with its own list of lines, so it is
        // rebuilt after the store call; otherwise FillBaseProperty would work from the old lines.
        mShownItem = SlotView(item);
        PlayTransformChangeAnimation();
        FillBaseProperty();
        Tweens
            .AnchorMove(RectOf(current), cp with { Y = cp.Y + ch }, EquipTweenConfig.CommonDuration)
            .OnComplete(
                Alive(() =>
                {
                    // The old panel has slid up by its own height, say from Y 0 to 300 for a
                    // height of 300. It then jumps to the standby place, and its tween is killed
                    // first so that it cannot write the position again.
                    Tweens.Kill(RectOf(current));
                    RectOf(current).AnchoredPosition = sp;
                    mAdditionPropertyViews.Clear();
                    // Rotates the roles: the kept result becomes current, the standby becomes the
                    // next result, and the old current becomes standby. The states set below must
                    // match this order.
                    mAdditionPropertyViews.AddRange([result, standby, current]);
                    result.ChangeState(State.SelectLock, item.mTransformIds, item.mTransformLockData);
                    standby.ChangeState(State.WaitTransform, item.mTransformIds, item.mTransformLockData);
                    current.ChangeState(State.WaitTransform, item.mTransformIds, item.mTransformLockData);
                })
            );
        PlayBottomTween(
            () =>
            {
                view.SaveTransformTipRoot.SetActive(false);
                view.TransformCostRoot.SetActive(true);
                view.StrengthenCostRoot.SetActive(false);
                SetButtons(view.TransformButtonsRoot);
                GetCurrentAdditionProperty().PlayShowStateText(null);
            },
            null
        );
        RestartEffect(view.TransformEffect);
    }

    /// <summary>Discards the draw: the result slides out to the left and a fresh panel slides in from the right.</summary>
    public void OnClickDontSaveTransform()
    {
        // The stored lines need no undoing, because the draw was never written to the piece.
        // Payment is not returned.
        if (mEquipItem is not { } item || mTransformIdsTemp is null || View is not { } view)
            return;
        TouchesOff();
        mTransformIdsTemp = null;
        var (result, standby) = (GetTransformResultAdditionProperty(), GetStandbyAdditionProperty());
        var (rp, rw, sw) = (RectOf(result).AnchoredPosition, RectOf(result).Width, RectOf(standby).Width);
        Tweens.Kill(RectOf(standby));
        // The fresh panel starts one result width to the right. With both panels 600 wide and the
        // result at X 0, it slides from 600 to 0 while the result goes from 0 to -600. If the
        // widths differ, the end point shifts by the difference.
        RectOf(standby).AnchoredPosition = rp with { X = rp.X + rw };
        standby.HideTipImmediately();
        Tweens.AnchorMove(RectOf(result), rp with { X = rp.X - rw }, EquipTweenConfig.CommonDuration);
        Tweens
            .AnchorMove(RectOf(standby), rp with { X = rp.X + rw - sw }, EquipTweenConfig.CommonDuration)
            .OnComplete(
                Alive(() =>
                {
                    // Fetched before the list is cleared, since the role lookup depends on that
                    // list. Current keeps its role, while result and standby trade places.
                    var current = GetCurrentAdditionProperty();
                    mAdditionPropertyViews.Clear();
                    mAdditionPropertyViews.AddRange([current, standby, result]);
                    standby.ChangeState(State.WaitTransform, item.mTransformIds, item.mTransformLockData);
                    result.ChangeState(State.WaitTransform, item.mTransformIds, item.mTransformLockData);
                    var under = RectOf(standby);
                    Tweens.Kill(RectOf(result));
                    // The discarded panel is out at the left, so it is parked directly below the
                    // new result panel, ready to serve as standby: a panel at Y -300 with height
                    // 300 puts it at -600.
                    RectOf(result).AnchoredPosition = under.AnchoredPosition with
                    {
                        Y = under.AnchoredPosition.Y - under.Height,
                    };
                    current.ChangeState(State.SelectLock, item.mTransformIds, item.mTransformLockData);
                })
            );
        PlayBottomTween(
            () =>
            {
                TouchesOn();
                SetButtons(view.TransformButtonsRoot);
                view.TransformCostRoot.SetActive(true);
                view.SaveTransformTipRoot.SetActive(false);
            },
            null
        );
    }

    /// <summary>Back to the normal view: the column stacks again and slides down to show the base block.</summary>
    public void OnClickBackInit()
    {
        // Works only while the lock row is up. With a draw pending that row is hidden, so the
        // player must keep or discard first.
        if (View is not { } view || mEquipItem is not { } item || !view.TransformButtonsRoot.ActiveSelf)
            return;
        TouchesOff();
        GetTransformResultAdditionProperty().PlayHideTip(null);
        // Read once at the click, so the button row restored after the animations matches the
        // piece's state at that moment.
        var worn = IsWorn;
        GetCurrentAdditionProperty()
            .PlayHideTip(
                Alive(() =>
                {
                    // Mask, column and bottom bar wait until the current panel's tip is hidden.
                    // The column then drops by the base block's height, and the panel returns to
                    // Normal, without lock data, when it lands.
                    SpliceInitPropertyMask(false);
                    var p = view.PropertyMoveRoot.AnchoredPosition;
                    Tweens
                        .AnchorMove(
                            view.PropertyMoveRoot,
                            p with
                            {
                                Y = p.Y - view.BasePropertyRoot.Height,
                            },
                            EquipTweenConfig.CommonDuration
                        )
                        .OnComplete(
                            Alive(() =>
                                GetCurrentAdditionProperty().ChangeState(State.Normal, item.mTransformIds, null)
                            )
                        );
                    PlayBottomTween(
                        () =>
                        {
                            view.TransformCostRoot.SetActive(false);
                            view.StrengthenCostRoot.SetActive(true);
                            SetButtons(worn ? view.InitButtonsRoot : view.EquipTransformRoot);
                            GetCurrentAdditionProperty().PlayShowStateText(null);
                        },
                        null
                    );
                })
            );
    }

    // An effect object replays its burst each time it is switched on.
    private static void RestartEffect(GameObject effect)
    {
        // The object may still be on from the last burst, and switching on an active object
        // changes nothing, so it is switched off first.
        effect.SetActive(false);
        effect.SetActive(true);
    }
}
