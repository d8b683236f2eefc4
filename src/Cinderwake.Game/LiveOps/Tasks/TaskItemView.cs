/*
 * Draws one task in a cell of the scroll list. UpdateData takes the TaskProgressData for its
 * index, fills the text, rewards and progress from it and ends in UpdateButton. The click handlers
 * work on the task last fed: go raises a jump event that TaskView answers, get claims the task and
 * pays its rewards, and swap replaces it after a video.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One task of the list: its text, rewards, progress and the go, claim and swap buttons.</summary>
public sealed class TaskItemView : LoopItemView
{
    public Text nameText = null!;
    public ItemBaseView[] rewardViews = [];
    public Button goButton = null!;
    public Button getButton = null!;
    public Button completeButton = null!;
    public Slider progresSlider = null!;
    public Text progressText = null!;
    public Button ReplaceButton = null!;

    private TaskProgressData? mData;
    private readonly List<BaseItem> mRewardItems = [];

    public TaskProgressData? Data => mData;

    private static PlayerTaskProxy Tasks => GameDB.Instance.PlayerTaskProxy;

    public override void UpdateData(int index)
    {
        mData = GetData() as TaskProgressData;
        if (mData?.Row is not { } row)
            return;
        nameText.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage(row.taskDescribe),
            mData.MaxValue
        );
        mRewardItems.Clear();
        // Ids and amounts are paired by position and stop at the shorter list, so three ids with
        // two amounts give two rewards.
        for (var i = 0; i < row.rewards.Count && i < row.num.Count; i++)
            mRewardItems.Add(new BaseItem(row.rewards[i], row.num[i]));
        for (var i = 0; i < rewardViews.Length; i++)
        {
            if (i < mRewardItems.Count)
                rewardViews[i].UpdateData((uint)mRewardItems[i].id, mRewardItems[i].value);
            else
                rewardViews[i].UpdateData(0, 0);
        }
        progresSlider.MaxValue = 1f;
        // Progress is capped at MaxValue, so 30 counted of 20 gives 20 / 20 = 1. A target of 0
        // shows a full bar and avoids a decimal division by zero.
        progresSlider.Value = mData.MaxValue > 0 ? (float)(mData.Progress / mData.MaxValue) : 1f;
        progressText.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", mData.Progress, mData.MaxValue);
        UpdateButton();
    }

    public void UpdateButton()
    {
        if (mData?.Row is not { } row)
            return;
        var doing = !mData.IsAchieve && !mData.IsComplete;
        // A task whose linkTo is 0 has nowhere to jump, so neither go nor swap is shown for it.
        var go = doing && row.linkTo != 0;
        goButton.GameObject.SetActive(go);
        getButton.GameObject.SetActive(mData.IsAchieve);
        completeButton.GameObject.SetActive(mData.IsComplete);
        var counts = Tasks.GetAchieveOrCompleteCount(mData.TaskType);
        // With counts of 3 and 8 the swap stays hidden, since 3 is below 8 / 2; from 4 on it
        // appears, but only where go does.
        ReplaceButton.GameObject.SetActive(counts[0] >= counts[1] / 2 && go);
    }

    public override void OnActive()
    {
        goButton.OnClick.AddListener(OnClickGoButton);
        getButton.OnClick.AddListener(OnClickGetButton);
        ReplaceButton.OnClick.AddListener(OnClickNextButton);
    }

    public override void OnSleep()
    {
        goButton.OnClick.RemoveListener(OnClickGoButton);
        getButton.OnClick.RemoveListener(OnClickGetButton);
        ReplaceButton.OnClick.RemoveListener(OnClickNextButton);
    }

    public void OnClickGoButton()
    {
        if (mData?.Row is { } row)
            mPartEventManger?.Trigger(EventName.EVENT_PART_TASK_JUMP, (JumpType)row.linkTo);
    }

    public void OnClickGetButton()
    {
        // Complete makes IsAchieve false, so a second click on the same task ends here and pays
        // nothing.
        if (mData is not { IsAchieve: true } task)
            return;
        // Complete raises an event on which TaskView refreshes its cells, and that can feed this
        // cell another task and refill mRewardItems. The copy keeps the rewards of the claimed
        // one.
        var rewards = mRewardItems.ToList();
        var from = getButton.Transform.Position;
        task.Complete();
        foreach (var item in rewards)
            LogicUtil.AddItem(item.id, item.value, TDStatistics.ResouceChangeReason.Task, true, from);
    }

    /// <summary>
    /// The swap after a video. The video's end can complete a task and re-sort the list before the reward, so the
    /// clicked task is remembered and replaced where it now stands; a task that left the list is not replaced.
    /// </summary>
    public void OnClickNextButton()
    {
        if (mData is not { } task)
            return;
        var list = GetComponentInParent<LoopScrollRect>();
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.Task,
            () =>
            {
                if (Tasks.ReplaceTask(task))
                    list?.RefreshCells();
            },
            null,
            null,
            true
        );
    }
}
