/*
 * Checks the queue of windows that PlayerBeginProxy opens one after another in the hall. EnterHall
 * raises the two hall events that start it, a FakeHall set as HallHost.Current notes each opening
 * in Calls, and Hide reports a closed window so that the queue can go on. The hall, the level and
 * the guide step have to be set after Begin and before EnterHall, since they decide whether the
 * queue starts and which entries are due.
 */
using Cinderwake.Core;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.PlayerData;

public sealed class PopUpQueueTests : PlayerDataFixture
{
    /// <summary>
    /// View numbers as EVENT_GAME_UI_HIDE carries them. The queue matches them against the view its
    /// front entry is waiting for.
    /// </summary>
    private const int CompensationView = 71;
    private const int LevelUpView = 32;

    private readonly FakeHall mHall = new();

    private PlayerBeginProxy Queue => Db.PlayerBeginProxy;

    /// <summary>A level-10 player past the training, owed both compensations.</summary>
    private void BeginOwedCompensation()
    {
        Begin();
        HallHost.Current = mHall;
        // 950 experience is level 10, high enough for the first compensation; a level 5 player is
        // owed only the second.
        Db.PlayerBaseProxy.AddExp(950);
        // The queue starts only when the training is over, and Begin alone leaves it unfinished.
        Db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        Db.PlayerGuideProxy.CurGuideStep = 11;
    }

    private static void EnterHall()
    {
        EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
    }

    /// <summary>Today's sign-in is done, so its entry is not due.</summary>
    private void SignedToday()
    {
        Record.LastSignTime = DateTimeUtil.GetUnixTimestampByDateTime(DateTimeUtil.GetTimeNowDateTime());
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
    }

    /// <summary>The idle pay was just collected, so neither idle window is due.</summary>
    private void IdleCollectedNow()
    {
        Record.PrevPickFangZhiReward = DateTimeUtil.GetTimeNow();
        Db.PlayerKVProxy.Set(Cinderwake.Data.PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        Db.PlayerFangZhiProxy.GetIsFirstGet();
    }

    private static void Hide(int view) => EventManger.Instance.Trigger(EventName.EVENT_GAME_UI_HIDE, view);

    [Fact]
    public void TheQueueWaitsWhileTheTrainingIsUnfinished()
    {
        Begin();
        HallHost.Current = mHall;
        EnterHall();
        Assert.False(Queue.IsBeginActive);
        Assert.Empty(mHall.Calls);
    }

    [Fact]
    public void EntriesNotDueArePassedOver_AndASecondWindowCanTakeOverAnEntry()
    {
        Begin();
        HallHost.Current = mHall;
        // Level 5: too low for the first compensation, but owed the second.
        Db.PlayerBaseProxy.AddExp(450);
        Db.PlayerGuideProxy.CurGuideType = (int)GuideType.Train;
        Db.PlayerGuideProxy.CurGuideStep = 11;
        SignedToday();
        IdleCollectedNow();
        EnterHall();
        Assert.True(Queue.IsBeginActive);
        Assert.Equal(["open NewVersionCompensation 2"], mHall.Calls);
        // From here the front entry waits for the level-up window: closing view 71 leaves the
        // queue where it is, and closing view 32 moves it on.
        Queue.ReplaceViewName(CompensationView, LevelUpView);
        Hide(CompensationView);
        Assert.True(Queue.IsBeginActive);
        Hide(LevelUpView);
        // The six entries behind it are not due and are passed over one after another.
        Assert.Single(mHall.Calls);
        Assert.False(Queue.IsBeginActive);
    }

    [Fact]
    public void AWindowThatHandsItsEntryOverClosesWithoutEndingTheNextEntryOfItsName()
    {
        BeginOwedCompensation();
        EnterHall();
        Assert.Equal(["open NewVersionCompensation 1"], mHall.Calls);
        // The level compensation levels the player up: the level-up window takes the entry over, then it closes.
        Queue.ReplaceViewName(CompensationView, LevelUpView);
        Hide(CompensationView);
        // Both compensations use view 71, so a close matched against the whole queue would drop
        // the second one before it was shown. Only the front entry counts, and that is now view
        // 32.
        Assert.Equal([LevelUpView, CompensationView], Queue.WaitingViewNames.Take(2));
        Assert.Single(mHall.Calls);
        Hide(LevelUpView);
        Assert.Equal(["open NewVersionCompensation 1", "open NewVersionCompensation 2"], mHall.Calls);
    }

    [Fact]
    public void AnEntryWhoseWindowDeclinesToShowIsPassedOver()
    {
        BeginOwedCompensation();
        mHall.Refusing.Add(HallPopUp.NewVersionCompensation);
        SignedToday();
        IdleCollectedNow();
        EnterHall();
        // A refused opening is still noted in Calls. The queue moves on at once, without waiting
        // for a Hide, and ends inactive because nothing else is due.
        Assert.Equal(["open NewVersionCompensation 1", "open NewVersionCompensation 2"], mHall.Calls);
        Assert.False(Queue.IsBeginActive);
    }

    [Fact]
    public void ABattleUnderWayHoldsThePopUpsBack_TillTheHallIsReadyAgain()
    {
        BeginOwedCompensation();
        mHall.BattleUnderWay = true;
        EnterHall();
        Assert.Empty(mHall.Calls);
        mHall.BattleUnderWay = false;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
        Assert.Equal(["open NewVersionCompensation 1"], mHall.Calls);
        // The battle button is pressed with the first window up; its closing opens nothing over the fight.
        mHall.BattleUnderWay = true;
        // The closed entry is finished even during the battle, so the next ready event opens the
        // second compensation and not the first again.
        Hide(CompensationView);
        Assert.Single(mHall.Calls);
        mHall.BattleUnderWay = false;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_HALL_READY);
        Assert.Equal(["open NewVersionCompensation 1", "open NewVersionCompensation 2"], mHall.Calls);
    }

    [Fact]
    public void BreakingOffEmptiesTheQueue_WhichStillCountsAsBegun()
    {
        BeginOwedCompensation();
        EnterHall();
        Queue.TryToBreak();
        // The flag turns false when the entries have been worked through to the end, not when a
        // break empties the queue.
        Assert.True(Queue.IsBeginActive);
        Hide(CompensationView);
        Assert.Single(mHall.Calls);
    }

    [Fact]
    public void AfterARelogInWindowsClosingNoLongerAdvanceTheQueue()
    {
        BeginOwedCompensation();
        EnterHall();
        EventManger.Instance.Trigger(EventName.EVENT_GAME_RELOGIN);
        // After the relogin event a close opens nothing more, although the second compensation was
        // still to come.
        Hide(CompensationView);
        Assert.Single(mHall.Calls);
        Assert.True(Queue.IsBeginActive);
    }
}
