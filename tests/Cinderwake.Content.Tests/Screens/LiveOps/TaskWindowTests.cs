/*
 * Drives the task window through claiming, swapping, closing, list replacement, links and the
 * daily box. The constructor installs an ad player that succeeds at once, moves the game clock and
 * then has the proxy renew its lists, so tests must take their tasks from the proxy after that. A
 * usual test brings tasks to a chosen state with Reach or Claim, calls Open, taps a button and
 * compares the cells with the proxy. Cells are read again after a change, because a task may have
 * moved to another cell.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>The task window's buttons, pressed where the player sees them.</summary>
public sealed class TaskWindowTests : ScreenTest
{
    private readonly List<EVideoType> _videos = [];

    public TaskWindowTests()
    {
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            // Answers at once, so a swap is complete when the tap returns.
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
        GameDB.Instance.PlayerPopAdsProxy.CheckGuideFinish(true);
        // A Wednesday morning on the game clock; the lists drawn at the clock's start are due and drawn again.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(new DateTime(2026, 6, 3, 10, 0, 0)));
        Tasks.CheckTaskValid();
    }

    private static PlayerTaskProxy Tasks => GameDB.Instance.PlayerTaskProxy;

    private static PlayerBaseProxy Base => GameDB.Instance.PlayerBaseProxy;

    private TaskView Open(TaskType type)
    {
        Panels.GetWindow<TaskWin>()!.ShowByType(type);
        Seconds(0.6f);
        return Panels.GetWindow<TaskWin>()!.TaskView!;
    }

    /// <summary>
    /// Orders the live cells by key, so index 0 is the first task of the list, and drops cells that
    /// are hidden or hold no task.
    /// </summary>
    private static List<TaskItemView> Cells(TaskView view) =>
        [
            .. view
                .LoopVerticalScroll.LiveCells.OrderBy(c => c.Key)
                .Select(c => c.Value.GetComponent<TaskItemView>()!)
                .Where(c => c.GameObject.ActiveInHierarchy && c.Data is not null),
        ];

    /// <summary>
    /// Adds just what is missing: a task at 2 of 5 gains 3. It is then achieved but not yet
    /// claimed.
    /// </summary>
    private static void Reach(TaskProgressData task) => task.AddProgress(task.MaxValue - task.mProgress);

    /// <summary>Claimed tasks sort to the end, so the tasks still in progress stay in view.</summary>
    private static void Claim(TaskProgressData task)
    {
        Reach(task);
        task.Complete();
    }

    /// <summary>The daily tasks with a link, so that the ones left in progress offer their go and swap buttons.</summary>
    private static List<TaskProgressData> Linked() => [.. Tasks.DailyDatas.Where(t => t.Row!.linkTo != 0)];

    /// <summary>
    /// The row pairs rewards[i] with num[i]. Gold 100, diamond 5 and gold 50 give 150 for gold; a
    /// kind that does not occur gives 0.
    /// </summary>
    private static decimal Reward(TaskProgressData task, ItemType kind)
    {
        var row = task.Row!;
        return Enumerable
            .Range(0, row.rewards.Count)
            .Where(i => LogicUtil.GetTypeById(row.rewards[i]) == kind)
            .Sum(i => (decimal)row.num[i]);
    }

    [Fact]
    public void ClaimingTheFirstOfTwoPaysExactlyItsRewards_AndTheOtherClaimableTaskTakesItsCell()
    {
        // The last two of the list are made claimable, so meeting one of them in the first cell
        // shows that claimable tasks move to the top.
        var (a, b) = (Tasks.DailyDatas[^1], Tasks.DailyDatas[^2]);
        Reach(a);
        Reach(b);
        var view = Open(TaskType.Daily);
        var cell = Cells(view)[0];
        var claimed = cell.Data!;
        Assert.True(claimed.IsAchieve);
        // Either of the two may come first; the test doesn't depend on their order.
        var other = claimed == a ? b : a;
        var (gold, diamond) = (Base.mGold, Base.RealDiamond);

        TapOn(cell.getButton);

        Assert.True(claimed.IsComplete);
        Assert.Equal(gold + Reward(claimed, ItemType.Gold), Base.mGold);
        Assert.Equal(diamond + Reward(claimed, ItemType.Diamond), (decimal)Base.RealDiamond);
        // The cells are collected anew, since the claimed task has given up the first place.
        var first = Cells(view)[0];
        Assert.Same(other, first.Data);
        Assert.True(other.IsAchieve && first.getButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGoalOfTensOfThousandsReadsInFullInTheNameAndTheProgress()
    {
        // Searches the daily, weekly and monthly lists in turn and throws if none has a goal this
        // large. The window is then opened on the list the task belongs to.
        var big = Tasks.DailyDatas.Concat(Tasks.WeekDatas).Concat(Tasks.MonthDatas).First(t => t.MaxValue >= 10000);
        // Reaching the goal brings the task to the first cell and makes both numbers of its
        // progress the same, as in "10000/10000".
        Reach(big);
        var cell = Cells(Open(big.TaskType))[0];
        Assert.Same(big, cell.Data);
        var goal = big.MaxValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"{goal}/{goal}", cell.progressText.Value);
        Assert.Contains(goal, cell.nameText.Value);
    }

    // The swap is offered once at least half of the list is done, on linked tasks still in progress only.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void TheSwapShowsFromHalfTheListDone_OnLinkedTasksInProgress(int beyondHalf, bool offered)
    {
        // Integer division: six daily tasks give 3, or 2 with beyondHalf at -1, which lies just
        // below the limit.
        var done = Tasks.DailyDatas.Count / 2 + beyondHalf;
        foreach (var task in Linked().Take(done))
            Claim(task);
        var view = Open(TaskType.Daily);
        var cells = Cells(view);
        foreach (var cell in cells)
        {
            var task = cell.Data!;
            // What each cell should show is worked out from its own task, so the loop holds
            // whichever tasks were drawn.
            var doing = !task.IsAchieve && !task.IsComplete;
            var go = doing && task.Row!.linkTo != 0;
            Assert.Equal(go, cell.goButton.GameObject.ActiveSelf);
            Assert.Equal(go && offered, cell.ReplaceButton.GameObject.ActiveSelf);
            Assert.Equal(task.IsAchieve, cell.getButton.GameObject.ActiveSelf);
            Assert.Equal(task.IsComplete, cell.completeButton.GameObject.ActiveSelf);
        }
        // Without this the loop could pass on a view where no task in progress was showing.
        Assert.Contains(cells, c => c.goButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheSwapAfterAVideoPutsAFreshTaskInTheCell()
    {
        foreach (var task in Linked().Take(Tasks.DailyDatas.Count / 2))
            Claim(task);
        var view = Open(TaskType.Daily);
        var cell = Cells(view).First(c => c.ReplaceButton.GameObject.ActiveSelf);
        var old = cell.Data!;
        // Taken before the tap, because the old task is gone from the list afterwards and its
        // place could no longer be found.
        var index = Tasks.DailyDatas.IndexOf(old);

        TapOn(cell.ReplaceButton);

        Assert.Equal([EVideoType.Task], _videos);
        Assert.DoesNotContain(old, Tasks.DailyDatas);
        var fresh = Tasks.DailyDatas[index];
        Assert.NotEqual(old.id, fresh.id);
        Assert.Equal(0m, fresh.mProgress);
        // The new task must stand at the same index in the proxy's list and in the view, so the
        // swap replaces in place and doesn't reorder.
        Assert.Same(fresh, Cells(view)[index].Data);
        Assert.Empty(Errors);
    }

    // Closing with at least half but not all of the daily list done counts a declined swap offer.
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ClosingCountsADeclinedOfferOnlyWhileTheDailyListIsHalfDone(bool all, int counted)
    {
        // Both choices are copies, so the loop doesn't run over the proxy's live list. Tasks are
        // only reached here, not claimed: an unclaimed task already counts as done.
        var tasks = all ? Tasks.DailyDatas.ToList() : Linked().Take(Tasks.DailyDatas.Count / 2).ToList();
        foreach (var task in tasks)
            Reach(task);
        Open(TaskType.Daily);
        // Read after opening, so that only what closing adds is compared.
        var before = GameDB.Instance.PlayerPopAdsProxy.PopAdsCount;
        var window = Panels.GetWindow<TaskWin>()!;

        TapOn(((TaskBhvr)window.Behavior!).CloseButton);
        Seconds(0.6f);

        Assert.Equal(before + counted, GameDB.Instance.PlayerPopAdsProxy.PopAdsCount);
        Assert.False(window.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AListWhoseTimeRunsOutWhileShownIsReplacedWithinASecond()
    {
        var view = Open(TaskType.Daily);
        // Held to compare by identity: a renewed list is a new object, so even one with equal
        // tasks would be told apart.
        var old = Tasks.DailyDatas;
        Assert.Same(old, view.Datas);
        var due = Tasks.GetNextDailyRefreshTime();
        // Only the clock is moved, to 0.2 s past the due time. The test never asks the proxy to
        // renew, so the open window has to notice by itself within the 1.1 s that follow.
        DateTimeUtil.SetGameBeginRealTime(due + 0.2);
        Seconds(1.1f);
        Assert.NotSame(old, Tasks.DailyDatas);
        Assert.Same(Tasks.DailyDatas, view.Datas);
        Assert.True(Tasks.GetNextDailyRefreshTime() > due);
        // The countdown now runs to the new list's replacement, read a moment ago.
        var left = (uint)(Tasks.GetNextDailyRefreshTime() - DateTimeUtil.GetTimeNow());
        string Shown(uint seconds) =>
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("TaskRefreshTime"),
                DateTimeUtil.SecondToStringForDay(seconds)
            );
        // The cast drops the fraction, and the text may have been drawn up to a second earlier.
        // With 86399.4 s left, the texts for 86399 and 86400 are both accepted.
        Assert.Contains(view.RefreshText.Value, new[] { Shown(left), Shown(left + 1) });
        Assert.Empty(Errors);
    }

    // A link back to the task window opens it again, and following a link then hides it.
    [Fact]
    public void FollowingALinkToTheTasksThemselvesLeavesTheWindowHidden()
    {
        var view = Open(TaskType.Daily);
        // Raises the jump event directly on the list, so no drawn task needs to carry this link.
        view.LoopVerticalScroll.PartEventManger().Trigger(EventName.EVENT_PART_TASK_JUMP, JumpType.Task);
        Seconds(0.6f);
        Assert.False(Panels.GetWindow<TaskWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheDailyBoxIsTakenOnceTheListIsDone_AndThenShowsAsTaken()
    {
        // The tasks are reached but not claimed, which must be enough for the box to be offered.
        // The loop runs over a copy of the list.
        foreach (var task in Tasks.DailyDatas.ToList())
            Reach(task);
        var view = Open(TaskType.Daily);
        Assert.True(view.DailySupplyBoxButton.GameObject.ActiveSelf);
        Assert.False(view.CompleteSupplyBoxRoot.ActiveSelf);

        TapOn(view.DailySupplyBoxButton);

        Assert.True(Tasks.IsGetTodaySupplyBox());
        // Taking the box also ends the offer, so it can't be taken twice from the same list.
        Assert.False(Tasks.IsCanGetDailySupplyBox());
        Assert.False(view.DailySupplyBoxButton.GameObject.ActiveSelf);
        Assert.True(view.CompleteSupplyBoxRoot.ActiveSelf);
        Assert.False(view.DoingSupplyBoxRoot.ActiveSelf);
    }
}
