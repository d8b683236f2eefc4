/*
 * Plays the idle tab in one live game, as a fixed list of steps run in order by the driver. Start
 * boots the scene, shapes the saved player and registers event counters, so it has to come first.
 * The later steps read live game objects through the static properties and the event totals
 * through Count. No step resets the game or the totals, so each one begins from the state the step
 * before it left.
 */
using Cinderwake.Content.Screens.Start;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The idle tab of a level 8 player: the first-time guide, the mini-battle's fights and a boss challenge with its
/// level-up, every skill, the speed boost, the hourly, offline and quick rewards each paid once, and chapters
/// started while the mini-battle loads and while it runs, with the way back to the hall.
/// </summary>
public sealed partial class IdleScenario : IScenario
{
    private const uint PlayerLevel = 8;

    /// <summary>
    /// Times each event was raised since Listen registered it, keyed by event name. The totals run
    /// across steps, so a wait compares against the whole count and not against what its own step
    /// caused.
    /// </summary>
    private readonly Dictionary<string, int> _raised = [];

    public string Name => "idle";

    private static GameDB Db => GameDB.Instance;

    private static HallWin Hall => PanelManager.Live.GetWindow<HallWin>()!;

    private static HallMiniView Tab => (HallMiniView)Hall.GetChildView(HallChildViewType.Task)!;

    private static MiniGamePlay? Play => MiniGame.Play;

    private static decimal Gold => Db.PlayerBaseProxy.mGold;

    public void Run(ScenarioDriver play)
    {
        play.Step("start a level 8 player who has done the training", () => Start(play));
        play.Step("the idle tab opens on its first-time guide", () => Guide(play));
        play.Step("the soldier fights one enemy after another", () => Fights(play));
        play.Step("a boss challenge: warning, boss, level-up", () => Boss(play));
        play.Step("each manual skill casts with its cool-down", () => Skills(play));
        play.Step("the speed boost doubles the speed for its time, then shows the rates", () => Boost(play));
        play.Step("the hourly reward pays once", () => Hourly(play));
        play.Step("the offline reward pays once on a return", () => Offline(play));
        play.Step("the quick reward pays once", () => Quick(play));
        play.Step("a chapter started while the mini-battle loads, and back", () => ChapterWhileLoading(play));
        play.Step("a chapter started while the mini-battle runs, and back", () => ChapterWhileRunning(play));
    }

    private void Listen(params string[] names)
    {
        foreach (var name in names)
        {
            var key = name;
            // The entry must exist before the handler runs, because the increment reads the key
            // first and a missing key would throw.
            _raised[key] = 0;
            EventManger.Instance.Register(key, _ => _raised[key]++);
        }
    }

    /// <summary>
    /// A name that was never listened to reads as 0, so a wait on it runs out of time instead of
    /// throwing.
    /// </summary>
    private int Count(string name) => _raised.GetValueOrDefault(name);

    private void Start(ScenarioDriver play)
    {
        StartSceneBuilder.Build();
        play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
        play.Click("StartButton");
        // The profile writes below go through the database's proxies, so they wait until its data
        // is loaded.
        play.WaitUntil("the player data", () => Db.IsInitComplete, 30);
        Db.PlayerChapterProxy.SetTrainStageComplete();
        ClientDataManager.Instance.SimpleData!.CharLevel = PlayerLevel;
        // A player of this level has had every lesson that levels open.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.LevelGuidesStarted, "4");
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        // Each video request is answered with success at once, so rewards that hang on a video can
        // be claimed without one playing.
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        // Registered before the waits for the hall and the hero, so events raised while they come
        // up are counted too.
        Listen(
            EventName.EVENT_HP_PERCENT_MINI,
            EventName.EVENT_ENEMY_DEAD_MINI,
            EventName.EVENT_MINI_CHALLENGE_BEGIN,
            EventName.EVENT_MINI_CHALLENGE_FINISH,
            EventName.EVENT_MINI_CD_BEGIN,
            EventName.EVENT_MINI_STAGE_CHANGE
        );
        play.WaitUntil("the hall", () => Hall.IsActive, 30);
        // Fights takes the hero without a null check and relies on this wait having passed.
        play.WaitUntil("the mini-battle's hero", () => Play?.GetMiniPlayer() is not null, 20);
    }

    private void Guide(ScenarioDriver play)
    {
        Hall.SwitchChildView(HallChildViewType.Task, true);
        play.Seconds(0.5f);
        play.Check("the tab shows", Tab.GameObject.ActiveInHierarchy);
        play.Check("the battle shows", Play?.IsShow == true);
        var guide = Db.PlayerGuideProxy;
        play.WaitUntil("guide step 1", () => guide.IsCurrentStep(GuideType.FangZhi, 1) && guide.IsInGuide, 5);
        play.Check("the tab is blocked", Tab.GuideCantClick.ActiveSelf);
        // Three taps carry the guide from step 1 to step 4: the pass for step 1 waits for 2, and
        // the pass for step 3 waits for 4.
        for (var step = 1; step <= 3; step++)
        {
            play.Seconds(0.6f);
            TapGuideBackground(play);
            play.WaitUntil("guide step " + (step + 1), () => guide.CurGuideStep == step + 1, 5);
        }
        play.Check("the blocker is gone", !Tab.GuideCantClick.ActiveSelf);
        play.Check("the guide is remembered", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFangZhiGuide) == "1");
    }

    private static void TapGuideBackground(ScenarioDriver play)
    {
        var input = Engine.Input.InputSystem.Of(play.World);
        // Scaled from the screen size, so a 1000 by 2000 screen is tapped at (500, 80).
        play.Tap(new System.Numerics.Vector2(input.ScreenWidth * 0.5f, input.ScreenHeight * 0.04f));
    }

    private void Fights(ScenarioDriver play)
    {
        var hero = Play!.GetMiniPlayer()!;
        // Both must hold at the same moment: the hero is in its firing state and at least one
        // health event has been counted since Start.
        play.WaitUntil(
            "the hero fires",
            () => hero.State == PlayerState.fire && Count(EventName.EVENT_HP_PERCENT_MINI) > 0,
            20
        );
        play.Check("the role stands in the battle", hero.Role is { ActiveSelf: true });
        play.WaitUntil("a kill", () => Count(EventName.EVENT_ENEMY_DEAD_MINI) >= 1, 30);
        play.WaitUntil("the hero runs on", () => hero.State == PlayerState.running, 10);
        // Met by the second death counted since Start, so the hero must have gone on to another
        // enemy after the first kill.
        play.WaitUntil("the next enemy is hit", () => Count(EventName.EVENT_ENEMY_DEAD_MINI) >= 2, 40);
    }
}
