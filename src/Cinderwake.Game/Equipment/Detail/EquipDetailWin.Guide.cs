using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The detail window's tutorial steps (wearing and strengthening the first pieces) and get-stronger finger.</summary>
public sealed partial class EquipDetailWin
{
    private static readonly int[] EquipWearSteps = [8, 12, 16, 20];

    // The hand points at the window's buttons from just below, so their labels stay readable.
    private static readonly System.Numerics.Vector2 ButtonHandOffset = new(0, -24);

    private static PlayerGuideProxy Guide => DB.PlayerGuideProxy;

    private static bool IsGuiding => !Guide.IsFinish();

    private void GuideOnShow()
    {
        if (IsGuiding)
            EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
    }

    protected override void OnOpenAniComplete()
    {
        base.OnOpenAniComplete();
        if (IsGuiding)
            EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        if (View is not { } view || mIsLook)
            return;
        CheckSelectToStrengthenGuideComplete();
        CheckEquipEquipmentGuide(view);
        CheckStrengthenGuide(view);
        // The equip row stays as laid out for the rest of the showing, so a lifted button leaves no gap to close.
        view.EquipTransformGroup.Enabled = false;
        CheckEquipGuide(view);
        CheckIsShowGetStrongGuide();
    }

    // While the overlay lifts a button out of its row, the row must not close up behind it.
    private static void SetLevelUpRowLayout(EquipDetailBhvr? view, bool enabled)
    {
        if (view?.LevelUpButton.Transform.Parent?.GameObject.GetComponent<LayoutGroup>() is { } layout)
            layout.Enabled = enabled;
    }

    /// <summary>The shop tutorial's step that picked this item from the bag ends once its window is open.</summary>
    private static void CheckSelectToStrengthenGuideComplete() => Guide.TryCompleteGuideStep(GuideType.Shop, 7);

    private static void CheckEquipEquipmentGuide(EquipDetailBhvr view) =>
        Guide.TryActiveGuideStep(
            GuideType.Shop,
            5,
            [view.EquipButton.Transform],
            beginGuide: () => view.EquipTransformGroup.Enabled = false,
            handOffset: ButtonHandOffset
        );

    private static void CheckStrengthenGuide(EquipDetailBhvr view) =>
        Guide.TryActiveGuideStep(
            GuideType.Shop,
            8,
            [view.LevelUpButton.Transform],
            beginGuide: () => SetLevelUpRowLayout(view, false),
            handOffset: ButtonHandOffset
        );

    /// <summary>The first chapter's wearing steps; at most one of them is the current step.</summary>
    private static void CheckEquipGuide(EquipDetailBhvr view)
    {
        foreach (var step in EquipWearSteps)
            Guide.TryActiveGuideStep(
                GuideType.Equip,
                step,
                [view.EquipButton.Transform],
                beginGuide: () => SetLevelUpRowLayout(view, false),
                handOffset: ButtonHandOffset
            );
    }

    /// <summary>After a strengthen step: the combat power flashes, and the shop tutorial moves on to the close button.</summary>
    private void CheckCloseDetailGuide(Action abilityAnimation)
    {
        if (View is not { } view)
            return;
        Guide.TryCompleteGuideStep(GuideType.Shop, 8, () => SetLevelUpRowLayout(view, true));
        abilityAnimation();
        Guide.TryActiveGuideStep(GuideType.Shop, 9, [view.CloseButton.Transform]);
    }

    private static void CheckCloseDetailGuideComplete() =>
        Guide.TryCompleteGuideStep(GuideType.Shop, 9, () => PanelManager.Live.GetWindow<HallWin>()?.CheckGuide());

    /// <summary>After wearing from the window: the equipment tutorial skips its re-entry steps.</summary>
    private static void CheckEquipGuideComplete(EquipDetailBhvr? view)
    {
        Guide.TryCompleteGuideStep(
            GuideType.Equip,
            8,
            () =>
            {
                SetLevelUpRowLayout(view, true);
                Guide.JumpGuideStep(GuideType.Equip, 9);
            }
        );
        Guide.TryCompleteGuideStep(
            GuideType.Equip,
            12,
            () =>
            {
                SetLevelUpRowLayout(view, true);
                Guide.JumpGuideStep(GuideType.Equip, 13);
                Guide.JumpGuideStep(GuideType.Equip, 14);
            }
        );
        Guide.TryCompleteGuideStep(
            GuideType.Equip,
            16,
            () =>
            {
                SetLevelUpRowLayout(view, true);
                Guide.JumpGuideStep(GuideType.Equip, 17);
            }
        );
        Guide.TryCompleteGuideStep(
            GuideType.Equip,
            20,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
                SetLevelUpRowLayout(view, true);
                Guide.TryActiveGuideStep(
                    GuideType.Equip,
                    21,
                    [],
                    true,
                    null,
                    default,
                    GuideHandRotation.Auto,
                    true,
                    () =>
                        Guide.TryCompleteGuideStep(
                            GuideType.Equip,
                            21,
                            () => PanelManager.Live.GetWindow<CommentWin>()?.Show()
                        )
                );
            }
        );
        PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
    }

    /// <summary>The get-stronger finger: the strengthen button while a step can be paid, else the close button.</summary>
    private void CheckIsShowGetStrongGuide()
    {
        if (View is not { } view || DB.PlayerGetStrongProxy is not { } strong)
            return;
        if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipLevelUp))
        {
            var target =
                mShownItem?.ComputeCanStrengthen() == true ? view.LevelUpButton.Transform : view.CloseButton.Transform;
            PanelManager.Live.GetWindow<GetStrongGuideWin>()?.ShowByFingerPos(target.Position);
        }
        else if (strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipTransform))
            PanelManager
                .Live.GetWindow<GetStrongGuideWin>()
                ?.ShowByFingerPos(view.GoToTransformButton.Transform.Position);
    }

    /// <summary>Closed on a piece that cannot be strengthened any more: the hint moves on to the tab's next piece.</summary>
    private void CheckIsShoHallEquipViewGetStrongGuide()
    {
        if (mShownItem is not { } item || item.ComputeCanStrengthen() || DB.PlayerGetStrongProxy is not { } strong)
            return;
        strong.SetGetStrongGuideContinue();
        (
            PanelManager.Live.GetWindow<HallWin>()?.GetChildView(HallChildViewType.Equip) as HallEquipView
        )?.CheckIsShowGetStrongGuide();
    }
}
