/*
 * Shows one ladder of milestones at a time, as rows taken from a pool and filled from the list
 * that the legend proxy gives for the chosen tab. OnShow switches the level toggle on, and a
 * toggle's change leads through OnToggle to OpenTab, which swaps the rows, draws the progress bar,
 * scrolls to a claimable milestone and arms a forced video. EVENT_LEGEND_CHANGED later refills the
 * same rows and slides to the next reward. mViewDatas, mItemViews and mViewType describe the open
 * tab and have to change together.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>
/// The milestone ladders of level, collection and chapter: each milestone pays once for free and once more after a
/// video, or twice at once after a video.
/// </summary>
public sealed class LegendWin : UIWindow
{
    public const string Path = "Builds/chuanqireward/chuanqireward";
    public const float ProgressUnitHeight = 32f;
    private const float JumpSeconds = 0.2f;

    /// <summary>
    /// Row i of mItemViews shows entry i of this list, so OpenTab replaces both; ArmForcedVideo and
    /// JumpToReward rely on the shared index.
    /// </summary>
    private List<LegendItem> mViewDatas = [];
    private LegendType mViewType = LegendType.None;
    private readonly List<LegendItemView> mItemViews = [];
    private readonly Stack<LegendItemView> mPool = new();

    private LegendBhvr? View => _mUIRes as LegendBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_LEGEND_CHANGED] = OnDataChanges };

    private static PlayerLegendProxy Legend => GameDB.Instance.PlayerLegendProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        // Both collections start empty so that no row taken from an earlier view is reused with
        // this one.
        mPool.Clear();
        mItemViews.Clear();
        view.LevelToggle.OnValueChanged.AddListener(OnLevelToggle);
        view.ChapterToggle.OnValueChanged.AddListener(OnChapterToggle);
        view.EquipToggle.OnValueChanged.AddListener(OnEquipToggle);
        view.CloseButton.OnClick.AddListener(OnClickClose);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = View!;
        // The order matters: None keeps OpenTab from returning early on the tab shown last time,
        // and switching the toggles off first makes the last assignment a real change, which runs
        // OnLevelToggle.
        mViewType = LegendType.None;
        view.LevelToggle.IsOn = false;
        view.EquipToggle.IsOn = false;
        view.ChapterToggle.IsOn = false;
        view.LevelToggle.IsOn = true;
        SetRedTags(view);
    }

    protected override void OnHide()
    {
        base.OnHide();
        ReturnRows();
    }

    private static void SetRedTags(LegendBhvr view)
    {
        view.LevelRedTag.SetActive(Legend.GetIsCanGetReward(LegendType.Level));
        view.EquipRedTag.SetActive(Legend.GetIsCanGetReward(LegendType.Equip));
        view.ChapterRedTag.SetActive(Legend.GetIsCanGetReward(LegendType.Chapter));
    }

    public void OnLevelToggle(bool isOn) => OnToggle(isOn, LegendType.Level);

    public void OnChapterToggle(bool isOn) => OnToggle(isOn, LegendType.Chapter);

    public void OnEquipToggle(bool isOn) => OnToggle(isOn, LegendType.Equip);

    private void OnToggle(bool isOn, LegendType type)
    {
        // A toggle also reports being switched off, and that call must not open its tab.
        if (isOn && View is { } view)
            OpenTab(view, type);
    }

    private void OpenTab(LegendBhvr view, LegendType type)
    {
        view.Bg1.SetActive(type == LegendType.Level);
        view.Bg2.SetActive(type == LegendType.Chapter);
        view.Bg3.SetActive(type == LegendType.Equip);
        // Choosing the tab that is already open leaves its rows and scroll position alone; only
        // the backgrounds above are set again.
        if (type == mViewType)
            return;
        ReturnRows();
        mViewType = type;
        mViewDatas = Legend.GetDatasByType(type) ?? [];
        var template = view.LegendItemViewTemplate;
        template.Index = -1;
        foreach (var _ in mViewDatas)
            mItemViews.Add(TakeRow(template));
        // The template can be hidden once the rows exist, because TakeRow activates each row
        // itself.
        template.GameObject.SetActive(false);
        var rowHeight = ((Engine.UI.RectTransform)template.Transform).Rect.Height;
        // The content is made exactly as tall as its rows, so 5 rows of 200 give 1000, and an
        // empty list gives 0.
        view.ScrollViewContent.SizeDelta = new Vector2(
            view.ScrollViewContent.SizeDelta.X,
            rowHeight * mViewDatas.Count
        );
        FillRows(view);
        SetProgress(view, type);
        view.ScrollViewContent.AnchoredPosition = new Vector2(
            view.ScrollViewContent.AnchoredPosition.X,
            -((Engine.UI.RectTransform)view.ScrollRect.Transform).Rect.Height
        );
        view.ScrollRect.StopMovement();
        view.StartRoutine(Settle(view));
        ArmForcedVideo();
    }

    private LegendItemView TakeRow(LegendItemView template)
    {
        var row =
            mPool.Count > 0
                ? mPool.Pop()
                : GameObject
                    .Instantiate(template.GameObject, template.Transform.Parent, false)
                    .GetComponent<LegendItemView>()!;
        row.Transform.SetParent(template.Transform.Parent, false);
        // A row back from the pool goes after the rows taken before it, as a new one does, so that the rows stand in
        // the order of the list whatever tab they showed before.
        row.Transform.SetAsLastSibling();
        row.Transform.LocalScale = Vector3.One;
        row.Transform.LocalPosition = Vector3.Zero;
        row.GameObject.SetActive(true);
        return row;
    }

    private void ReturnRows()
    {
        foreach (var row in mItemViews)
        {
            // A row whose object has been destroyed is dropped here, since TakeRow would otherwise
            // hand it out again.
            if (!row.IsAlive())
                continue;
            row.GameObject.SetActive(false);
            mPool.Push(row);
        }
        mItemViews.Clear();
    }

    private void FillRows(LegendBhvr view)
    {
        for (var i = 0; i < mItemViews.Count && i < mViewDatas.Count; i++)
            mItemViews[i].UpdateData(i, mViewDatas[i]);
        SetRedTags(view);
    }

    /// <summary>The bar snaps to the nearest whole unit; a tie snaps up.</summary>
    public static float SnapProgress(float progress, float fullHeight)
    {
        // With a height of 200 and progress 0.5, v is 100 and k is 3; 100 is 4 above 96 and 28
        // below 128, so the bar gets 96. At v = 112 both distances are 16, the strict comparison
        // fails and the result is 128.
        var v = progress * fullHeight;
        var k = MathF.Truncate(v / ProgressUnitHeight);
        return v - ProgressUnitHeight * k < ProgressUnitHeight * (k + 1) - v
            ? ProgressUnitHeight * k
            : ProgressUnitHeight * (k + 1);
    }

    private static void SetProgress(LegendBhvr view, LegendType type)
    {
        // The bar's parent gives the height that stands for full progress.
        var parent = (Engine.UI.RectTransform)view.ProgressImage.Parent!;
        var height = SnapProgress(Legend.GetProgress(type), parent.Rect.Height);
        view.ProgressImage.SizeDelta = new Vector2(view.ProgressImage.SizeDelta.X, height);
    }

    /// <summary>
    /// JumpToReward reads the rows' positions, which TakeRow has just reset, so it waits for the
    /// end of the frame. The content is transparent meanwhile, which hides the unsettled list.
    /// </summary>
    private IEnumerator Settle(LegendBhvr view)
    {
        view.ContentCanvasGroup.Alpha = 0f;
        yield return WaitForEndOfFrame.Instance;
        view.ContentCanvasGroup.Alpha = 1f;
        JumpToReward(true);
    }

    private void ArmForcedVideo()
    {
        // The forced video goes to the first claimable milestone, whereas JumpToReward scrolls to
        // the last one.
        var index = mViewDatas.FindIndex(Claimable);
        if (index < 0 || index >= mItemViews.Count)
            return;
        var item = mViewDatas[index];
        // The cards alternate by the parity of the index: milestone 4 uses card 0 of its row,
        // milestone 5 uses card 1.
        var card = mItemViews[index].m_SingleRewardViews[index % 2];
        // Complete means that nothing has been taken yet, so the video pays double; GetOrigin
        // means that the free share is gone and only the extra one is left.
        var doubled = item.Status == LegendRewardStatus.Complete;
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(
            EPopAdsType.LegendRewardDouble,
            () =>
            {
                // The forced claim acts only while the window is open and the card still shows that milestone.
                if (!IsActive || card.Data != item)
                    return;
                if (doubled)
                    card.OnClickDoubleReward();
                else
                    card.OnClickExtraReward();
            }
        );
    }

    private static bool Claimable(LegendItem item) =>
        item.Status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin;

    private void OnDataChanges(object[] args)
    {
        if (View is not { } view)
            return;
        FillRows(view);
        JumpToReward(false);
    }

    private void JumpToReward(bool isJump)
    {
        if (View is not { } view)
            return;
        var content = view.ScrollViewContent;
        var viewport = ((Engine.UI.RectTransform)view.ScrollRect.Transform).Rect.Height;
        var found = mViewDatas.FindLastIndex(Claimable);
        float target;
        // With nothing to claim the view goes by the end of the progress bar: a bar of 320 in a
        // viewport of 1000 gives -(320 + 500) = -820.
        if (found < 0)
            target = -(view.ProgressImage.SizeDelta.Y + viewport / 2f);
        else
        {
            // For content 2000 high, a row at Y -300 that is 200 high and a viewport of 1000, the
            // target is -(2000 - 300 + 500) - 100 = -2300.
            var row = mItemViews.Find(r => r.Index == found);
            if (row?.Transform is Engine.UI.RectTransform rect)
                target =
                    -(content.Rect.Height - MathF.Abs(rect.AnchoredPosition.Y) + viewport / 2f) - rect.Rect.Height / 2f;
            else
                target = 0f;
        }
        var to = new Vector2(content.AnchoredPosition.X, target);
        // On a data change with nothing left to claim the list stays where the player scrolled it.
        if (isJump)
            content.AnchoredPosition = to;
        else if (found >= 0)
            Tweens.AnchorMove(content, to, JumpSeconds);
    }

    private void OnClickClose()
    {
        // Closing with a reward still unclaimed in the open tab counts towards the next forced
        // video; the other tabs are not looked at.
        var claimable = mViewDatas.Exists(Claimable);
        Hide();
        if (claimable)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.LegendRewardDouble);
    }
}
