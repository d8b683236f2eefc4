using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The tutorial overlay: points a hand at a target, shows the step's talk and tips and, for forced steps, darkens
/// the screen and lets only the lifted targets through. The tutorial state decides the steps and restores targets.
/// </summary>
public sealed class GuideWin : UIWindow
{
    public const string Path = "Builds/guide/guide";

    private GuideType mType;
    private int mStep;
    private Transform?[] mTargets = [];

    // The scale and place each lifted target had in its own parent: it goes back with them, whatever a clip that
    // ran on it in the overlay made of them (a skill card's pick pop would otherwise come back swollen and moved).
    private readonly Dictionary<Transform, (System.Numerics.Vector3 Scale, System.Numerics.Vector2 At)> mLiftedPoses =
    [];

    // A stand-in of each lifted target's size keeps its place in the parent, so a row laid out by a group does not
    // close up behind the lifted button and slide its neighbours under it.
    private readonly Dictionary<Transform, GameObject> mSlots = [];
    private bool mIsForce;
    private Vector2 mHandOffset;
    private GuideHandRotation mHandRotation;
    private bool mIsHideHand;
    private Action? mClickBgAction;

    private GuideBhvr? View => _mUIRes as GuideBhvr;

    /// <summary>The step on screen: its guide and number, its targets and the overlay's view.</summary>
    public GuideType Type => mType;

    public int Step => mStep;

    public IReadOnlyList<Transform?> Targets => mTargets;

    public GuideBhvr? Overlay => View;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() { }

    protected override void OnShow()
    {
        base.OnShow();
        EventManger.Instance.Trigger(EventName.EVENT_GUIDE_SHOW);
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventManger.Instance.Trigger(EventName.EVENT_GUIDE_HIDE);
    }

    public void ShowGuide(
        GuideType type,
        int guideStep,
        Transform?[] targets,
        bool isForce,
        Vector2 handOffset,
        GuideHandRotation handRotation,
        bool isHideHand,
        Action? clickBgAction
    )
    {
        (mType, mStep, mTargets, mIsForce) = (type, guideStep, targets, isForce);
        (mHandOffset, mHandRotation, mIsHideHand, mClickBgAction) = (
            handOffset,
            handRotation,
            isHideHand,
            clickBgAction
        );
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        if (IsActive)
            Layout();
        else
            Show(_ => Layout());
    }

    private void Layout()
    {
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
        if (View is not { } view)
            return;
        var background = view.CanvasGroup.GetComponent<Button>() ?? view.CanvasGroup.GameObject.AddComponent<Button>();
        background.OnClick.RemoveAllListeners();
        if (mIsForce)
        {
            view.CanvasGroup.BlocksRaycasts = true;
            foreach (var target in mTargets)
            {
                if (target is null)
                    continue;
                mLiftedPoses.TryAdd(
                    target,
                    (target.LocalScale, (target as RectTransform)?.AnchoredPosition ?? default)
                );
                KeepPlace(target);
                target.SetParent(view.TargetBox, true);
            }
            MoveTo(view, ViewLayer.Net);
            view.BgRectTransform.GameObject.SetActive(true);
            background.Enabled = true;
            if (mClickBgAction is { } click)
                background.OnClick.AddListener(click);
        }
        else
        {
            view.BgRectTransform.GameObject.SetActive(false);
            MoveTo(view, ViewLayer.Base);
            view.CanvasGroup.BlocksRaycasts = false;
            background.Enabled = false;
        }
        ShowHand(view, mTargets.Length > 0 ? mTargets[0] : null);
        foreach (var map in view.TipMaps)
            map.Tip?.SetActive(map.Type == mType && map.Step == mStep);
        ShowTalk(view);
        view.ClickTip.SetActive(!view.HandBox.GameObject.ActiveSelf);
        TDStatistics.TriggerGuide(AnalyticsKind(mType), (int)mType, mStep);
    }

    private void KeepPlace(Transform target)
    {
        if (target is not RectTransform rect || rect.Parent is not { } parent || mSlots.ContainsKey(target))
            return;
        var slot = GameObject.New<RectTransform>(target.GameObject.Name + "Place", parent);
        var place = (RectTransform)slot.Transform;
        (place.AnchorMin, place.AnchorMax, place.Pivot) = (rect.AnchorMin, rect.AnchorMax, rect.Pivot);
        (place.SizeDelta, place.AnchoredPosition) = (rect.SizeDelta, rect.AnchoredPosition);
        place.LocalScale = rect.LocalScale;
        if (target.GameObject.GetComponent<LayoutElement>() is { } element)
        {
            var copy = slot.AddComponent<LayoutElement>();
            (copy.IgnoreLayout, copy.PreferredWidth, copy.PreferredHeight) = (
                element.IgnoreLayout,
                element.PreferredWidth,
                element.PreferredHeight
            );
        }
        place.SetSiblingIndex(target.GetSiblingIndex());
        mSlots[target] = slot;
    }

    private void FreePlace(Transform target)
    {
        if (!mSlots.Remove(target, out var slot))
            return;
        slot.SetActive(false);
        slot.Transform.SetParent(null, false);
        GameObject.Destroy(slot);
    }

    private static void MoveTo(GuideBhvr view, ViewLayer layer)
    {
        PanelManager.Live.ChangeLayer(view.GameObject, layer);
        view.ViewLayer = layer;
    }

    private void ShowTalk(GuideBhvr view)
    {
        var talk = view.TalkMaps.Find(map => map.Type == mType && map.Step == mStep);
        if (talk is null)
        {
            view.TalkRoot.GameObject.SetActive(false);
            return;
        }
        view.TalkRoot.GameObject.SetActive(false);
        view.TalkRoot.GameObject.SetActive(true);
        view.TalkText.Value = LanguageUtil.GetLanguage(talk.LanguageKey);
        var height = ((RectTransform)view.Transform).Rect.Height;
        view.TalkRoot.SizeDelta = new Vector2(talk.Width, view.TalkRoot.SizeDelta.Y);
        view.TalkRoot.AnchoredPosition = new Vector2(0, -height * talk.PositionYScale);
        PlaceClickTipUnder(view);
    }

    // The "tap to continue" line hangs just under the talk box, which each step places clear of what it points at,
    // rather than at a fixed height where it would lie over the screen's own buttons.
    private const float ClickTipGap = 12;

    private static void PlaceClickTipUnder(GuideBhvr view)
    {
        if (view.ClickTip.Transform is not RectTransform tip)
            return;
        var talk = view.TalkRoot;
        var anchor = new Vector2(0.5f, 1);
        (tip.AnchorMin, tip.AnchorMax, tip.Pivot) = (anchor, anchor, anchor);
        tip.AnchoredPosition = new Vector2(0, talk.AnchoredPosition.Y - talk.Rect.Height - ClickTipGap);
    }

    private void ShowHand(GuideBhvr view, Transform? target)
    {
        var hand = view.HandBox;
        var follow = hand.GetComponent<GuideHandFollow>() ?? hand.GameObject.AddComponent<GuideHandFollow>();
        follow.Stop();
        if (mIsHideHand || target is null)
        {
            hand.GameObject.SetActive(false);
            return;
        }
        hand.GameObject.SetActive(true);
        Tweens.Kill(hand);
        // The bob swings around the place it starts from: it is stopped while the hand moves, so that it starts
        // again from the new target and not from the last step's.
        view.HandAnimator?.Stop();
        var centre = target is RectTransform rect
            ? new Vector2(rect.Rect.X + rect.Rect.Width / 2, rect.Rect.Y + rect.Rect.Height / 2)
            : Vector2.Zero;
        var local = new Vector3(centre + mHandOffset, 0);
        hand.Position = target.TransformPoint(local) with { Z = 0 };
        var angle = mHandRotation switch
        {
            GuideHandRotation.TopToBottom => 180f,
            GuideHandRotation.BottomToTop => 0f,
            _ => AutoAngle(hand),
        };
        hand.LocalEulerAngles = new Vector3(0, 0, angle);
        if (view.HandAnimator is { } animator)
        {
            animator.Enabled = true;
            animator.Play();
        }
        follow.Follow(target, local);
    }

    /// <summary>A hand low on the screen points up from below; otherwise down from above.</summary>
    private static float AutoAngle(Transform hand)
    {
        var y = UITools.WorldPointToUIPoint(hand.Position).Y;
        return AppConst.DesignHeight * 0.5 - y > (double)(AppConst.DesignHeight * 0.7f) ? 180f : 0f;
    }

    private static int AnalyticsKind(GuideType type) =>
        type switch
        {
            GuideType.ThrowBoom => 1,
            GuideType.Chapter1Dead => 2,
            GuideType.Skin => 3,
            _ => 0,
        };

    public void RestoreTarget(Transform?[] targets, Transform?[] parents, int[] indexs)
    {
        if (!IsActive || View is not { } view)
            return;
        Tweens.Kill(view.HandBox);
        view.HandBox.GetComponent<GuideHandFollow>()?.Stop();
        view.TalkRoot.GameObject.SetActive(false);
        for (var i = 0; i < targets.Length; i++)
        {
            if (targets[i] is not { } target || i >= parents.Length || parents[i] is not { } parent)
                continue;
            FreePlace(target);
            target.SetParent(parent, true);
            if (mLiftedPoses.Remove(target, out var pose))
            {
                target.LocalScale = pose.Scale;
                if (target is RectTransform rect)
                    rect.AnchoredPosition = pose.At;
            }
            if (i < indexs.Length)
                target.SetSiblingIndex(indexs[i]);
        }
        mLiftedPoses.Clear();
        foreach (var slot in mSlots.Values)
            GameObject.Destroy(slot);
        mSlots.Clear();
        Hide();
    }
}
