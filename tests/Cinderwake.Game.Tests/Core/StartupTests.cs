using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class StartupTests : GameFixture
{
    private readonly StandInStartScreen _screen = new();
    private readonly List<float> _progress = [];

    public StartupTests()
    {
        // Set before any test creates Main, so that the start button and the prompts reach this
        // screen.
        Main.Screen = _screen;
        // An empty hall is enough: the chain has to load a scene by this name, not show anything
        // in it.
        SceneLibrary.Register(SceneName.HallScene, _ => { });
        EventManger.Instance.Register(
            EventName.EVENT_GAME_START_LOADING_MESSAGE,
            args => _progress.Add((float)args[1])
        );
    }

    /// <summary>
    /// Brings the game only as far as the start button. The loading chain has not begun when this
    /// returns.
    /// </summary>
    private Main Boot()
    {
        var main = new GameObject("Main").AddComponent<Main>();
        // Without a config root the update check waits its five seconds before the game is launched.
        for (var i = 0; i < 400 && _screen.StartButtonPress is null; i++)
            World.Frame();
        Assert.NotNull(_screen.StartButtonPress);
        return main;
    }

    /// <summary>
    /// Stops on success, on a prompt or after 300 frames, and asserts nothing, so each caller has
    /// to check which one happened.
    /// </summary>
    private void PressStart()
    {
        _screen.StartButtonPress!();
        for (var i = 0; i < 300 && !Main.IsInitComplete && _screen.Tip == null; i++)
            World.Frame();
    }

    [Fact]
    public void TheLoadingChainRunsToTheHallWithItsProgress()
    {
        // One forbidden word per line. The name tested below only contains the first word, so a
        // match inside longer text must count too.
        Assets.Register("FilterWordsCN", () => "坏蛋\nbad");
        var entered = 0;
        EventManger.Instance.Register(EventName.EVENT_GAME_ENTER_HALL, _ => entered++);
        Boot();
        PressStart();
        Assert.True(Main.IsInitComplete);
        Assert.Equal(1, entered);
        // Compares the whole list, so a repeated, missing or misplaced progress report fails as
        // well.
        Assert.Equal([0.3f, 0.6f, 1f], _progress);
        Assert.True(GameDB.Instance.IsInitComplete);
        Assert.Equal("HallScene", SceneLoader.LoadedSceneName);
        Assert.False(_screen.StartWindowShown);
        Assert.True(FilterWordUtil.IsInvaild("小坏蛋"));
        var record = ClientDataManager.Instance.SimpleData!;
        Assert.Equal(1u, record.CharLevel);
        Assert.StartsWith("玩家", record.CharName);
    }

    [Fact]
    public void AFailedStepShowsThePromptAndItsButtonRunsTheStepAgain()
    {
        // The random suffix guarantees that no asset exists under this path, so the filter word
        // step fails.
        AppConst.FilterWordPath = "Words/Missing-" + Guid.NewGuid().ToString("N");
        Boot();
        PressStart();
        Assert.False(Main.IsInitComplete);
        Assert.Equal("InitFailed", _screen.Tip!.Value.Text);
        Assert.Equal("确认", _screen.Tip!.Value.Button);

        // Supplied while the prompt is showing, so that the step succeeds when the button runs it
        // again.
        Assets.Register(AppConst.FilterWordPath, () => "bad");
        _screen.PressTip();
        for (var i = 0; i < 300 && !Main.IsInitComplete; i++)
            World.Frame();
        Assert.True(Main.IsInitComplete);
        Assert.Null(_screen.Tip);
    }

    [Fact]
    public void TheHallEntryCompletesATenthOfASecondAfterTheBaseWindowsOpen()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        var willEnter = 0;
        EventManger.Instance.Register(EventName.EVENT_GAME_WILL_ENTER_HALL, _ => willEnter++);
        Boot();
        // Pressed directly, because PressStart would run on to completion and miss the moment
        // between the event and the end of the entry.
        _screen.StartButtonPress!();
        for (var i = 0; i < 300 && willEnter == 0; i++)
            World.Frame();
        Assert.False(Main.IsInitComplete);
        // Twice the tenth of a second that the entry still waits for.
        RunSeconds(0.2f);
        Assert.True(Main.IsInitComplete);
    }

    [Fact]
    public void SavesOnPauseAndRemovesNotificationsOnResume()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        Boot();
        PressStart();
        // Changed in memory only, so finding the name in the stored file proves that the pause
        // wrote it.
        ClientDataManager.Instance.SimpleData!.CharName = "暂停前";
        World.SendPause(true);
        Assert.Contains("暂停前", StorageUtil.Load(ClientDataManager.FileName));
        // Added by hand to make sure there is something for the resume to remove.
        Cinderwake.Sdk.NativeUtil.AddNotify(3, "t", "c", DeviceClock.LocalNow);
        World.SendPause(false);
        Assert.Empty(Cinderwake.Sdk.NativeUtil.Notifies);
    }

    [Fact]
    public void APauseAndResumeScheduleAndRemoveEveryNotification_InALineOrTwoOfTheLog()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        Boot();
        PressStart();
        var lines = new List<string>();
        void Sink(LogLevel _, string line) => lines.Add(line);
        EngineLog.AddSink(Sink);
        // The call record keeps growing from the start of the game, so only the calls after this
        // count belong to the pause and resume.
        var before = Cinderwake.Sdk.NativeUtil.Calls.Count;
        try
        {
            World.SendPause(true);
            var scheduled = Cinderwake.Sdk.NativeUtil.Notifies.Count;
            Assert.InRange(scheduled, 1, DateTimeUtil.GetNextTimeCount());
            World.SendPause(false);
            var calls = Cinderwake.Sdk.NativeUtil.Calls.Skip(before).Select(c => c.Method).ToList();
            Assert.Equal(scheduled, calls.Count(m => m == "AddNotify"));
            // Removal goes through every possible slot, so its count is compared with the number
            // of slots and not with the number scheduled.
            Assert.Equal(DateTimeUtil.GetNextTimeCount(), calls.Count(m => m == "RemoveNotify"));
        }
        finally
        {
            // The sink is removed even when an assertion fails, or it would go on collecting lines
            // from later tests.
            EngineLog.RemoveSink(Sink);
        }
        Assert.Empty(Cinderwake.Sdk.NativeUtil.Notifies);
        // Scheduling and removing take dozens of calls, yet the log may mention them only once or
        // twice in all.
        Assert.InRange(lines.Count(l => l.Contains("Notif", StringComparison.OrdinalIgnoreCase)), 1, 2);
    }

    [Fact]
    public void PressingStartTwiceRunsTheChainOnce_AndAReloadLeavesOutThreeSteps()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        var main = Boot();
        var starts = 0;
        EventManger.Instance.Register(EventName.EVENT_LOAD_RESOURCE_FINISHED, _ => starts++);
        _screen.StartButtonPress!();
        // The second press comes before any frame has run, when the chain has been started but is
        // not finished.
        _screen.StartButtonPress!();
        for (var i = 0; i < 300 && !Main.IsInitComplete; i++)
            World.Frame();
        Assert.Equal(1, starts);
        // Emptied so that the list holds only what the reload reports.
        _progress.Clear();
        main.LoadGame(true);
        // This waits only if LoadGame has already cleared IsInitComplete by the time it returns.
        for (var i = 0; i < 300 && !Main.IsInitComplete; i++)
            World.Frame();
        RunSeconds(0.2f);
        Assert.True(Main.IsInitComplete);
        Assert.Equal(2, starts);
        // A first start reports 0.3, 0.6 and 1; the reload reports only the last of them.
        Assert.Equal([1f], _progress);
    }

    // The listeners on every event of the game, by event.
    private static Dictionary<string, int> ListenerCounts() =>
        typeof(EventName)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!)
            .Distinct()
            .ToDictionary(name => name, name => EventManger.Instance.CountListeners(name));

    // The files written while the battle is left for the hall.
    private static int WritesOnLeavingTheBattle()
    {
        var writes = 0;
        // Counts only the hook's move step, so that one write adds one however many other steps it
        // reports.
        StorageUtil.StepHook = at => writes += at == "move" ? 1 : 0;
        try
        {
            EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        }
        finally
        {
            // The hook is static and would otherwise keep counting the writes of later tests.
            StorageUtil.StepHook = null;
        }
        return writes;
    }

    [Fact]
    public void AReloadedGameHearsEachEventAndSavesOnLeavingABattleAsOftenAsAFreshOne()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        var main = Boot();
        PressStart();
        Assert.True(Main.IsInitComplete);
        // Each reload is compared with this first start and not with the one before it. A listener
        // registered again on every reload would go from 1 to 2 after the first and to 3 after the
        // second.
        var fresh = ListenerCounts();
        Assert.Equal(1, WritesOnLeavingTheBattle());
        for (var reload = 1; reload <= 3; reload++)
        {
            main.LoadGame(true);
            for (var i = 0; i < 300 && !Main.IsInitComplete; i++)
                World.Frame();
            RunSeconds(0.2f);
            Assert.True(Main.IsInitComplete);
            var changed = ListenerCounts()
                .Where(kv => kv.Value != fresh[kv.Key])
                .Select(kv => $"{kv.Key}: {fresh[kv.Key]} -> {kv.Value}")
                .ToList();
            // The message lists each event whose count moved, with its fresh and current value,
            // which points to the subscriber to look for.
            Assert.True(changed.Count == 0, $"after reload {reload}: " + string.Join(", ", changed));
            Assert.Equal(1, WritesOnLeavingTheBattle());
        }
    }

    [Fact]
    public void AStandaloneStartSetsTheGameClockFromTheDeviceClock()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        Boot();
        PressStart();
        Assert.True(Main.IsInitComplete);
        var device = DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);
        // The five seconds either way leave room for the time that passes between setting the
        // clock and reading it.
        Assert.InRange(DateTimeUtil.GetTimeNow(), device - 5, device + 5);
    }

    // A fresh player has the material box free and the free diamonds ready: every fire time gets one of the two,
    // drawn at random, and none is told about an unsigned equipment reward it does not have.
    [Fact]
    public void PausingSchedulesOneNotificationPerFireTimeAndReportsTheExitWithCappedGold()
    {
        Assets.Register("FilterWordsCN", () => "bad");
        Boot();
        PressStart();
        Cinderwake.Sdk.TDManager.Init();
        // Five billion is more than int.MaxValue (2,147,483,647), so the exit report has to cap
        // it.
        LogicUtil.AddItem(1001, 5_000_000_000m, "test");
        World.SendPause(true);

        var times = DateTimeUtil.GetNextTimed();
        // This is a fresh draw for each time, not the one made during the pause. The kinds are
        // therefore checked only for being allowed and are not matched to the scheduled titles.
        var kinds = Enumerable.Range(0, times.Length).Select(id => Main.CheckOKNum(times[id])).ToList();
        Assert.Equal(35, times.Length);
        var notes = Cinderwake.Sdk.NativeUtil.Notifies;
        Assert.Equal(35, notes.Count);
        // The ids run from 0 to 34, one for each index in the list of fire times.
        Assert.Equal(Enumerable.Range(0, 35), notes.Keys);
        var titles = new[]
        {
            LanguageUtil.GetLanguage("KEY_Noti_Baoxiang_Title"),
            LanguageUtil.GetLanguage("KEY_Noti_Diamond_Title"),
        };
        Assert.All(notes.Values, n => Assert.Contains(n.Title, titles));
        Assert.All(kinds, k => Assert.Contains(k, new[] { Main.ENotifyType.supplyBox, Main.ENotifyType.freeDiamond }));
        Assert.Equal(times, notes.Values.Select(n => n.FireTime));
        // With 35 random draws between two kinds, both titles are all but certain to appear.
        Assert.True(notes.Values.Select(n => n.Title).Distinct().Count() == 2);

        // Single also proves that one pause sends no more than one exit event.
        var exit = Assert.Single(Sdk.Sent.ToEvents("SetUserExitInfo"));
        Assert.Equal(GameDB.Instance.PlayerChapterProxy.EasyChapter.ToString(), exit[0]);
        Assert.Equal(int.MaxValue, exit[1]);
        Assert.Equal(Cinderwake.Sdk.TDStatistics.GetTimeStringNow(), exit[2]);

        World.SendPause(false);
        Assert.Empty(Cinderwake.Sdk.NativeUtil.Notifies);
    }

    // Quitting tells the event service where the player stands: the chapter, the gold capped to what it takes, and
    // the clock.
    [Theory]
    [InlineData(1234, 1234)]
    [InlineData(5_000_000_000, int.MaxValue)]
    public void QuittingReportsTheExitWithTheGoldTheServiceCanTake(long gold, int coin)
    {
        Assets.Register("FilterWordsCN", () => "bad");
        Boot();
        PressStart();
        Cinderwake.Sdk.TDManager.Init();
        // The expected coin equals the amount added, so the smaller case also depends on a new
        // player starting without gold. 1234 passes unchanged, while 5,000,000,000 becomes
        // 2,147,483,647.
        LogicUtil.AddItem(1001, gold, "test");
        World.SendQuit();

        var exit = Assert.Single(Sdk.Sent.ToEvents("SetUserExitInfo"));
        Assert.Equal(
            [
                GameDB.Instance.PlayerChapterProxy.EasyChapter.ToString(
                    System.Globalization.CultureInfo.InvariantCulture
                ),
                coin,
                Cinderwake.Sdk.TDStatistics.GetTimeStringNow(),
            ],
            exit
        );
    }

    [Fact]
    public void BeforeThePlayerDataIsReadyPauseSchedulesAndSavesNothing()
    {
        // Start is never pressed, so the loading chain does not run and no filter words are
        // needed.
        Boot();
        World.SendPause(true);
        Assert.Empty(Cinderwake.Sdk.NativeUtil.Notifies);
        // Null means that no save file was written, so pausing this early leaves nothing behind
        // for a later start to load.
        Assert.Null(StorageUtil.Load(ClientDataManager.FileName));
    }
}
