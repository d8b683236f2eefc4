/*
 * Plays the activity window from entry to close and checks what each tap leaves behind: buttons,
 * stored play counts, purse, videos asked for and battle events. Enter prepares the clock, level
 * and play count, initialises the activity proxy and reaches the window through the list. The
 * constructor installs an ad player that succeeds at once and records each request in _videos; a
 * test that needs a failing video replaces it before tapping. State lives in shared singletons, so
 * it has to be set before Enter opens anything.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.Shop;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>The activity window as the player reaches it: from the activity list's enter button.</summary>
public sealed class ActivityWindowTests : ScreenTest
{
    /// <summary>Monday runs only the festival, Tuesday only the horde night.</summary>
    private static readonly DateTime Monday = new(2026, 6, 1, 19, 30, 0);

    private static readonly DateTime Tuesday = new(2026, 6, 2, 19, 30, 0);

    /// <summary>
    /// Filled by the ad player below in the order videos are requested. xUnit builds a new instance
    /// for each test case, so every case starts with an empty list.
    /// </summary>
    private readonly List<EVideoType> _videos = [];

    public ActivityWindowTests()
    {
        // AdPlayer is static and outlives the test that sets it. Setting it in the constructor
        // means a failing player left by one test is replaced before the next one runs. The result
        // is delivered inside the call itself, so no waiting for a video is needed.
        PlayerVideoProxy.AdPlayer = (type, done) =>
        {
            _videos.Add(type);
            done(VideoResult.Success);
        };
        LoadVideoBlocker();
    }

    private static PlayerActivityProxy Activity => GameDB.Instance.PlayerActivityProxy;

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    /// <summary>Starts the day with the given plays already counted, then enters the one open activity.</summary>
    private SpringFestivalWin Enter(DateTime day, int plays = 0, bool zombie = false)
    {
        // The clock comes first because the last-play time below is read from it.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(day));
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        KV.Set(KVKey.IsShowUnlockActivity, "1");
        var now = DateTimeUtil.GetTimeNow().ToString(CultureInfo.InvariantCulture);
        // Stamps the last play with the game's own time, so the stored count belongs to the day
        // under test.
        KV.Set(zombie ? KVKey.ChunejieCorpseGameLastTime : KVKey.ChunjieActivetyLastTime, now);
        // The key holds plays already made, not plays left: after a play the tests look for plays
        // + 1 here.
        KV.Set(
            zombie ? KVKey.ChunjieActiveCorpseFreeTimes : KVKey.ChunjieActivityFreeTimes,
            plays.ToString(CultureInfo.InvariantCulture)
        );
        // Runs after the clock, level and counters are in place and before the list opens, so the
        // proxy starts from the state set above.
        Activity.Init();
        var list = Panels.GetWindow<MiniGameChangeWin>()!;
        list.Show();
        Seconds(0.5f);
        // Fails unless exactly one activity is open, so the day passed in must be one that runs a
        // single activity.
        var open = Assert.Single(list.Behavior!.GetComponentsInChildren<MiniGameStageView>(false), c => c.IsOpen);
        TapOn(open.EnterGameButton);
        Seconds(0.5f);
        var window = Panels.GetWindow<SpringFestivalWin>()!;
        Assert.True(window.IsActive);
        Assert.False(list.IsActive);
        return window;
    }

    /// <summary>
    /// Valid only once the window has its behaviour, which Enter ensures by showing it.
    /// </summary>
    private static SpringFestivalBhvr View(SpringFestivalWin window) => (SpringFestivalBhvr)window.Behavior!;

    /// <summary>
    /// Takes the wording from the game's language table, so the tests check the key and the number,
    /// not a fixed sentence.
    /// </summary>
    private static string Format(string key, int value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);

    /// <summary>Which of the three play buttons shows, and the text that goes with it.</summary>
    [Theory]
    [InlineData(false, 0, "free", "ActiveSpringActiveBattle", -1)]
    [InlineData(false, 1, "video", "SpringFestivalOutTimes", 5)]
    [InlineData(false, 5, "video", "SpringFestivalOutTimes", 1)]
    [InlineData(false, 6, "limit", "SpringFestivalOutTimes", 0)]
    [InlineData(true, 2, "free", "ActiveCorposeBattle", 1)]
    [InlineData(true, 3, "video", "", 0)]
    public void ThePlayButtonFollowsTheDaysPlays(bool zombie, int plays, string shown, string key, int left)
    {
        var window = Enter(zombie ? Tuesday : Monday, plays, zombie);
        var view = View(window);
        Assert.Equal(zombie ? ActivityType.Zombie : ActivityType.ChunJie, window.mType);
        // Comparing all three flags at once proves that exactly one button shows. The festival has
        // one free play, then video plays with 6 - plays left (1 gives 5, 5 gives 1), and reaches
        // the limit at 6. The horde night still has one of its free plays left after 2 and turns
        // to video at 3.
        Assert.Equal(
            (shown == "free", shown == "video", shown == "limit"),
            (
                view.StartChallengeButton.GameObject.ActiveSelf,
                view.ChallengeButton.GameObject.ActiveSelf,
                view.LimitButton.ActiveSelf
            )
        );
        // A free play carries its text on the button; the other two states use the separate
        // FreeTimes text.
        var text = shown == "free" ? view.CorposeButtonText : view.FreeTimes;
        // A left of -1 marks a text without a number, and an empty key skips the check.
        if (key.Length > 0)
            Assert.Equal(left < 0 ? LanguageUtil.GetLanguage(key) : Format(key, left), text.Value);
        Assert.Equal(zombie, view.CorposeScore.ActiveSelf);
        Assert.Equal(!zombie, view.SpringFestivalScore.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>A play counts itself, closes the window and the hall and starts the activity's chapter at step 1.</summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 3, true)]
    [InlineData(true, 1, false)]
    [InlineData(true, 4, true)]
    public void APlayCountsItselfAndStartsTheActivityChapter(bool zombie, int plays, bool byVideo)
    {
        var started = new List<object[]>();
        // Registered before the tap, so the list catches the argument array of each battle start.
        EventManger.Instance.Register(EventName.EVENT_BATTLE_BEGIN, started.Add);
        var window = Enter(zombie ? Tuesday : Monday, plays, zombie);
        var view = View(window);
        TapOn(byVideo ? view.ChallengeButton : view.StartChallengeButton);
        Seconds(0.5f);
        // A free play must ask for no video, and a video play for exactly one of this type.
        Assert.Equal(byVideo ? [EVideoType.SpringFestivalActive] : [], _videos);
        var counted = zombie ? KVKey.ChunjieActiveCorpseFreeTimes : KVKey.ChunjieActivityFreeTimes;
        // Both buttons raise the same counter: 3 plays become "4".
        Assert.Equal((plays + 1).ToString(CultureInfo.InvariantCulture), KV.Get(counted));
        Assert.False(window.IsActive);
        Assert.False(Panels.GetWindow<HallWin>()!.IsActive);
        var chapter = zombie ? AppConst.ZombieActivityChapterId : AppConst.YearActivityChapterId;
        // The battle must begin only once, with the chapter id as the event's first argument.
        Assert.Equal(chapter, Assert.Single(started)[0]);
    }

    [Fact]
    public void AFailedVideoStartsNothing_AndClosingPastTheVideoCountsADeclinedOffer()
    {
        // Overrides the constructor's ad player before anything is tapped; every request now fails
        // at once.
        PlayerVideoProxy.AdPlayer = (type, done) => done(VideoResult.Error);
        var started = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_BATTLE_BEGIN, started.Add);
        // Two plays made puts the window past its free play, so the video button is the one
        // showing.
        var window = Enter(Monday, 2);
        TapOn(View(window).ChallengeButton);
        Seconds(0.5f);
        Assert.Empty(started);
        Assert.Equal("2", KV.Get(KVKey.ChunjieActivityFreeTimes));
        Assert.True(window.IsActive);
        var popAds = GameDB.Instance.PlayerPopAdsProxy;
        popAds.CheckGuideFinish(true);
        // Read after CheckGuideFinish, so that any change made by that call is not taken for the
        // effect of closing.
        var declined = popAds.PopAdsCount;
        TapOn(View(window).CloseButton);
        Seconds(0.5f);
        Assert.False(window.IsActive);
        Assert.Equal(declined + 1, popAds.PopAdsCount);
    }

    [Fact]
    public void ClaimingAStepPaysItsStoredRewardsOnce_AndLeavesOnlyTheClaimedMarker()
    {
        var window = Enter(Monday);
        // The points arrive while the window is open, so the step's cell has to turn claimable in
        // place within the two frames.
        Activity.AddPoint(ActivityType.ChunJie, 600);
        Frames(2);
        var cell = View(window).List.GetComponentsInChildren<ChunjieItem>(false).Single(c => c.mId == 1001);
        Assert.True(cell.CanGetBtn.GameObject.ActiveSelf);
        // Read before the claim and compared as text, which checks ids, amounts and order
        // together.
        var stored = Activity.GetTodayRewards(ActivityType.ChunJie, 1001);
        Assert.Equal("1001x2000 1002x10", string.Join(" ", stored.Select(i => $"{i.id}x{i.value}")));
        var purse = GameDB.Instance.PlayerBaseProxy;
        // Balances are noted first because the claim is checked by difference: item 1001 adds 2000
        // gold, item 1002 adds 10 diamonds.
        var (gold, diamonds) = (purse.RealGold, purse.RealDiamond);

        TapOn(cell.CanGetBtn);
        Frames(2);
        Assert.Equal((gold + 2000, diamonds + 10), (purse.RealGold, purse.RealDiamond));
        // The claimed step moves to the end of the list.
        var list = View(window).List;
        Assert.Equal(1001, window.mRewards[^1].id);
        // Refills the list from its last entry so the claimed step has an active cell, then looks
        // the cell up again, since the earlier one may now show another step.
        list.RefillCells(window.mRewards.Count - 1);
        Frames(2);
        cell = list.GetComponentsInChildren<ChunjieItem>(false).Single(c => c.mId == 1001);
        Assert.Equal(
            (false, false, true),
            (
                cell.CantArriveBtn.GameObject.ActiveSelf,
                cell.CanGetBtn.GameObject.ActiveSelf,
                cell.GetRewardsBtn.GameObject.ActiveSelf
            )
        );
        // The claim must also be recorded in the activity data, not just drawn on the cell.
        Assert.Equal(
            ActivityStatus.GetReward,
            Activity.GetDatas(ActivityType.ChunJie).Single(s => s.id == 1001).Status
        );
        Assert.Empty(Errors);
    }

    [Fact]
    public void AStepPayingABoxOpensThatBoxsContents()
    {
        var window = Enter(Monday);
        var cell = View(window).List.GetComponentsInChildren<ChunjieItem>(false).Single(c => c.mId == 1003);
        TapOn(cell.TiShiBtn);
        Seconds(0.5f);
        var contents = Panels.GetWindow<SupplyMaterialDropInfoWin>()!;
        Assert.True(contents.IsActive);
        // Step 1003's box is checked against the white entry of the free shop supply. The NotEmpty
        // check below keeps two empty lists from passing as equal.
        var free = GameDB.Instance.PlayerShopSupplyProxy.GetProbabilityDicByType(ShopSupplyType.Free);
        Assert.Equal(free[Cinderwake.Equipment.EquipQuality.White].ChestIdList, contents.ChestIdList);
        Assert.NotEmpty(contents.ChestIdList);
    }

    [Fact]
    public void EveryStepShowsItsInfoButton_OnAStepPayingNoBoxItOpensNothing()
    {
        var window = Enter(Monday);
        var cells = View(window).List.GetComponentsInChildren<ChunjieItem>(false);
        Assert.All(cells, c => Assert.True(c.TiShiBtn.GameObject.ActiveInHierarchy, $"step {c.mId}"));
        // Picks the step by its data instead of a fixed id; First throws if every step shown has a
        // drop window.
        var plain = cells.First(c => ActivityStepItem.DropInfoWindow(c.mId).Window is null);
        TapOn(plain.TiShiBtn);
        Seconds(0.5f);
        // Either of two windows can show box contents, so both must stay closed.
        Assert.False(Panels.GetWindow<SupplyMaterialDropInfoWin>()!.IsActive);
        Assert.False(Panels.GetWindow<SupplyDropInfoWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void MidnightClosesTheWindow()
    {
        var window = Enter(Tuesday, zombie: true);
        // Raises the midnight event directly; the game clock stays at Tuesday evening.
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Seconds(0.5f);
        Assert.False(window.IsActive);
    }

    /// <summary>
    /// Back from a battle the counter rolls up to today's points from 2000 below them, never from below zero; a
    /// second showing without another battle sets them at once.
    /// </summary>
    [Theory]
    [InlineData(2600, 600)]
    [InlineData(500, 0)]
    public void TodaysPointsRollUpAfterABattle_AndStandStillOnTheNextShowing(int points, int from)
    {
        var window = Enter(Monday);
        window.Hide();
        Seconds(0.5f);
        // Points are added while the window is hidden, as they would be during a battle, so the
        // next showing has a gain to roll up.
        Activity.AddPoint(ActivityType.ChunJie, points);
        window.ImdShow(null);
        // A single frame catches the counter while it still rolls; the half second further down
        // lets it finish.
        Frames(1);
        var counter = View(window).CurrentRewards;
        Assert.True(counter.IsRolling);
        // With 2600 points the roll starts at 600; with 500 it would start at -1500, so it starts
        // at 0. A range is used because the counter may already have moved.
        Assert.InRange(counter.Value, from, points);
        Seconds(0.5f);
        Assert.Equal(points, counter.Value);
        window.Hide();
        Seconds(0.5f);
        window.Show();
        Frames(1);
        counter = View(window).CurrentRewards;
        Assert.False(counter.IsRolling);
        Assert.Equal(points, counter.Value);
    }
}
