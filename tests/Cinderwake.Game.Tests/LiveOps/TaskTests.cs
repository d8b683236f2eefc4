/*
 * Checks the daily, weekly and monthly task lists: how they are drawn from the task table, fed by
 * game events, sorted, claimed, replaced and saved. Row describes one task and UseTasks loads a
 * common set; the table goes in before Begin, which draws the lists from it. Raise then stands in
 * for the game, and progress is read back from the proxy's lists. Restart takes the same record
 * through saving and loading, while SetClock moves time without that.
 */
using Cinderwake.Core;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.LiveOps;

public sealed class TaskTests : PlayerDataFixture
{
    private PlayerTaskProxy Tasks => Db.PlayerTaskProxy;

    /// <summary>
    /// The goal, the reward and its amount are arrays with one entry each. With unlock at its
    /// default of 0 a task is open from the start; the tests use 1 with a value of 99 for a task
    /// that a new player's level is too low to draw.
    /// </summary>
    private static object Row(
        int id,
        TaskType type,
        TaskCondition condition,
        int goal,
        int unlock = 0,
        int value = 0
    ) =>
        new
        {
            id,
            taskType = (int)type,
            taskDescribe = "Task_" + id,
            weight = 10,
            unlock,
            unlockValue = value,
            conditionType = (int)condition,
            conditionCount = new[] { goal },
            rewards = new[] { 1001 },
            num = new[] { 100 },
            linkTo = 1,
        };

    /// <summary>Daily: kills 10, bosses 1, cars 1, hurt 1000, heads 2, gold 500, levels 3, a level-99 task; weekly and monthly: kills.</summary>
    private static void UseTasks() =>
        UseTable(
            "CfgTask",
            Table([
                Row(1, TaskType.Daily, TaskCondition.KillTarget, 10),
                Row(2, TaskType.Daily, TaskCondition.KillBoss, 1),
                Row(3, TaskType.Daily, TaskCondition.DestroyCar, 1),
                Row(4, TaskType.Daily, TaskCondition.Hurt, 1000000),
                Row(5, TaskType.Daily, TaskCondition.HitHead, 2),
                Row(6, TaskType.Daily, TaskCondition.GainGold, 500),
                Row(7, TaskType.Daily, TaskCondition.PlayerLevel, 3),
                Row(8, TaskType.Daily, TaskCondition.KillTarget, 5, unlock: 1, value: 99),
                Row(20, TaskType.Week, TaskCondition.KillTarget, 50),
                Row(21, TaskType.Week, TaskCondition.StageComplete, 5),
                Row(30, TaskType.Month, TaskCondition.KillTarget, 200),
            ])
        );

    /// <summary>
    /// Looks a task up by id because the lists are sorted again as progress changes, so a position
    /// does not stay with one task. Single throws if the id is missing or drawn twice.
    /// </summary>
    private TaskProgressData Daily(int id) => Tasks.DailyDatas.Single(t => t.id == id);

    private static void Raise(string name, params object[] values) => EventManger.Instance.Trigger(name, values);

    [Fact]
    public void AFreshRecordDrawsTheUnlockedTasksAndWritesThemBack()
    {
        UseTasks();
        Begin();
        // Task 8 is left out as it asks for level 99. The ids are sorted before comparing, so the
        // test does not depend on the order of the draw.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7], Tasks.DailyDatas.Select(t => t.id).Order());
        Assert.Equal(2, Tasks.WeekDatas.Count);
        Assert.Single(Tasks.MonthDatas);
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 120m, true);
        Tasks.Serialize();
        // A saved entry starts with the id and the progress, so 120 gold on task 6 has to appear
        // in this form before the restart reads it back.
        Assert.Contains("6,120,0", Record.DaliyTaskDataStr);
        Restart(Start.AddHours(1));
        Assert.Equal(120m, Daily(6).Progress);
        Assert.Equal(7, Tasks.DailyDatas.Count);
    }

    [Fact]
    public void EventsCountByTheirRules()
    {
        UseTasks();
        Begin();
        Raise(EventName.EVENT_KILL_ENEMY, 0, 0, 0, 2);
        Raise(EventName.EVENT_KILL_ENEMY, 0, 0, 0, 9);
        // Of these two hits, just the 999999 one reaches the hurt task. Its goal is 1000000, so
        // counting the other hit as well would have filled it. The head task gains 1 from the
        // pair.
        Raise(EventName.EVENT_HURT_ENEMY, 1000000, 1);
        Raise(EventName.EVENT_HURT_ENEMY, 999999, 1);
        // Gold raised with false as its second value does not count, so task 6 stays at 0.
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 300m, false);
        Raise(EventName.EVENT_GAME_LEVEL_UP, 7u, 4u);
        Assert.Equal(2m, Daily(1).Progress);
        Assert.True(Daily(2).IsAchieve && Daily(3).IsAchieve);
        Assert.Equal(999999m, Daily(4).Progress);
        Assert.Equal(1m, Daily(5).Progress);
        Assert.Equal(0m, Daily(6).Progress);
        Assert.True(Daily(7).IsAchieve);
        // One event feeds several lists: the two kills count for the weekly task as well as for
        // daily task 1.
        Assert.Equal(2m, Tasks.WeekDatas.Single(t => t.id == 20).Progress);
    }

    [Fact]
    public void AClaimableTaskTakesNoMore_AndListsSortClaimableFirst()
    {
        UseTasks();
        Begin();
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 400m, true);
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 400m, true);
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 400m, true);
        // The goal is 500. The first 400 leaves the task open, the second takes it to 800, and the
        // third is ignored because the task can already be claimed. The raw value keeps the
        // overshoot, while Progress is capped at the goal.
        Assert.Equal(800m, Daily(6).mProgress);
        Assert.Equal(500m, Daily(6).Progress);
        Raise(EventName.EVENT_GAME_LEVEL_UP, 5u, 2u);
        Assert.True(Tasks.DailyDatas[0].IsAchieve && Tasks.DailyDatas[1].IsAchieve);
        Daily(6).Complete();
        // Claiming task 6 sends it to the end of the list, behind the unfinished ones, and leaves
        // task 7 as the sole claimable task at the front.
        Assert.Equal(7, Tasks.DailyDatas[0].id);
        Assert.Equal(6, Tasks.DailyDatas[^1].id);
        Assert.Equal(TaskType.Daily, Tasks.GetFirstViewType());
        // Two of the seven count: task 6 is claimed and task 7 can be claimed.
        Assert.Equal([2, 7], Tasks.GetAchieveOrCompleteCount(TaskType.Daily));
    }

    [Theory]
    // Wednesday 10:00 refreshes the day after Thursday 00:00.
    [InlineData("2026-06-03 10:00", TaskType.Daily, "2026-06-04 00:00")]
    // Monday waits for the next Monday; Sunday for the Monday after.
    [InlineData("2026-06-01 10:00", TaskType.Week, "2026-06-08 00:00")]
    [InlineData("2026-06-07 10:00", TaskType.Week, "2026-06-08 00:00")]
    [InlineData("2026-01-31 10:00", TaskType.Month, "2026-02-01 00:00")]
    public void ListsAreReplacedOnceTheirPeriodHasRunOut(string at, TaskType type, string next)
    {
        UseTasks();
        var start = DateTime.Parse(at, System.Globalization.CultureInfo.InvariantCulture);
        var due = DateTime.Parse(next, System.Globalization.CultureInfo.InvariantCulture);
        Begin(start);
        Assert.Equal(DateTimeUtil.ConvertToDouble(due), Tasks.GetNextRefreshTime(type));
        var list = Tasks.GetDatasByType(type)!;
        // Gives the old list some progress, so the zero check at the end would notice if it were
        // carried over.
        list[0].AddProgress(1);
        SetClock(due);
        Tasks.CheckTaskValid();
        // At the exact second of the refresh time the list is still valid; it is replaced only
        // once the clock is past it.
        Assert.Same(list, Tasks.GetDatasByType(type));
        SetClock(due.AddSeconds(1));
        Tasks.CheckTaskValid();
        Assert.NotSame(list, Tasks.GetDatasByType(type));
        Assert.All(Tasks.GetDatasByType(type)!, t => Assert.Equal(0m, t.mProgress));
    }

    [Fact]
    public void TheSupplyBoxComesOnceADayForAFinishedDailyList()
    {
        UseTable("CfgTask", Table([Row(6, TaskType.Daily, TaskCondition.GainGold, 10)]));
        Begin();
        Assert.False(Tasks.IsCanGetDailySupplyBox());
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 10m, true);
        // The task has reached its goal but its own reward has not been claimed, and that is
        // enough for the box.
        Assert.True(Tasks.IsCanGetDailySupplyBox());
        Tasks.GetDailySupplyBox();
        Assert.False(Tasks.IsCanGetDailySupplyBox());
        // Only the clock moves here and the finished list is not refreshed, so the box is open
        // again because the date changed.
        SetClock(Start.AddDays(1));
        Assert.True(Tasks.IsCanGetDailySupplyBox());
    }

    // The video task counts every answered request, whatever became of the video.
    [Fact]
    public void EveryFinishedVideoRequestCountsForTheVideoTask()
    {
        // A goal of 3 leaves room above the two requests, so the cap on progress cannot hide a
        // wrong count.
        UseTable("CfgTask", Table([Row(9, TaskType.Daily, TaskCondition.WatchVideo, 3)]));
        Begin();
        PlayerVideoProxy.AdPlayer = (_, answer) => answer(VideoResult.Error);
        Db.PlayerVideoProxy.ShowVideo(EVideoType.FreeGold, null, null, null, false);
        PlayerVideoProxy.AdPlayer = (_, answer) => answer(VideoResult.Success);
        Db.PlayerVideoProxy.ShowVideo(EVideoType.FreeGold, null, null, null, false);
        Assert.Equal(2m, Daily(9).Progress);
    }

    [Fact]
    public void WithNoEligibleDailyTaskTheWeeklyProgressSurvivesARestart()
    {
        // The one daily row is out of reach at level 99, so the daily list is empty from the
        // start. That must count as a normal saved state: taking it for a broken record and
        // drawing everything again would wipe the weekly progress.
        UseTable(
            "CfgTask",
            Table([
                Row(1, TaskType.Daily, TaskCondition.KillTarget, 10, unlock: 1, value: 99),
                Row(20, TaskType.Week, TaskCondition.KillTarget, 50),
            ])
        );
        Begin();
        Assert.Empty(Tasks.DailyDatas);
        Raise(EventName.EVENT_KILL_ENEMY, 0, 0, 0, 1);
        Restart(Start.AddHours(1));
        Assert.Equal(1m, Tasks.WeekDatas.Single().Progress);
        // The daily period has run out but the weekly one has not, so a refresh of the daily list
        // must leave the weekly kill in place.
        Restart(Start.AddDays(1));
        Assert.Empty(Tasks.DailyDatas);
        Assert.Equal(1m, Tasks.WeekDatas.Single().Progress);
    }

    // The task table changed under a saved record: the daily tasks it named are gone.
    [Fact]
    public void ADailyListWhoseRowsAreGoneIsDrawnAgain_KeepingTheWeeklyProgress()
    {
        UseTasks();
        Begin();
        Raise(EventName.EVENT_KILL_ENEMY, 0, 0, 0, 1);
        // Replaces the table under the running game; the restart below is what meets the saved ids
        // with the new rows. Weekly row 20 is in both tables, so its progress has something to
        // return to.
        UseTable(
            "CfgTask",
            Table([
                Row(101, TaskType.Daily, TaskCondition.KillTarget, 10),
                Row(102, TaskType.Daily, TaskCondition.GainGold, 500),
                Row(20, TaskType.Week, TaskCondition.KillTarget, 50),
                Row(30, TaskType.Month, TaskCondition.KillTarget, 200),
            ])
        );
        Restart(Start.AddHours(1));
        Assert.Equal([101, 102], Tasks.DailyDatas.Select(t => t.id).Order());
        Assert.Equal(1m, Tasks.WeekDatas.Single(t => t.id == 20).Progress);
    }

    [Fact]
    public void ASwapFollowsTheClickedTaskAfterAResort()
    {
        UseTasks();
        Begin();
        // Holds the task itself and not its position. The two events below make tasks 7 and 6
        // claimable and sort the list again, so the last position may belong to another task by
        // the time of the swap.
        var clicked = Tasks.DailyDatas[^1];
        Raise(EventName.EVENT_GAME_LEVEL_UP, 5u, 2u);
        Raise(EventName.EVENT_GAME_MAIN_GOLD, 500m, true);
        var others = Tasks.DailyDatas.Where(t => t != clicked).ToList();
        Assert.True(Tasks.ReplaceTask(clicked));
        Assert.DoesNotContain(clicked, Tasks.DailyDatas);
        Assert.All(others, t => Assert.Contains(t, Tasks.DailyDatas));
        // The task has already left the list, so a second swap finds nothing to replace and
        // answers false.
        Assert.False(Tasks.ReplaceTask(clicked));
        // One eligible row of its kind: nothing to swap for.
        var month = Tasks.MonthDatas[0];
        Tasks.ReplaceSingleTask(TaskType.Month, 0);
        Assert.Same(month, Tasks.MonthDatas[0]);
    }
}
