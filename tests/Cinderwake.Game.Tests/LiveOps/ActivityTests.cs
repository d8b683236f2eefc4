/*
 * Checks the timed activities: their points, best scores, step states, daily rewards, play
 * counters and running days. UseActivities lays down two of them, a festival whose steps count the
 * day's points and a zombie night whose steps count the best single battle, and Begin then starts
 * the player on those tables. Days pass either through Restart, which starts the player again at a
 * later time, or through SetClock, which moves the clock under the running player. Saved state is
 * read through KV under the proxy's own keys.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Tests.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

public sealed class ActivityTests : PlayerDataFixture
{
    private const int Gold = 1001;
    private const int Diamond = 1002;
    private const int SkinId = 7000101;

    /// <summary>
    /// The fragment item's id is derived from the skin's id, so the rewards and the skin's row in
    /// the equipment table refer to the same thing.
    /// </summary>
    private static readonly int Fragment = LogicUtil.GetEquipFragmentIdByEquipId(SkinId);

    private PlayerActivityProxy Activity => Db.PlayerActivityProxy;

    private string KV(string key) => Db.PlayerKVProxy.Get(key);

    /// <summary>
    /// The festival on Monday and Wednesday with steps of 100 and 300 points (the second paying a skin's fragments),
    /// the zombie night on Tuesday comparing its best with 500 and 200. 2026-06-01 is a Monday.
    /// </summary>
    private void UseActivities(bool festivalByNotice = false, int firstFragments = 0, int secondFragments = 5)
    {
        // When a notice drives the festival, its list of weekdays is empty, so no day can start it
        // by itself.
        UseTable(
            "CfgActivityBase",
            Table([
                Row(1, 1998, festivalByNotice ? [] : [1, 3], festivalByNotice, clearBest: true, useBest: false),
                Row(2, 1997, [2], false, clearBest: false, useBest: true),
            ])
        );
        // The festival's 300-point step is listed ahead of its 100-point one, so a test can tell
        // the table's order from an order by state.
        UseTable(
            "CfgActivity",
            Table([
                Step(1002, 300, (Fragment, secondFragments)),
                Step(1001, 100, firstFragments > 0 ? (Fragment, firstFragments) : (Gold, 50)),
                Step(2011, 500, (Diamond, 5)),
                Step(2014, 200, (Gold, 10)),
            ])
        );
        // The skin takes four fragments; those paid beyond that number turn into diamonds.
        UseTable("CfgEquipment", Table([new { id = SkinId, fragmentCount = 4 }]));
    }

    private static object Row(int id, int chapter, int[] days, bool festival, bool clearBest, bool useBest) =>
        new
        {
            id,
            chapterId = chapter,
            acyivityName = "A" + id,
            weekTime = days,
            festivalActivity = festival,
            isClearBest = clearBest,
            isUseBest4Reward = useBest,
        };

    private static object Step(int id, int goal, (int Item, int Num) reward) =>
        new
        {
            id,
            step = 1,
            conditionCount = goal,
            reward1 = reward.Item,
            num1 = reward.Num,
        };

    private static string Ids(IEnumerable<ActivityItem> steps) => string.Join(",", steps.Select(s => s.id));

    private static string Rewards(List<BaseItem> items) => string.Join(" ", items.Select(i => $"{i.id}x{i.value}"));

    [Fact]
    public void ANewPlayerStartsEveryStepDoing_AndTheNextDayClearsPointsStepsAndTheDailyBest()
    {
        UseActivities();
        Begin();
        Assert.All(Activity.GetDatas(ActivityType.ChunJie), s => Assert.Equal(ActivityStatus.Doing, s.Status));
        // The step states are not written until something changes them, while the day's date and
        // both reward records are stored at the start.
        Assert.Equal("", KV("CJAR"));
        Assert.NotEqual("", KV("CJARDT"));
        Assert.NotEqual("", KV("CJATR"));
        Assert.NotEqual("", KV("CJATR2"));

        Activity.AddPoint(ActivityType.ChunJie, 150);
        Activity.AddPoint(ActivityType.Zombie, 250);
        // 150 points complete the 100-point step, which moves ahead of the 300-point step that
        // comes first in the table.
        Assert.Equal("1001", Ids(Activity.GetDatas(ActivityType.ChunJie).Take(1)));
        Assert.Equal(ActivityStatus.Complete, Activity.GetDatas(ActivityType.ChunJie)[0].Status);
        // Five hours later it is still the same day, so points and step states must survive the
        // restart.
        Restart(Start.AddHours(5));
        Assert.Equal(150, Activity.GetPoint(ActivityType.ChunJie));
        Assert.Equal(ActivityStatus.Complete, Activity.GetDatas(ActivityType.ChunJie)[0].Status);

        Restart(Start.AddDays(1));
        Assert.Equal(0, Activity.GetPoint(ActivityType.ChunJie));
        // The festival's row clears its best with the day and the zombie night's does not, so 250
        // stays.
        Assert.Equal(0, Activity.GetBestPoint(ActivityType.ChunJie));
        Assert.Equal(250, Activity.GetBestPoint(ActivityType.Zombie));
        Assert.All(Activity.GetDatas(ActivityType.ChunJie), s => Assert.Equal(ActivityStatus.Doing, s.Status));
        // With both steps back to Doing they are stored in the table's order again.
        Assert.Equal("1002,1|1001,1", KV("CJAR"));
        Assert.Equal(0, Activity.GetTodayPoint(ActivityType.ChunJie));
    }

    [Fact]
    public void TheZombieStepsCompareTheBestSingleBattle_AndAClaimedStepStaysClaimed()
    {
        UseActivities();
        Begin();
        // Battles of 300 and 250 add up to 550 for the day, but the best stays 300, so the 500
        // step is still Doing. The 200 step is claimed in between, and neither the 250 nor the
        // later 600 may make it claimable again. A claimed step sorts behind an open one.
        Activity.AddPoint(ActivityType.Zombie, 300);
        Activity.GetReward(2014);
        Activity.AddPoint(ActivityType.Zombie, 250);
        var steps = Activity.GetDatas(ActivityType.Zombie);
        Assert.Equal("2011,2014", Ids(steps));
        Assert.Equal(300, Activity.GetBestPoint(ActivityType.Zombie));
        Assert.All(steps, s => Assert.Equal(300, s.curValue));
        Assert.Equal(ActivityStatus.Doing, steps[0].Status);
        Assert.Equal(ActivityStatus.GetReward, steps[1].Status);
        Assert.Equal(550, Activity.GetTodayPoint(ActivityType.Zombie));
        Activity.AddPoint(ActivityType.Zombie, 600);
        Assert.Equal(ActivityStatus.Complete, Activity.GetDatas(ActivityType.Zombie)[0].Status);
        Assert.Equal(ActivityStatus.GetReward, Activity.GetDatas(ActivityType.Zombie)[1].Status);
    }

    [Theory]
    // Four fragments are still needed: earlier steps use them up first, the surplus is 10 diamonds a fragment.
    [InlineData(0, 5, "", "50000000x4 1002x10")]
    [InlineData(3, 5, "50000000x3", "50000000x1 1002x40")]
    [InlineData(4, 2, "50000000x4", "1002x20")]
    public void TodaysRewardsPaySurplusFragmentsInDiamonds(int first, int second, string firstPays, string secondPays)
    {
        // With 3 and 5 fragments, the first step pays 3, leaving one needed; the second pays that
        // one and turns the other 4 into 40 diamonds. With 4 and 2 nothing is needed any more, so
        // both turn into 20 diamonds.
        UseActivities(firstFragments: first, secondFragments: second);
        Begin();
        // The test data must be constants, so the derived fragment id is replaced by a fixed
        // number before comparing.
        string Pays(int id) =>
            Rewards(Activity.GetTodayRewards(ActivityType.ChunJie, id))
                .Replace(
                    Fragment.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "50000000",
                    StringComparison.Ordinal
                );
        Assert.Equal(first == 0 ? "1001x50" : firstPays, Pays(1001));
        Assert.Equal(secondPays, Pays(1002));
        // A step id missing from the table gives an empty list.
        Assert.Equal("", Rewards(Activity.GetTodayRewards(ActivityType.ChunJie, 1999)));
        var record = KV("CJATR");
        // Refreshing again on the same day must leave the stored rewards as they are.
        Activity.RefreshTodayRewards(ActivityType.ChunJie);
        Assert.Equal(record, KV("CJATR"));
    }

    [Fact]
    public void PlayCountersResetOnANewDay_ButNotWhenTheClockGoesBack()
    {
        UseActivities();
        Begin();
        // The first read already stamps the last play time, which later reads compare with the
        // clock to see a new day.
        Assert.Equal(0, Activity.FreeTimes());
        Assert.NotEqual("", KV("CJALT"));
        for (var i = 0; i < 3; i++)
            Activity.ClickSetTimes();
        Assert.Equal(3, Activity.FreeTimes());
        // Two days back is a different date but not a later one, so the three plays stay counted;
        // a clock turned back cannot buy new ones.
        SetClock(Start.AddDays(-2));
        Assert.Equal(3, Activity.FreeTimes());
        SetClock(Start.AddDays(1));
        Assert.Equal(0, Activity.FreeTimes());
        Assert.Equal("0", KV("CJAFT"));
        // The corpse counter is read first so that it has its own day stamp, then counts
        // separately from the free plays.
        Activity.CorpseFreeTimes();
        Activity.ClickSetCorpseTimes();
        Assert.Equal(1, Activity.CorpseFreeTimes());
    }

    [Fact]
    public void WeeklyActivitiesRunOnTheirDaysFromTheActivityLevel()
    {
        UseActivities();
        Begin();
        Assert.Empty(Activity.GetRunningActives());
        // The weekday alone is not enough: on the starting Monday nothing runs until this
        // experience brings the player to the activity level.
        Db.PlayerBaseProxy.AddExp(950);
        Assert.Equal([1], Activity.GetRunningActives());
        SetClock(Start.AddDays(1));
        Assert.Equal([2], Activity.GetRunningActives());
        // Thursday is on neither activity's list, so nothing runs and the icon is hidden.
        SetClock(Start.AddDays(3));
        Assert.False(Activity.IsStartActive());
        Assert.False(Activity.IconShow());
        SetClock(Start);
        // Back on Monday an activity runs, yet the icon waits for the stored unlock flag as well.
        Assert.False(Activity.IconShow());
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        Assert.True(Activity.IconShow());
    }

    [Fact]
    public void AFestivalRunsWhileTheLatestNoticeReplyHoldsItsNotice()
    {
        UseActivities(festivalByNotice: true);
        Begin();
        Db.PlayerBaseProxy.AddExp(950);
        var running = Listen(EventName.EVENT_ACTIVITY_RUNNING);
        var now = (int)DateTimeUtil.GetTimeNow();
        // The time window opens 10 s before now and closes 600 s after, so a notice is in force
        // for the whole test.
        JObject Notice(int id, int link) =>
            new()
            {
                ["id"] = id,
                ["title"] = "T",
                ["content"] = "C",
                ["url"] = "",
                ["linkTo"] = link.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["sort"] = 0,
                ["startTime"] = now - 10,
                ["endTime"] = now + 600,
            };
        void Reply(params JObject[] notices) =>
            Db.PlayerNoticeProxy.OnNoticeData(new JObject { ["code"] = "200", ["data"] = new JArray(notices) });

        Assert.Empty(Activity.GetRunningActives());
        Assert.Equal("", KV("CJATR"));
        // Two notices link to the festival with 6 and still give one running entry; the notice
        // linked to 1 starts nothing. The day's rewards are recorded only now, when the festival
        // begins.
        Reply(Notice(1, 6), Notice(2, 6), Notice(3, 1));
        Assert.Equal([1], Activity.GetRunningActives());
        Assert.Equal(2, running.Count);
        Assert.NotEqual("", KV("CJATR"));
        // A failed reply must not count as an empty list, so the festival goes on. The next good
        // reply lacks its notices and ends it.
        Db.PlayerNoticeProxy.OnNoticeData(new JObject { ["code"] = "101" });
        Assert.Equal([1], Activity.GetRunningActives());
        Reply(Notice(3, 1));
        Assert.Empty(Activity.GetRunningActives());
    }

    /// <summary>
    /// Points added to None and leaving a battle without an activity must pass without failing.
    /// </summary>
    [Fact]
    public void WithNothingChosenTheCurrentActivityIsNone()
    {
        UseActivities();
        Begin();
        Assert.Equal(ActivityType.None, PlayerActivityProxy.GetCurrentActive());
        Assert.Equal(0, Activity.CheckNoChange());
        Activity.AddPoint(ActivityType.None, 10);
        Assert.False(Activity.ExitBattle());
    }

    /// <summary>
    /// Each threshold ends a quarter and the bar is straight between them: 850 is halfway from 700
    /// to 1000, so 0.75 + 0.125 = 0.875. Scores past the last threshold stay at 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(100, 0.125f)]
    [InlineData(200, 0.25f)]
    [InlineData(400, 0.5f)]
    [InlineData(700, 0.75f)]
    [InlineData(850, 0.875f)]
    [InlineData(1000, 1f)]
    [InlineData(5000, 1f)]
    public void TheScoreBarGivesEachThresholdAQuarter(int score, float value) =>
        Assert.Equal(value, ScoreStepsBar.SliderValue(score, 200, 400, 700, 1000), 4);

    /// <summary>
    /// Uninit must unhook the proxies from the event, or the day change would run on closed data.
    /// </summary>
    [Fact]
    public void AClosedRegistrysActivitiesNoLongerAnswerTheDayChange()
    {
        UseActivities();
        Begin();
        Db.Uninit();
        var error = Xunit.Record.Exception(() => EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH));
        Assert.Null(error);
    }
}
