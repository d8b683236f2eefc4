/*
 * Plays a returning player's routine in the hall day after day, then hands over to the online
 * steps. Run lists the steps in order, and each builds on what the ones before left in the GameDB
 * proxies and the open windows, so they can't be reordered or run singly. EnterHall prepares the
 * player record, NextDay moves the clock, and SignIn, Tasks and Activities do the day's work. Most
 * actions go through real windows and buttons, with proxies and events called directly where
 * playing a whole battle would take too long. CloseRewards, DismissPopups and WaitTouchable keep
 * stray windows from swallowing the next click.
 */
using Cinderwake.Battle;
using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios.Daily;

/// <summary>
/// Eight days of the daily loops, the clock moved across each day change: the sign-in calendar, battle events
/// filling tasks that are claimed, the online rewards unlocking as minutes pass, and both activities played on
/// their weekdays with points reaching claimable steps. Mail and notices then come from the loopback server.
/// </summary>
public sealed partial class DailyScenario : IScenario
{
    /// <summary>Monday 2026-06-01, 17:00 on the device.</summary>
    private static readonly DateTime FirstDay = new(2026, 6, 1, 17, 0, 0);

    /// <summary>
    /// Eight days pass through every weekday and reach the first one again. The closing sign check
    /// in Run has its own literal 8, which must change along with this.
    /// </summary>
    private const int Days = 8;

    public string Name => "daily";

    public void Run(ScenarioDriver play)
    {
        play.ExpectError("magModel is null");
        play.Step("start and enter the hall as a player past the training", () => EnterHall(play));
        play.Step("the first day's sign-in opens by itself and pays once", () => SignIn(play, byQueue: true));
        play.Step("online rewards unlock as the minutes pass", () => OnlineRewards(play));
        for (var day = 1; day <= Days; day++)
        {
            // A for loop has a single variable shared by its lambdas, so each step captures a copy
            // of its own; one run after the loop would otherwise see 9.
            var d = day;
            // Day 1 needs neither step, having been signed by the queue-opened window before the
            // loop.
            if (d > 1)
            {
                play.Step($"day {d}: the clock moves past midnight", () => NextDay(play, d));
                play.Step($"day {d}: sign in from the hall", () => SignIn(play, byQueue: false));
            }
            play.Step($"day {d}: a battle's events fill tasks, which are claimed", () => Tasks(play));
            play.Step($"day {d}: today's activities", () => Activities(play, d));
        }
        play.Step("eight signs over eight days", () => play.Check("signed 8 times", Sign.GetAccumulateSignDays() == 8));
        // Comes last because it switches the client out of standalone mode and logs in to a
        // server, while the steps above play offline.
        OnlineSteps(play);
    }

    private static PlayerSignProxy Sign => GameDB.Instance.PlayerSignProxy;

    private static PlayerActivityProxy Activity => GameDB.Instance.PlayerActivityProxy;

    /// <summary>
    /// Only looks the window up and does not open it. The null is suppressed, so this is for times
    /// when the window is known to the manager; EnterHall uses a null-tolerant lookup while the
    /// hall is still coming up.
    /// </summary>
    private static T Window<T>()
        where T : UIWindow => PanelManager.Live.GetWindow<T>()!;

    /// <summary>
    /// Read afresh at each use, so a step must store the value before a payment to compare with it
    /// afterwards.
    /// </summary>
    private static decimal Gold => GameDB.Instance.PlayerBaseProxy.mGold;

    private static void EnterHall(ScenarioDriver play)
    {
        StartSceneBuilder.Build();
        play.Click("StartButton", 15);
        // The edits below need the loaded record, and no frame runs between them and the wait for
        // the hall, so the hall's entry finds them all in place.
        play.WaitUntil("the player data", () => GameDB.Instance.IsInitComplete, 30);
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        GameDB.Instance.PlayerGuideProxy.CurGuideType = (int)GuideType.Activity;
        GameDB.Instance.PlayerGuideProxy.CurGuideStep = 2;
        // The activity level, with the activity entry already unlocked.
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        // A player who grew up on this version's balance: no update compensation is owed at the entry.
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation, "1");
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsGetNewVersionCompensation1, "1");
        // The idle pay was just collected, so no idle window is due at the entry.
        ClientDataManager.Instance.SimpleData!.PrevPickFangZhiReward = DateTimeUtil.GetTimeNow();
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");
        GameDB.Instance.PlayerFangZhiProxy.GetIsFirstGet();
        // Reports a watched video at once, so plays and extras paid for with a video go through
        // without one.
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 30);
        play.WaitUntil("the hall entry", () => Main.IsInitComplete && !Window<StartWin>().IsActive, 30);
        // Ties the level 8 set above to the game's own unlock level: if that rises, the run stops
        // here and not later at a missing activity.
        play.Check("level 8 or more", GameDB.Instance.PlayerBaseProxy.Level >= AppConst.ActivityUnlockLevel);
    }

    /// <summary>
    /// With byQueue the window must appear by itself; otherwise the day must still be unsigned, and
    /// the window is opened here after other popups are closed. Both ways then share the same click
    /// and checks.
    /// </summary>
    private static void SignIn(ScenarioDriver play, bool byQueue)
    {
        if (byQueue)
            play.WaitUntil("the sign-in window", () => Window<SignNewWin>().IsActive, 10);
        else
        {
            play.Check("not signed yet today", !Sign.IsSignedToday);
            DismissPopups(play);
            Window<SignNewWin>().Show();
            play.WaitUntil("the sign-in window", () => Window<SignNewWin>().IsActive, 5);
        }
        var days = Sign.GetAccumulateSignDays();
        // Waits out the window's own close delay, with 0.2 s to spare, before clicking.
        play.Seconds(SignNewWin.CloseDelaySeconds + 0.2f);
        play.Click("SignSingleButton");
        play.WaitUntil("the sign", () => Sign.IsSignedToday, 5);
        play.Check("one more day signed", Sign.GetAccumulateSignDays() == days + 1);
        CloseRewards(play);
        // Signs again directly through the proxy. On day 3, for example, days is 2, the click
        // makes it 3, and this call must leave it at 3.
        Sign.DoSign(default, true);
        play.Check("a second sign the same day pays nothing", Sign.GetAccumulateSignDays() == days + 1);
        Window<SignNewWin>().Hide();
        play.Seconds(0.6f);
    }

    private static void OnlineRewards(ScenarioDriver play)
    {
        var online = GameDB.Instance.PlayerDailyOnlineProxy;
        // Raised by hand, as no chapter has been played in this run so far.
        EventManger.Instance.Trigger(EventName.EVENT_FINISH_FIRST_CHAPTER_GUIDE);
        play.Check("nothing to take at first", !online.IsShowRedPonit());
        // Two seconds more than the minute the first step needs, so the check does not sit on the
        // boundary.
        play.Seconds(62);
        play.Check("the first step unlocked after a minute", online.IsShowRedPonit());
        var gold = Gold;
        Window<OnlineRewardWin>().Show();
        play.WaitUntil("the online rewards", () => Window<OnlineRewardWin>().IsActive, 5);
        play.Click("SingleButton");
        play.Seconds(0.5f);
        CloseRewards(play);
        play.Check("the first step paid", Gold > gold);
        // Index 0 is the step just claimed; it moves on to its extra reward instead of being
        // finished.
        play.Check(
            "and offers only its video extra now",
            online.GetRewardStateByIndex(0) == OnlineRewardState.CanGetExtraReward
        );
        Window<OnlineRewardWin>().Hide();
        play.Seconds(0.6f);
    }

    /// <summary>
    /// Sends the events a battle would raise instead of fighting one, then claims through the
    /// window until nothing is left.
    /// </summary>
    private static void Tasks(ScenarioDriver play)
    {
        var tasks = GameDB.Instance.PlayerTaskProxy;
        DismissPopups(play);
        Window<TaskWin>().ShowByType(TaskType.Daily);
        WaitTouchable<TaskWin>(play);
        // From day 2 on this also shows that the day change cleared the progress and claims of the
        // day before.
        play.Check("today's list has nothing to claim yet", !tasks.CheckIsCanGetTaskReward(TaskType.Daily));
        var events = EventManger.Instance;
        for (var i = 0; i < 60; i++)
            events.Trigger(EventName.EVENT_KILL_ENEMY, null!, 0, 0, 1);
        for (var i = 0; i < 3; i++)
            events.Trigger(EventName.EVENT_MISSION_COMPLETE);
        events.Trigger(EventName.EVENT_GAME_MAIN_GOLD, 6000m, true);
        play.Check("the battle filled a daily task", tasks.CheckIsCanGetTaskReward(TaskType.Daily));
        play.Seconds(0.3f);
        var claims = 0;
        // The limit of 10 stops the loop when claims don't register; the check after it then
        // fails, because a task is still claimable.
        while (tasks.CheckIsCanGetTaskReward(TaskType.Daily) && claims < 10)
        {
            // A reveal left open would lie over the list, so rewards are closed before the click
            // as well as after it.
            CloseRewards(play);
            play.Click("getButton");
            play.Seconds(0.4f);
            CloseRewards(play);
            claims++;
        }
        play.Check($"claimed {claims} daily tasks", claims > 0 && !tasks.CheckIsCanGetTaskReward(TaskType.Daily));
        Window<TaskWin>().Hide();
        play.Seconds(0.6f);
    }

    private static void Activities(ScenarioDriver play, int day)
    {
        var weekDay = DateTimeUtil.GetWeekDay(DateTimeUtil.GetTimeNowDateTime());
        var running = Activity.GetRunningActives();
        // Days 1, 3 and 5 belong to the festival, 2 and 4 to the zombie nights, and 6 and 7 to
        // both. The check below compares each with the running list, so an activity running on a
        // wrong day fails just like a missing one.
        var festival = weekDay is 1 or 3 or 5 or 6 or 7;
        var zombie = weekDay is 2 or 4 or 6 or 7;
        play.Check(
            $"weekday {weekDay} runs {string.Join(",", running)}",
            running.Contains(1) == festival && running.Contains(2) == zombie
        );
        play.Check("the hall shows the activity entry", Activity.IconShow());
        // Each activity is played on two of its days only, the festival on days 1 and 5 and the
        // zombie nights on 2 and 6. The second visit expects the play counter back at 0, which
        // shows that it resets between days.
        if (festival && day is 1 or 5)
            PlayFestival(play);
        if (zombie && day is 2 or 6)
            PlayZombie(play);
    }

    private static void PlayFestival(ScenarioDriver play)
    {
        OpenActivity(play, "烬火庆典");
        // Counts plays used, not plays left: 0 before the free play and 2 after the free and the
        // video play.
        var f = Activity.FreeTimes();
        play.Check("today's free play", f == 0 && play.Find("StartChallengeButton") is not null);
        Play(play, "StartChallengeButton", ActivityType.ChunJie, 1800);
        play.Check(
            "the first step is claimable",
            Activity.GetDatas(ActivityType.ChunJie)[0].Status == ActivityStatus.Complete
        );
        play.Check("a video play is offered", play.Find("ChallengeButton") is not null);
        var gold = Gold;
        play.Click("CanGetBtn");
        play.Seconds(0.5f);
        CloseRewards(play);
        play.Check("the step paid its day's rewards", Gold > gold);
        // Searches all steps instead of reading index 0, so the check does not depend on where a
        // claimed step stands in the list.
        play.Check(
            "and is claimed",
            Activity.GetDatas(ActivityType.ChunJie).Exists(s => s.Status == ActivityStatus.GetReward)
        );
        Play(play, "ChallengeButton", ActivityType.ChunJie, 400);
        play.Check("two plays counted", Activity.FreeTimes() == 2);
    }

    private static void PlayZombie(ScenarioDriver play)
    {
        OpenActivity(play, "尸潮之夜");
        play.Check("three free plays", Activity.CorpseFreeTimes() == 0);
        Play(play, "StartChallengeButton", ActivityType.Zombie, 900);
        play.Check("the best single battle counts", Activity.GetBestPoint(ActivityType.Zombie) >= 900);
        // Counts steps that are complete as well as those already claimed, since both have left
        // Doing.
        play.Check(
            "two thresholds reached",
            Activity.GetDatas(ActivityType.Zombie).Count(s => s.Status != ActivityStatus.Doing) >= 2
        );
    }

    // The activity is named by its Chinese title, whichever language the run reads in.
    private static void OpenActivity(ScenarioDriver play, string title)
    {
        DismissPopups(play);
        Window<MiniGameChangeWin>().Show();
        play.WaitUntil("the activity list", () => Window<MiniGameChangeWin>().IsActive, 5);
        play.Seconds(0.5f);
        var list = Window<MiniGameChangeWin>();
        // Entries that are hidden or have no row are passed over. FindIndex gives -1 when no title
        // matches, which the check below catches before the index is used.
        var index = list.OpenIds.FindIndex(e =>
            e.misShow
            && PlayerActivityProxy.RowOf((ActivityType)e.mid) is { } row
            && GameConfigManager.Instance.CfgLanguage[row.acyivityName]?.Chinese == title
        );
        play.Check($"{title} is open in the list", index >= 0);
        var id = list.OpenIds[index].mid;
        // Calls the window's own handlers in place of taps: the choice must be made before
        // entering, as OnClickEnterGame takes no id.
        list.GetClickChapterId(id);
        list.OnClickEnterGame();
        // Both activities are shown in this one window, so PlayFestival and PlayZombie wait for
        // the same type.
        WaitTouchable<SpringFestivalWin>(play);
        play.WaitUntil("the list to close", () => !Window<MiniGameChangeWin>().IsActive, 3);
    }

    /// <summary>A play closes the window and the hall and starts the activity's chapter; the run then comes home.</summary>
    private static void Play(ScenarioDriver play, string button, ActivityType type, int points)
    {
        var chapter = PlayerActivityProxy.RowOf(type)!.chapterId;
        play.Click(button);
        play.WaitUntil("the activity's battle", () => Game.CurGameParam?.ChapterId == chapter, 5);
        play.WaitUntil("the window to close", () => !Window<SpringFestivalWin>().IsActive, 3);
        RoadPlay.WaitForStage(play, chapter);
        var mode = Game.Level.GamePlay!.PlayMode;
        play.Check($"played in the activity's mode ({mode})", mode is GamePlayMode.ActivityYear or GamePlayMode.Zombie);
        // The run's points as its settlement adds them, then home through the pause menu.
        Activity.AddPoint(type, points);
        // Quitting comes after the points are added, so the window that the hall reopens already
        // has them to show.
        GameDB.Instance.PlayerBattleProxy.QuitBatlle(BattleQuitType.PauseQuit);
        RoadPlay.WaitForHall(play);
        play.WaitUntil("the activity window again, opened by the hall", () => Window<SpringFestivalWin>().IsActive, 10);
        WaitTouchable<SpringFestivalWin>(play);
    }

    /// <summary>
    /// An active window may not accept input yet, so this also waits for its canvas group to block
    /// raycasts; a click sent earlier could be lost. A missing window or group counts as not ready.
    /// </summary>
    private static void WaitTouchable<T>(ScenarioDriver play)
        where T : UIWindow =>
        play.WaitUntil(
            typeof(T).Name + " to take touches",
            () =>
                Window<T>() is { IsActive: true } window
                && window.Behavior!.GameObject.GetComponent<Cinderwake.Engine.UI.CanvasGroup>()
                    is { BlocksRaycasts: true },
            5
        );

    private static void NextDay(ScenarioDriver play, int day)
    {
        // Day 2 is FirstDay plus one day, still at 17:00, so each jump is a full 24 hours across
        // one midnight.
        var at = FirstDay.AddDays(day - 1);
        // The clock is kept in UTC while the date is device time, so the offset is taken off: with
        // an offset of 8 hours, 17:00 becomes 09:00 UTC.
        play.Setup.Clock.UtcNow = DateTime.SpecifyKind(at - play.Setup.Clock.UtcOffset, DateTimeKind.Utc);
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(at));
        // The clock jumps instead of running through midnight, so the refresh event is raised
        // here, after both times are set, for its listeners to see the new day.
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        play.Seconds(0.2f);
        play.Check("a new day on the game clock", DateTimeUtil.GetTimeNowDateTime().Date == at.Date);
    }

    /// <summary>Taps through a reward reveal or a supply box opening when one came up.</summary>
    private static void CloseRewards(ScenarioDriver play)
    {
        // Gives a reveal that is just coming up time to open; without the pause the loop could
        // find nothing and return too early.
        play.Seconds(0.8f);
        for (var i = 0; i < 40 && IsRewardOpen(); i++)
        {
            // Each round taps one button: the box only while no close button is there, then close,
            // then get. With none of them present it simply waits for the next round, up to 40 in
            // all.
            play.Seconds(0.5f);
            if (play.Find("CloseButton") is null && play.Find("BoxButton") is not null)
                play.Click("BoxButton");
            else if (play.Find("CloseButton") is not null)
                play.Click("CloseButton");
            else if (play.Find("GetButton") is not null)
                play.Click("GetButton");
        }
        play.Check("the rewards were put away", !IsRewardOpen());
    }

    /// <summary>
    /// Type names of windows DismissPopups must leave open. They are compared as text, so renaming
    /// a class means changing its entry here.
    /// </summary>
    private static readonly string[] Staying = ["HallWin", "TopPlayerInfoWin", "BattleWin", "ObstructTouchWin"];

    /// <summary>Closes what the hall opened by itself meanwhile (the wheel, the idle pay), as a player would.</summary>
    private static void DismissPopups(ScenarioDriver play)
    {
        // Reward windows are not in Staying, so they are tapped through first; otherwise the loop
        // below would just hide them.
        CloseRewards(play);
        // ToList fixes the selection first, because hiding a window changes the very state the
        // query reads.
        var open = PanelManager.Live.Windows.Where(w => w.IsActive && !Staying.Contains(w.GetType().Name)).ToList();
        foreach (var window in open)
            window.Hide();
        if (open.Count > 0)
            play.Seconds(0.8f);
        // Hiding a popup may let a waiting reward come up, so rewards are put away once more.
        CloseRewards(play);
    }

    /// <summary>
    /// A new kind of reward window needs its type name here, or CloseRewards will not notice it and
    /// its closing check will pass with the window still open.
    /// </summary>
    private static readonly string[] RewardWindows = ["CommonRewardNewWin", "CommonRewardWin", "SupplyRewardWin"];

    private static bool IsRewardOpen() =>
        PanelManager.Live.Windows.Any(w => w.IsActive && RewardWindows.Contains(w.GetType().Name));
}
