/*
 * Checks the sign-in calendar: which day is next, what a sign pays, when the day reopens and how
 * rounds follow one another. UseCalendar loads the reward table before Begin, and NextDay moves
 * the game clock and raises the midnight event that makes the proxy work out its state again.
 * DoSign takes true for a single sign and false for a double one, or for the extra one after a
 * single; the false forms pay only once a video has succeeded. Other tests follow a sign into the
 * device notices and into the queue of windows at hall entry.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.LiveOps;

public sealed class SignInTests : PlayerDataFixture
{
    private const int Gold = 1001;

    private PlayerSignProxy Sign => Db.PlayerSignProxy;

    /// <summary>A calendar of the given rounds whose day id pays 10 × id gold.</summary>
    private static void UseCalendar(int rounds = 6) =>
        UseTable(
            "CfgSignIn",
            Table(
                Enumerable
                    .Range(1, rounds * 7)
                    .Select(id =>
                        (object)
                            new
                            {
                                id,
                                round = (id - 1) / 7 + 1,
                                itemID = Gold,
                                itemIcon = "Icons/Items/1001",
                                itemCount = 10 * id,
                            }
                    )
            )
        );

    private decimal GoldNow => Db.PlayerBaseProxy.mGold;

    /// <summary>
    /// The clock is set before the event, because the refresh judges the day by the clock. With
    /// days at 0 the date stays and the state is just worked out again, which is needed after a
    /// test has written to the record.
    /// </summary>
    private void NextDay(int days = 1)
    {
        SetClock(DateTimeUtil.GetTimeNowDateTime().Date.AddDays(days).AddHours(9));
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
    }

    // Only the second day pays a weapon. Unsigned, no fire time carries the sign-in notice (today's reward is gold);
    // once signed, every fire time of a later day does and none of today's.
    [Fact]
    public void TheSignInNoticeGoesToTheDaysWhoseRewardIsAWeapon()
    {
        UseTable(
            "CfgSignIn",
            Table(
                Enumerable
                    .Range(1, 42)
                    .Select(id =>
                        (object)
                            new
                            {
                                id,
                                round = (id - 1) / 7 + 1,
                                itemID = id == 2 ? 1010101 : Gold,
                                itemIcon = "Icons/Items/1001",
                                itemCount = 1,
                            }
                    )
            )
        );
        Begin(new DateTime(2026, 6, 1, 6, 0, 0));
        var today = Start.Date.AddHours(8);
        var later = Start.Date.AddDays(1).AddHours(8);
        Assert.False(Main.IsHaveSignEquip(today));
        Assert.False(Main.IsHaveSignEquip(later));

        // Takes day 1, which pays gold, so day 2 with the weapon becomes the next reward.
        Sign.DoSign(default, true);
        Assert.True(Sign.IsSignedToday);
        Assert.False(Main.IsHaveSignEquip(today));
        Assert.True(Main.IsHaveSignEquip(later));
        // Days pass without a sign and the next reward is still day 2, so a fire time three days
        // further on carries the notice too.
        Assert.True(Main.IsHaveSignEquip(later.AddDays(3)));
    }

    [Fact]
    public void ANewRecordStartsOnDayOneOfRoundOne()
    {
        UseCalendar();
        Begin();
        Assert.Equal(0u, Sign.GetAccumulateSignDays());
        Assert.False(Sign.IsSignedToday);
        Assert.Equal(SignState.CanSignSingleAndDouble, Sign.GetTodaySignState());
        Assert.Equal(1u, Sign.SignRound);
        Assert.True(Sign.CheckIsTodaySignIndex(0));
        // Starting a new record also writes the reset mark. Without it the next start would take
        // the record for an older one and clear its signs.
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.ResetSignData));
    }

    [Fact]
    public void SingleThenExtraPaysTheDayTwice_AndMissedDaysCostNothing()
    {
        UseCalendar();
        Begin();
        VideosEndWith(VideoResult.Success);
        for (var day = 0; day < 2; day++)
        {
            Sign.DoSign(default, true);
            NextDay();
        }
        // Five days away: the next sign still takes day 3.
        NextDay(5);
        // Two signs were made before the gap. The calendar moves by signs and not by dates, so the
        // next one pays day 3, which is 10 × 3 = 30.
        var before = GoldNow;
        Sign.DoSign(default, true);
        Assert.Equal(before + 30, GoldNow);
        Assert.Equal(SignState.CanSignExtra, Sign.GetTodaySignState());
        Sign.DoSign(default, false);
        Assert.Equal(before + 60, GoldNow);
        // The extra sign paid another 30 but did not add a day: two earlier signs and this one
        // make 3.
        Assert.Equal(3u, Sign.GetAccumulateSignDays());
        Assert.Equal(SignState.CanNotSignAndLastSignIsExtra, Sign.GetTodaySignState());
        Sign.DoSign(default, true);
        Sign.DoSign(default, false);
        Assert.Equal(before + 60, GoldNow);
    }

    [Theory]
    [InlineData(VideoResult.Success, 20, SignState.CanNotSignAndLastSignIsDouble)]
    [InlineData(VideoResult.Error, 0, SignState.CanSignSingleAndDouble)]
    public void ADoubleSignPaysTwiceOnlyAfterAWatchedVideo(VideoResult result, int gold, SignState after)
    {
        UseCalendar();
        Begin();
        VideosEndWith(result);
        var before = GoldNow;
        Sign.DoSign(default, false);
        Assert.Equal(before + gold, GoldNow);
        Assert.Equal(after, Sign.GetTodaySignState());
        // A second try changes nothing in either row: after a success the day is used up, and
        // after an error the video fails again. The failed try must leave the day open, not spend
        // it.
        Sign.DoSign(default, false);
        Assert.Equal(before + gold, GoldNow);
    }

    [Fact]
    public void RoundsAdvanceEverySevenSigns_AndTheLastRoundRepeats()
    {
        UseCalendar();
        Begin();
        for (var i = 0; i < 7; i++)
        {
            Sign.DoSign(default, true);
            // The clock stays on the day of the seventh sign, so the finished round can be seen as
            // round 1 with 7 days. The next day turns it into round 2 with 0.
            if (i < 6)
                NextDay();
        }
        Assert.Equal((1u, 7u), (Sign.SignRound, Sign.RoundSignDays));
        Assert.True(Sign.CheckIsTodaySignIndex(6));
        NextDay();
        Assert.Equal((2u, 0u), (Sign.SignRound, Sign.RoundSignDays));
        Assert.Equal(8u, Sign.GetSignIdByIndex(0));

        // 45 signs are six full rounds and 3 days. The seventh round does not exist, so round 6
        // repeats, and its third day is 5 × 7 + 3 = 38.
        Record.SignDays = 45;
        // Stamping the last sign with the current time makes today count as signed, so today's day
        // is the 45th and not the one after it.
        Record.LastSignTime = DateTimeUtil.GetUnixTimestampByDateTime(DateTimeUtil.GetTimeNowDateTime());
        NextDay(0);
        Assert.Equal((6u, 3u), (Sign.SignRound, Sign.RoundSignDays));
        Assert.Equal(38u, Sign.GetSignIdByDay(Sign.SignTodayDays));
    }

    [Fact]
    public void ACalendarOfFourRoundsStopsAtTheFourth()
    {
        UseCalendar(rounds: 4);
        Begin();
        // The number of rounds comes from the loaded table, so a shorter calendar moves the cap.
        Assert.Equal(4u, PlayerSignProxy.RoundNum);
        Record.SignDays = 40;
        NextDay();
        Assert.Equal(4u, Sign.SignRound);
        // Round 4 begins at id 22. After 40 signs the remainder is 40 % 7 = 5, and today's
        // unsigned day is the sixth of the round, id 27.
        Assert.Equal(22u + 40 % 7, Sign.GetSignIdByDay(Sign.SignTodayDays));
    }

    [Fact]
    public void MidnightOnTheGameClockReopensTheSign()
    {
        UseCalendar();
        Begin(new DateTime(2026, 6, 1, 23, 59, 0));
        var refreshed = Listen(EventName.EVENT_REFRESH_SIGN_VIEW);
        Sign.DoSign(default, true);
        Assert.True(Sign.IsSignedToday);
        Assert.False(Sign.IsShowByBegin());
        // Drops whatever the sign itself raised, so a refresh found later can come only from the
        // day change.
        refreshed.Clear();
        // From 23:59:00 this reaches 00:00:01, just past midnight.
        RunWholeSeconds(61);
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.False(Sign.IsSignedToday);
        Assert.Equal(SignState.CanSignSingleAndDouble, Sign.GetTodaySignState());
        Assert.NotEmpty(refreshed);
    }

    // A game clock from the server that runs a day ahead of the device: the sign is stamped on the clock that judges
    // signed-today, so the day is not opened again at once.
    [Fact]
    public void ASignHoldsForTheDayWhenTheDeviceClockLagsTheGameClock()
    {
        UseCalendar();
        Begin();
        // Moves the game clock 86400 seconds, one day, ahead.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetTimeNow() + 86400);
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        var before = GoldNow;
        Sign.DoSign(default, true);
        Assert.True(Sign.IsSignedToday);
        Assert.Equal(SignState.CanSignExtra, Sign.GetTodaySignState());
        Sign.DoSign(default, true);
        // The second single sign is turned away: one payment of 10 and one counted day.
        Assert.Equal(before + 10, GoldNow);
        Assert.Equal(1u, Sign.GetAccumulateSignDays());
    }

    // The hall-entry queue waits for the sign-in window; a gear reward signed once opens the reward window, which
    // the queue then waits for instead. Signed double, the queue goes on waiting for the sign-in window.
    [Theory]
    [InlineData(true, (int)ViewName.CommonReward)]
    [InlineData(false, (int)ViewName.Sign)]
    public void AGearRewardSignedOnceHandsTheQueuesSignEntryToTheRewardWindow(bool single, int waitingFor)
    {
        UseTable(
            "CfgEquipment",
            Table([
                new
                {
                    id = 1001001,
                    type = 1,
                    nameKey = "Gun",
                    quality = 1,
                },
            ])
        );
        UseTable(
            "CfgSignIn",
            Table([
                new
                {
                    id = 1,
                    round = 1,
                    itemID = 1001001,
                    itemIcon = "Icons/Equip/1001001",
                    itemCount = 1,
                },
            ])
        );
        Begin();
        HallHost.Current = new FakeHall();
        // The hall and the guide position are set before the hall event, because the queue has
        // been built by the time that event returns.
        Db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        Db.PlayerGuideProxy.CurGuideStep = 11;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
        Assert.Contains((int)ViewName.Sign, Db.PlayerBeginProxy.WaitingViewNames);
        // The row with the double sign needs a video that succeeds, or the day would stay unsigned
        // and the check below would fail. The single sign asks for none.
        VideosEndWith(VideoResult.Success);
        Sign.DoSign(default, single);
        Assert.True(Sign.IsSignedToday);
        Assert.Contains(waitingFor, Db.PlayerBeginProxy.WaitingViewNames);
        // The sign entry must be replaced and not joined by the reward entry, so the window that
        // is not being waited for has to be absent.
        Assert.DoesNotContain(
            single ? (int)ViewName.Sign : (int)ViewName.CommonReward,
            Db.PlayerBeginProxy.WaitingViewNames
        );
    }

    [Fact]
    public void AnOlderRecordWithoutTheResetMarkStartsOverOnce()
    {
        UseCalendar();
        Begin();
        Sign.DoSign(default, true);
        // Removing the mark makes the saved record look like one from before the mark existed. The
        // restart is then expected to drop the sign just made.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.ResetSignData, "");
        Restart(Start.AddHours(1));
        Assert.Equal(0u, Sign.GetAccumulateSignDays());
        Assert.Equal(SignState.CanSignSingleAndDouble, Sign.GetTodaySignState());
        Sign.DoSign(default, true);
        // The first restart has written the mark again, so this one keeps the new sign. The state
        // still offers the extra sign, which shows that the day has not changed.
        Restart(Start.AddHours(2));
        Assert.Equal(1u, Sign.GetAccumulateSignDays());
        Assert.Equal(SignState.CanSignExtra, Sign.GetTodaySignState());
    }
}
