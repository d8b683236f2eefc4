/*
 * Checks the daily online rewards: counting the time played, opening five steps at their
 * thresholds, and paying claims with or without a video. The constructor loads the reward table
 * before a test calls Begin. Tests of claims skip the counting by writing the time straight into
 * the record and calling BeginInit, which works out the step states again; tests of the count
 * drive the clock and the frames instead. States reads the five steps through the proxy, and
 * GoldNow shows what a claim paid.
 */
using Cinderwake.Core;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.LiveOps;

public sealed class OnlineRewardTests : PlayerDataFixture
{
    /// <summary>
    /// Seconds of play at which steps 1 to 5 open. A time equal to the threshold is enough: the
    /// tests claim the last step at exactly 900.
    /// </summary>
    private static readonly int[] Thresholds = [60, 120, 300, 600, 900];

    private PlayerDailyOnlineProxy Online => Db.PlayerDailyOnlineProxy;

    private decimal GoldNow => Db.PlayerBaseProxy.mGold;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the table is set afresh every time. Item
    /// 1001 is listed twice, with 100 and 1, so one payment raises the gold by 101; a payout that
    /// took just the first entry of an item would give 100.
    /// </summary>
    public OnlineRewardTests() =>
        UseTable(
            "CfgOnlineReward",
            Table(
                Thresholds.Select(
                    (time, i) =>
                        (object)
                            new
                            {
                                id = i + 1,
                                title = "OnlineReward_Title" + (i + 1),
                                desc = "OnlineReward_Desc" + (i + 1),
                                time,
                                items = new[] { 1001, 1002, 1001, 1002 },
                                Counts = new[] { 100, 5, 1, 1 },
                            }
                )
            )
        );

    private OnlineRewardState[] States() => [.. Enumerable.Range(0, 5).Select(Online.GetRewardStateByIndex)];

    [Fact]
    public void TimeCountsOnlyOnceStarted_AndNotInTheBackground_OpeningStepsAtTheirThresholds()
    {
        Begin();
        var refreshed = Listen(EventName.EVENT_REFRESH_ONLINE_REWARD);
        // The start event has not been raised yet, so these 70 seconds must leave the count at 0.
        RunWholeSeconds(70);
        Assert.Equal(0, Record.DailyOnlineTime);
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        RunWholeSeconds(30);
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_PAUSE);
        RunWholeSeconds(100);
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME);
        Assert.InRange(Record.DailyOnlineTime, 29, 31);
        Assert.Equal(OnlineRewardState.Lock, States()[0]);
        // About 30 + 95 = 125 seconds are now counted, past 60 and 120 but short of 300. The
        // refresh event comes once for each of the two steps opened, and the saved list marks them
        // with 1.
        RunWholeSeconds(95);
        Assert.Equal(OnlineRewardState.CanGetReward, States()[0]);
        Assert.Equal(OnlineRewardState.CanGetReward, States()[1]);
        Assert.Equal(OnlineRewardState.Lock, States()[2]);
        Assert.Equal(2, refreshed.Count);
        Assert.True(Online.IsShowRedPonit());
        Assert.Equal("1|1|0|0|0", Record.OnlineDailyRewardList);
    }

    [Theory]
    [InlineData(1f / 60)]
    [InlineData(1f / 12)]
    public void TheCountKeepsUpWithTheClockAtAnyFrameRate_AndSkipsTheTimeAway(float frame)
    {
        Begin();
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        void Run(float seconds)
        {
            // The clock and the frame move by the same amount, as the count depends on both.
            // Moving one alone would look like a stall or a jump.
            for (var t = 0f; t < seconds; t += frame)
            {
                Clock.Advance(TimeSpan.FromSeconds(frame));
                Cinderwake.Engine.Scene.World.Current.Frame(frame);
            }
        }
        Run(605);
        // The count may trail the 605 seconds by up to two but must not run ahead. Losing a
        // fraction at each look of the timer would add up over this run and fall below 603.
        Assert.InRange(Record.DailyOnlineTime, 603, 605);
        Assert.Equal(OnlineRewardState.CanGetReward, States()[3]);
        // An hour away comes back in one long frame, the return raised before the timer's next look.
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_PAUSE);
        Run(2);
        // Taken after two seconds in the background, so that the hour away is the sole thing that
        // could still raise the count.
        var before = Record.DailyOnlineTime;
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, 3600.0);
        Clock.Advance(TimeSpan.FromHours(1));
        Cinderwake.Engine.Scene.World.Current.Frame(3600f);
        Assert.InRange(Record.DailyOnlineTime, before, before + 1);
    }

    [Fact]
    public void FreeThenVideoPaysTwice_DoubledPaysTwiceAtOnce_AndAFailedVideoChangesNothing()
    {
        Begin();
        Record.DailyOnlineTime = 130;
        // At 130 seconds this opens the steps at 60 and 120 and leaves the one at 300 locked.
        Online.BeginInit();
        var before = GoldNow;
        Online.GetOnlineReward(0, default, false);
        Assert.Equal(before + 101, GoldNow);
        Assert.Equal(OnlineRewardState.CanGetExtraReward, States()[0]);
        VideosEndWith(VideoResult.Error);
        // With false, a first claim is free and a second one on the same step asks for a video;
        // with true, the claim is doubled and asks for a video at once. Both videos fail here, so
        // neither the gold nor the states move.
        Online.GetOnlineReward(0, default, false);
        Online.GetOnlineReward(1, default, true);
        Assert.Equal(before + 101, GoldNow);
        Assert.Equal(OnlineRewardState.CanGetReward, States()[1]);
        VideosEndWith(VideoResult.Success);
        Online.GetOnlineReward(0, default, false);
        Online.GetOnlineReward(1, default, true);
        // One free claim, one extra and one doubled make 1 + 1 + 2 = 4 payments of 101.
        Assert.Equal(before + 101 * 4, GoldNow);
        Assert.Equal(OnlineRewardState.GetAll, States()[0]);
        Assert.Equal(OnlineRewardState.GetAll, States()[1]);
        // A locked step pays nothing.
        Online.GetOnlineReward(2, default, false);
        Assert.Equal(before + 101 * 4, GoldNow);
        Assert.Equal(1, Online.GetCurHighlightRewardIndex());
    }

    [Fact]
    public void AVideoThatEndsAfterTheStepWasClaimedAnotherWayPaysNothingMore_ButAfterADayChangeItPays()
    {
        Begin();
        Record.DailyOnlineTime = 130;
        Online.BeginInit();
        var before = GoldNow;
        Action<VideoResult>? answer = null;
        // Keeps the callback instead of answering, so the test decides what happens between the
        // start of a video and its end.
        PlayerVideoProxy.AdPlayer = (_, done) => answer = done;
        Online.GetOnlineReward(0, default, true);
        // While the doubled claim's video still plays, the free claim is taken.
        Online.GetOnlineReward(0, default, false);
        answer!(VideoResult.Success);
        // The doubled claim has to look at the step again when its video ends. Paying on the state
        // seen at the start would add 202 for a step already claimed.
        Assert.Equal(before + 101, GoldNow);
        Assert.Equal(OnlineRewardState.CanGetExtraReward, States()[0]);

        // An extra claim's video that ends after a day change reset the step is paid; the step stays reset.
        answer = null;
        // The held callback was cleared just before, so the answer below belongs to this extra
        // claim; had no video been asked for, that call would throw.
        Online.GetOnlineReward(0, default, false);
        Record.OnlineDailyRewardList = "0|0|0|0|0";
        Record.DailyOnlineTime = 0;
        Online.BeginInit();
        answer!(VideoResult.Success);
        Assert.Equal(before + 202, GoldNow);
        Assert.Equal(OnlineRewardState.Lock, States()[0]);
    }

    [Fact]
    public void PassedThresholdsOpenAtStart_AndASavedDayStartsOverTomorrow()
    {
        Begin();
        Record.DailyOnlineTime = 200;
        Record.OnlineDailyRewardList = "3|0|0|0|0";
        Online.BeginInit();
        Restart(Start.AddHours(1));
        // In the saved list 3 reads back as fully claimed. The 200 seconds open the step at 120
        // but not the one at 300, and a restart on the same day keeps all of this.
        Assert.Equal([OnlineRewardState.GetAll, OnlineRewardState.CanGetReward, OnlineRewardState.Lock], States()[..3]);
        Restart(Start.AddDays(1));
        Assert.Equal(0, Record.DailyOnlineTime);
        Assert.All(States(), s => Assert.Equal(OnlineRewardState.Lock, s));
        Assert.Equal(PlayerDailyOnlineProxy.EmptyStates, Record.OnlineDailyRewardListShow);
    }

    [Theory]
    [InlineData(300, 299, false)]
    [InlineData(300, 300, true)]
    [InlineData(-1, 900, false)]
    public void TheWindowOpensByItselfFromTheSetTimeForStepsNotYetPresented(int maxTime, int online, bool opens)
    {
        Begin();
        // The limit is inclusive, as 299 stays shut and 300 opens. With -1 the window does not
        // open by itself even at 900 seconds.
        AppConst.DailyOnlineMaxTime = maxTime;
        Record.DailyOnlineTime = online;
        Online.BeginInit();
        Assert.Equal(opens, Online.IsShowOnlineReward());
        Assert.True(Online.IsShowRedPonit());
        // Marks the open steps as presented, after which the window no longer opens by itself,
        // even in the row where it did before.
        Online.ChangeShowListData();
        Assert.False(Online.IsShowOnlineReward());
        Assert.Equal(Math.Min(online, 900), Online.GetOnlineTime());
    }

    [Fact]
    public void EveryFreeRewardTakenCountsAsAllTaken()
    {
        Begin();
        Record.DailyOnlineTime = 900;
        Online.BeginInit();
        for (var i = 0; i < 5; i++)
        {
            Assert.False(Online.IsAllRewardGet());
            Online.GetOnlineReward(i, default, false);
        }
        Assert.True(Online.IsAllRewardGet());
        // All free claims are taken, yet the marker stays on: the check for all taken looks past
        // the extra claims that a video could still pay.
        Assert.True(Online.IsShowRedPonit());
    }
}
