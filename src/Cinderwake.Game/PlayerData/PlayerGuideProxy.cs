using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;

namespace Cinderwake.PlayerData;

/// <summary>
/// The tutorial state: the current guide and step (saved), whether one of its steps is on screen, and the targets
/// the overlay has lifted out of their parents.
/// </summary>
public sealed partial class PlayerGuideProxy : DataInterface
{
    private const string KeySet = "1";
    private const string KeySecond = "2";
    private const int TrainShowlessStep = 10;

    private static readonly Dictionary<GuideType, int> FinalSteps = new()
    {
        [GuideType.Train] = 11,
        [GuideType.Shop] = (int)ShopGuideStep.Finish,
        [GuideType.Perks] = 2,
        [GuideType.Task] = 2,
        [GuideType.FangZhi] = 4,
        [GuideType.DifficultyChapter] = 2,
        [GuideType.ThrowBoom] = 2,
        [GuideType.Chapter1Dead] = 5,
        [GuideType.Equip] = 22,
        [GuideType.GetStrong] = 2,
        [GuideType.Activity] = 2,
        [GuideType.Skin] = 17,
    };

    private PlayerSimpleData? mData;

    /// <summary>A step is on screen; other classes hold their pop-ups back while it is.</summary>
    public bool IsInGuide;

    private Transform?[]? mTargets;
    private Transform?[]? mTargetParents;
    private int[]? mTargetIndexs;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the tutorial data is not started");

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    public int CurGuideType
    {
        get => Data.GuideType;
        set => Data.GuideType = value;
    }

    public int CurGuideStep
    {
        get => Data.GuideStep;
        set => Data.GuideStep = value;
    }

    private GuideType Current => (GuideType)CurGuideType;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the tutorial data needs a loaded record");
        EventManger.Instance.Register(EventName.EVENT_GAME_LEVEL_UP, TryUnlockGuide);
        LevelGuidesStarted = LevelGuidesStarted;
        if (!IsFinish())
            RepairStep();
        else if (GameDB.Instance.PlayerBaseProxy.Level >= AppConst.ActivityUnlockLevel)
            JumpActivityGuide();
        StartDueLevelGuide();
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_GAME_LEVEL_UP, TryUnlockGuide);
        if (IsInGuide)
        {
            IsInGuide = false;
            RestoreTarget();
        }
        mData = null;
    }

    public void OnApplicationContinue() { }

    public bool IsFinish() => FinalSteps.TryGetValue(Current, out var last) && CurGuideStep == last;

    /// <summary>The step at which a guide is done; 0 for a type that is never done.</summary>
    public static int FinalStep(GuideType type) => FinalSteps.GetValueOrDefault(type);

    public bool IsCurrentStep(GuideType type, int step) => CurGuideType == (int)type && CurGuideStep == step;

    /// <summary>Shows the current step when nothing else is on screen; false when refused.</summary>
    public bool TryActiveGuideStep(
        GuideType type,
        int step,
        Transform?[] targets,
        bool isForce = true,
        Action? beginGuide = null,
        Vector2 handOffset = default,
        GuideHandRotation handRotation = GuideHandRotation.Auto,
        bool isHideHand = false,
        Action? clickBgAction = null
    )
    {
        if (!IsCurrentStep(type, step) || IsInGuide)
            return false;
        // A step whose target is missing or hidden would veil the screen with nothing to tap: it waits for its
        // next chance instead. A talk has no target and is tapped away on the background. The finger flows only
        // need the place where their button will be: they show the button when the icon lands there.
        var fingerFlow = type is GuideType.Activity or GuideType.Task;
        if (
            targets.Length > 0
            && (targets[0] is not { } target || (!fingerFlow && !target.GameObject.ActiveInHierarchy))
        )
            return false;
        beginGuide?.Invoke();
        IsInGuide = true;
        if (mTargets != null)
            RestoreTarget();
        switch (type)
        {
            case GuideType.Activity:
                ActiveActivityGuide(targets[0], targets[0]);
                return true;
            case GuideType.Task:
                ActiveFangZhiGuide(targets[0], targets.Length > 1 ? targets[1] : targets[0]);
                return true;
        }
        RememberTargets(targets);
        HallHost.Current.ShowGuide(type, step, targets, isForce, handOffset, handRotation, isHideHand, clickBgAction);
        return true;
    }

    /// <summary>
    /// Completes the step on screen. The training step after the skills is shown by no screen, so it completes
    /// whenever it is current.
    /// </summary>
    public bool TryCompleteGuideStep(GuideType type, int step, Action? completeAction = null)
    {
        var showless = type == GuideType.Train && step == TrainShowlessStep;
        if (!IsCurrentStep(type, step) || (!IsInGuide && !showless))
            return false;
        IsInGuide = false;
        CurGuideStep = type == GuideType.Chapter1Dead ? FinalSteps[GuideType.Chapter1Dead] : CurGuideStep + 1;
        if (mTargets != null)
            RestoreTarget();
        completeAction?.Invoke();
        StartDueLevelGuide();
        return true;
    }

    public void JumpGuideStep(GuideType type, int step)
    {
        if (!IsCurrentStep(type, step))
            return;
        CurGuideStep++;
        StartDueLevelGuide();
    }

    public void RestoreTarget()
    {
        if (mTargets != null)
            HallHost.Current.RestoreGuideTargets(mTargets, mTargetParents ?? [], mTargetIndexs ?? []);
        mTargets = null;
        mTargetParents = null;
        mTargetIndexs = null;
    }

    public void ActiveFangZhiGuide(Transform? target, Transform? button) =>
        ShowFinger(target, button, GuideType.Task, () => TryCompleteGuideStep(GuideType.Task, 1));

    public void ActiveActivityGuide(Transform? target, Transform? button) =>
        ShowFinger(
            target,
            button,
            GuideType.Activity,
            () =>
            {
                KV.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, KeySet);
                TryCompleteGuideStep(GuideType.Activity, 1);
            }
        );

    private void ShowFinger(Transform? target, Transform? button, GuideType type, Action showAction)
    {
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        var position = target?.Position ?? Vector3.Zero;
        TimerManager.Instance?.Register(
            0.001f,
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                HallHost.Current.ShowFingerGuide(
                    position,
                    showAction,
                    () =>
                    {
                        button?.GameObject.SetActive(true);
                        EventManger.Instance.Trigger(EventName.EVENT_CHECK_TRAIN_OR_GUIDE);
                    },
                    type
                );
            }
        );
    }

    private void RememberTargets(Transform?[] targets)
    {
        mTargets = targets;
        mTargetParents = new Transform?[targets.Length];
        mTargetIndexs = new int[targets.Length];
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target)
                continue;
            mTargetParents[i] = target.Parent;
            mTargetIndexs[i] = target.GetSiblingIndex();
        }
    }
}
