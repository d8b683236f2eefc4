/*
 * Fills the stage window from the mini stage items and animates the step to the next stage.
 * UpdateDatas is the plain refresh: it stops the tweens, refills the nodes and sets the slider.
 * PlayUnlock picks one of two animations, each running a movement tween and a slider tween side by
 * side. When the movement ends, OnStepDone calls UpdateDatas, so the row then shows the new stage.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// The idle stage bar: the stage window as a row of nodes with a slider under it. After a level-up the current
/// marker moves on one node, or, in the middle of the table, the row scrolls one node to the left.
/// </summary>
public sealed class MiniStageProgressView : UIComponent
{
    private const float StepSeconds = 1f;

    public List<MiniStageItemView> m_ItemViews = [];
    public Slider m_Progress = null!;
    public Button AdditionButton = null!;
    public Transform m_NodesParent = null!;
    private Tween? mUnlockTween;
    private Tween? mSliderTween;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    protected override void OnEnable() => AdditionButton.OnClick.AddListener(OnClickAdditionButton);

    protected override void OnDisable() => AdditionButton.OnClick.RemoveAllListeners();

    public override void RemoveAllListen() => AdditionButton.OnClick.RemoveAllListeners();

    public void OnClickAdditionButton() => PanelManager.Live.GetWindow<FangZhiMessageWin>()?.Show();

    public void UpdateDatas()
    {
        // The tweens go first, because finishing the slider tween can still change the slider and
        // the row; the two refreshes then write the current state over it.
        ResetTween();
        UpdateNodes();
        UpdateProgress();
    }

    public void ResetTween()
    {
        mUnlockTween?.Kill();
        mUnlockTween = null;
        // The field is cleared before the kill, so code run by the kill no longer finds the tween.
        // The slider tween is completed rather than dropped, because its completion step ends the
        // node's animation and puts a scrolled row back.
        var slider = mSliderTween;
        mSliderTween = null;
        slider?.Kill(complete: true);
    }

    public void UpdateNodes()
    {
        // Views beyond the last item get index -1, as with five views and three items, where the
        // last two get it.
        var indices = Mini.MiniStageItems.Select(i => i.Index).ToList();
        for (var k = 0; k < m_ItemViews.Count; k++)
            m_ItemViews[k].UpdateData(k < indices.Count ? indices[k] : -1);
    }

    public void UpdateProgress()
    {
        var passed = 0;
        foreach (var item in Mini.MiniStageItems)
        {
            if (item.IsCurrent)
                break;
            if (item.Status == MiniStageStatus.Pass)
                passed++;
        }
        // Nodes count from 1: two passed stages before the current one give the value 3, the third
        // node.
        m_Progress.MinValue = 1;
        m_Progress.MaxValue = m_ItemViews.Count;
        m_Progress.Value = passed + 1;
    }

    /// <summary>Right after a level-up, while the nodes still show the stage left behind.</summary>
    public void PlayUnlock()
    {
        if (Mini.GetCurrentStageItem() is null)
        {
            mUnlockTween = null;
            mSliderTween = null;
            UpdateDatas();
            return;
        }
        // This is the stage left behind. With a MaxIndex of 10, stages 3 to 7 scroll the row; 2
        // and below or 8 and above move the marker.
        var p = Mini.GetCurrentFangZhiIndex() - 1;
        if (p > 2 && p < Mini.MaxIndex - 2)
            PlayUnlock2(p);
        else
            PlayUnlock1(p);
    }

    public void PlayUnlock1(int index)
    {
        var a = GetItemViewByIndex(index);
        var b = GetItemViewByIndex(index + 1);
        if (a is null || b is null)
        {
            UpdateDatas();
            return;
        }
        a.UpdateData(index);
        a.BeginUnlockAni1();
        mUnlockTween = Tweens.MoveX(a.UnlockObj.Transform, b.Transform.Position.X, StepSeconds).OnComplete(OnStepDone);
        // The list position counts from 0 and the slider from 1, hence the added 1.
        mSliderTween = Tweens
            .Value(m_Progress, GetItemViewListIndex(b) + 1, StepSeconds)
            .OnComplete(() => a.EndUnlockAni());
    }

    public void PlayUnlock2(int index)
    {
        var a = GetItemViewByIndex(index);
        var b = GetItemViewByIndex(index + 1);
        if (a is null || b is null)
        {
            UpdateDatas();
            return;
        }
        a.UpdateData(index);
        a.BeginUnlockAni2();
        // With the old node at 100 and the next at 250 the shift is -150, which brings the next
        // node to where the old one stood.
        var shift = a.Transform.LocalPosition.X - b.Transform.LocalPosition.X;
        mUnlockTween = Tweens.LocalMoveX(m_NodesParent, shift, StepSeconds).OnComplete(OnStepDone);
        // The target is the slider's present value, so the slider stands still while the row
        // scrolls; the tween is there for its completion step.
        mSliderTween = Tweens
            .Value(m_Progress, m_Progress.Value, StepSeconds)
            .OnComplete(() =>
            {
                a.EndUnlockAni();
                m_NodesParent.LocalPosition = System.Numerics.Vector3.Zero;
            });
    }

    private void OnStepDone()
    {
        // Both fields are emptied first, so the ResetTween inside UpdateDatas has nothing to kill.
        mUnlockTween = null;
        mSliderTween = null;
        UpdateDatas();
    }

    public void OnUnlockAniFinish() => UpdateDatas();

    public MiniStageItemView? GetItemViewByIndex(int index) => m_ItemViews.Find(v => v.Index == index);

    public int GetItemViewListIndex(MiniStageItemView item) => m_ItemViews.IndexOf(item);
}
