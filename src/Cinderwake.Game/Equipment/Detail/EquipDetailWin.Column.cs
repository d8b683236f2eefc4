using System.Numerics;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// The property column: the base block on top and the three line panels stacked below it, seen through a mask whose
/// height sets how much shows. Folding, unfolding and the mode changes move them in short tweens, during which the
/// content takes no touches.
/// </summary>
public sealed partial class EquipDetailWin
{
    private const int CurrentAdditionPropertyIndex = 0;
    private const float LookOnlyFooter = 28;

    public EquipDetailAdditionPropertyView GetAdditionPropertyView(int index) =>
        mAdditionPropertyViews[
            ((index % mAdditionPropertyViews.Count) + mAdditionPropertyViews.Count) % mAdditionPropertyViews.Count
        ];

    public int GetCurrentAdditionPropertyIndex() => CurrentAdditionPropertyIndex;

    public int GetTransformResultAdditionPropertyIndex() => CurrentAdditionPropertyIndex + 1;

    public int GetAdditionPropertyStandbyIndex() => CurrentAdditionPropertyIndex + 2;

    public EquipDetailAdditionPropertyView GetCurrentAdditionProperty() =>
        GetAdditionPropertyView(GetCurrentAdditionPropertyIndex());

    public EquipDetailAdditionPropertyView GetTransformResultAdditionProperty() =>
        GetAdditionPropertyView(GetTransformResultAdditionPropertyIndex());

    public EquipDetailAdditionPropertyView GetStandbyAdditionProperty() =>
        GetAdditionPropertyView(GetAdditionPropertyStandbyIndex());

    /// <summary>Whether the property rows are folded away.</summary>
    public bool IsFolded => View is { } view && view.UnfoldButton.GameObject.ActiveSelf;

    private static RectTransform RectOf(EquipDetailAdditionPropertyView panel) => (RectTransform)panel.Transform;

    private void TouchesOff()
    {
        if (View is { } view)
            view.RootGroup.BlocksRaycasts = false;
    }

    private void TouchesOn()
    {
        if (View is { } view)
            view.RootGroup.BlocksRaycasts = true;
    }

    /// <summary>The action, run only while the view it was made for is still the window's view.</summary>
    private Action Alive(Action action)
    {
        var view = View;
        return () =>
        {
            if (view is not null && ReferenceEquals(View, view))
                action();
        };
    }

    /// <summary>Places the target at the offset (tweened or at once), then lowers the offset by its height.</summary>
    public void MoveElement(RectTransform target, bool isTween, ref Vector2 offset)
    {
        if (isTween)
            Tweens.AnchorMove(target, offset, EquipTweenConfig.CommonDuration);
        else
        {
            Tweens.Kill(target);
            target.AnchoredPosition = offset;
        }
        offset.Y -= target.Height;
    }

    private void StackPanels(bool isTween, Vector2 offset)
    {
        for (var i = 0; i < mAdditionPropertyViews.Count; i++)
            MoveElement(RectOf(GetAdditionPropertyView(GetCurrentAdditionPropertyIndex() + i)), isTween, ref offset);
    }

    /// <summary>The normal view: base block on top, the current panel's hidden tip strip tucked under its bottom edge.</summary>
    public void SpliceInitPropertyMask(bool isInit)
    {
        var view = View!;
        var offset = Vector2.Zero;
        MoveElement(view.BasePropertyRoot, false, ref offset);
        var current = GetCurrentAdditionProperty();
        var tip = current.GetTipHeight();
        offset.Y += tip;
        StackPanels(!isInit, offset);
        // A green piece has no lines: the mask stops above the heading of the panel tucked under the block.
        var height = view.BasePropertyRoot.Height - tip;
        if (mShownItem is { } item && item.mEquipQuality != EquipQuality.Green)
            height += RectOf(current).Height;
        view.BottomTipCanvasGroup.GameObject.SetActive(IsWorn);
        PlayPropertyRectMask(isInit, height, null);
    }

    /// <summary>Sets or tweens the mask's height, resizing the window with it at every step.</summary>
    public void PlayPropertyRectMask(bool isInit, float height, Action? callback)
    {
        var view = View!;
        var mask = view.PropertyRectMask;
        Tweens.Kill(mask);
        if (isInit)
        {
            SetMaskHeight(view, height);
            callback?.Invoke();
            return;
        }
        Tweens
            .Float(mask.Height, height, EquipTweenConfig.CommonDuration, v => SetMaskHeight(view, v), mask)
            .OnComplete(Alive(() => callback?.Invoke()));
    }

    private static void SetMaskHeight(EquipDetailBhvr view, float height)
    {
        view.PropertyRectMask.SetSizeWithCurrentAnchors(1, height);
        RebuildRootLayout(view);
    }

    // The window is as tall as its header, the column's visible part and its footer, whose cost row and button bar
    // only count while they show.
    private static void RebuildRootLayout(EquipDetailBhvr view)
    {
        var root = (RectTransform)view.RootGroup.Transform;
        var buttons = view.ButtonsRootCanvasGroup.GameObject.ActiveSelf;
        var footer = buttons ? view.FooterHeight - view.BottomTipHeight : LookOnlyFooter;
        if (view.BottomTipCanvasGroup.GameObject.ActiveSelf)
            footer += view.BottomTipHeight;
        root.SetSizeWithCurrentAnchors(1, view.HeaderHeight + view.PropertyRectMask.Height + footer);
        WindowFreeArea.Refit(view);
    }

    /// <summary>Sets or tweens the top inset of the base block; a negative inset folds the rows away.</summary>
    public void PlayBasePropertyContentSize(bool isInit, int topSize)
    {
        var fitter = View!.BasePropertyContentFitter;
        Tweens.Kill(fitter);
        if (isInit)
        {
            fitter.Padding[2] = topSize;
            fitter.Check();
            return;
        }
        Tweens.Float(
            fitter.Padding[2],
            topSize,
            EquipTweenConfig.CommonDuration,
            v =>
            {
                fitter.Padding[2] = (int)v;
                fitter.Check();
            },
            fitter
        );
    }

    public void FoldAbility(bool isInit)
    {
        var view = View!;
        view.FoldButton.GameObject.SetActive(false);
        view.UnfoldButton.GameObject.SetActive(true);
        TouchesOff();
        var h = view.BasePropertyContent.Height - view.BasePropertyContentGrid.Padding.Top;
        PlayBasePropertyContentSize(isInit, -(int)h);
        var current = RectOf(GetCurrentAdditionProperty()).AnchoredPosition;
        StackPanels(!isInit, current with { Y = current.Y + h });
        view.BasePropertyContentGroup.Alpha = 0f;
        PlayPropertyRectMask(isInit, view.PropertyRectMask.Height - h, TouchesOn);
    }

    public void OnClickFoldAbility() => FoldAbility(false);

    public void OnClickUnfoldAbility()
    {
        var view = View!;
        view.FoldButton.GameObject.SetActive(true);
        view.UnfoldButton.GameObject.SetActive(false);
        TouchesOff();
        var height = view.BasePropertyContent.Height;
        var top = view.BasePropertyContentGrid.Padding.Top;
        PlayBasePropertyContentSize(false, 0);
        var current = RectOf(GetCurrentAdditionProperty()).AnchoredPosition;
        StackPanels(true, current with { Y = current.Y - (height - top) });
        view.BasePropertyContentGroup.Alpha = 0f;
        PlayPropertyRectMask(
            false,
            height - top + view.PropertyRectMask.Height,
            () =>
            {
                view.BasePropertyContentGroup.Alpha = 1f;
                TouchesOn();
            }
        );
    }

    /// <summary>Fades a group in from nothing, then the callback.</summary>
    public static void PlayCanvasGroupShow(CanvasGroup group, Action? callback) =>
        EquipDetailAdditionPropertyItemView.PlayCanvasGroupShow(group, callback);

    /// <summary>Fades a group out from full, then the callback.</summary>
    public static void PlayCanvasGroupHide(CanvasGroup group, Action? callback) =>
        EquipDetailAdditionPropertyItemView.PlayCanvasGroupHide(group, callback);
}
