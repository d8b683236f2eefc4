/*
 * Sets up a whole battle in memory: config tables as JSON, a registered scene, and templates built
 * in code for every model those tables name. The constructor does this in a fixed order, then
 * starts the player, plugs in the scripted finger, initialises the game and begins recording
 * events in Raised. Derived tests normally call StartChapter and then ReachCover, which runs
 * frames until the recorded events show that the soldier is ready in cover. From there they steer
 * with Finger and step time with Frames or RunUntil.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Battle;

/// <summary>
/// A small playable chapter: training chapter 1999 (one step) and chapter 1001 (two steps), one flat scene with a
/// cover point 20 m ahead and a finish point beyond it, a figure with its aiming viewpoint and a camera rig.
/// </summary>
public abstract class BattleFixture : GameFixture
{
    /// <summary>
    /// The CfgScene row below spells this name out in its JSON, so the two must change together.
    /// </summary>
    public const string SceneName = "stage_fixture";
    protected readonly ScriptedInput Finger = new();
    /// <summary>
    /// Names of the watched events in the order they were raised, repeats included; nothing clears
    /// it during a test.
    /// </summary>
    protected readonly List<string> Raised = [];

    protected BattleFixture()
    {
        UseTable(
            "CfgChapter",
            """
            {"Dic":{
              "1999":{"id":1999,"startStage":1999001,"endStage":1999001,"shelterHpPoint":300,"principalLine":0},
              "1001":{"id":1001,"startStage":1001001,"endStage":1001002,"shelterHpPoint":300,"principalLine":1}}}
            """
        );
        // Chapter 1001 ends at stage 1001002, so the row for step 3 lies beyond its end. That row
        // also points to scene group 9, which names no scene.
        UseTable(
            "CfgChapterStage",
            """
            {"Dic":{
              "1999001":{"id":1999001,"chapterId":1999,"stepId":1,"gamePlay":1,"sceneGroupId":1,"stageType":1},
              "1001001":{"id":1001001,"chapterId":1001,"stepId":1,"gamePlay":1,"sceneGroupId":1,"stageType":1,"enemyDropGold":100},
              "1001002":{"id":1001002,"chapterId":1001,"stepId":2,"gamePlay":1,"sceneGroupId":1,"stageType":2},
              "1001003":{"id":1001003,"chapterId":1001,"stepId":3,"gamePlay":1,"sceneGroupId":9,"stageType":1}}}
            """
        );
        UseTable(
            "CfgItemBase",
            """{"Dic":{"1001":{"id":1001,"itemModel":"r:fixture/coin"},"1005":{"id":1005,"itemModel":"r:fixture/blood"}}}"""
        );
        // The chain runs from a stage's sceneGroupId 1 to sceneId3 1, then to the CfgScene row
        // whose resName is the registered scene.
        UseTable("CfgSceneGroup", """{"Dic":{"1":{"id":1,"sceneId3":1},"9":{"id":9}}}""");
        UseTable("CfgScene", """{"Dic":{"1":{"id":1,"resName":"stage_fixture"}}}""");
        UseTable("CfgSceneObject", """{"Dic":{"5":{"id":5,"type":2,"res":"r:fixture/cover"}}}""");
        UseTable(
            "CfgEquipment",
            """
            {"Dic":{
              "1010101":{"id":1010101,"type":1,"weaponType":1,"attack":20,"shootSpeed":600,"capacity":30,"recoveryTime":1.5},
              "2010101":{"id":2010101,"type":2,"weaponType":2,"attack":30,"shootSpeed":300,"capacity":8,"recoveryTime":2},
              "2010400":{"id":2010400,"type":2,"weaponType":2,"attack":30,"shootSpeed":300,"capacity":8,"recoveryTime":2}}}
            """
        );
        // Has to come before LoadTables, which reads whatever has been served by then. As a
        // virtual call from a constructor, it reaches an override before the derived constructor's
        // body has run, though after its field initialisers.
        UseStageTables();
        RegisterStage();
        LoadTables();
        StartPlayer();
        InputSystem.Current.Source = Finger;
        Game.Init();
        // Recording starts only after Game.Init, so events raised during initialisation are not in
        // Raised.
        foreach (var name in WatchedEvents)
            EventManger.Instance.Register(name, _ => Raised.Add(name));
    }

    /// <summary>Serves further tables (or replaces the ones above) before they load.</summary>
    protected virtual void UseStageTables() { }

    /// <summary>
    /// Only these names reach Raised. ReachCover counts EVENT_READY_MISSION there, so without that
    /// entry it would wait out its time and fail.
    /// </summary>
    private static readonly string[] WatchedEvents =
    [
        EventName.EVENT_LOADING_START,
        EventName.EVENT_LOADING_FINISH,
        EventName.EVENT_MISSION_INIT,
        EventName.EVENT_MISSION_START,
        EventName.EVENT_MISSION_ICE_STOP,
        EventName.EVENT_MISSION_CAN_PAUSE,
        EventName.EVENT_READY_MISSION,
        EventName.EVENT_C_IN_HOLD,
        EventName.EVENT_C_OUT_HOLD,
        EventName.EVENT_MISSION_COMPLETE,
        EventName.EVENT_MISSION_END,
        EventName.EVENT_DEAD,
        EventName.EVENT_DEAD_OVER,
        EventName.EVENT_GO_TO_HALL_FROM_GAME,
    ];

    private static void RegisterStage()
    {
        SceneLibrary.Register(SceneName, BuildScene);
        // Gives the way back from a battle a hall scene to load.
        SceneLibrary.Register(Game.HallSceneName, _ => new GameObject("hall"));
        Assets.Register(
            "Config/SceneConfig/scene-1",
            () =>
                new SceneConfig
                {
                    ShelterList = [new ShelterData { Position = new Vector3(0, 0, 20), TypeId = 5 }],
                    FinishPointList = [new FinishPointData { Position = new Vector3(0, 0, 45) }],
                    LightList = [new LightData()],
                }
        );
        Assets.RegisterTemplate("fixture/cover", BuildCover);
        Assets.RegisterTemplate("fixture/coin", () => new GameObject("coin"));
        Assets.RegisterTemplate("fixture/blood", () => new GameObject("blood"));
        // Templates are registered without the two-character r: prefix that paths carry in the
        // tables, so the slice cuts it off here and for the camera.
        Assets.RegisterTemplate(GamePlay.PlayerModel[2..], BuildFigure);
        Assets.RegisterTemplate(GamePlay.CameraTemplate[2..], BuildRig);
    }

    private static void BuildScene(Engine.Scene.Scene scene)
    {
        var ground = new GameObject("ground");
        // Flat ground 60 wide and 120 deep, enough for the walk to the cover at z 20 and on to the
        // finish at z 45.
        ground.AddComponent<NavMeshSource>().Size = new Vector3(60, 0, 120);
        var builder = new GameObject("navmesh");
        builder.AddComponent<NavMeshBuilderCom>();
    }

    private static GameObject BuildCover()
    {
        var cover = new GameObject("cover");
        GameObject.Create("01", cover.Transform);
        GameObject.Create("02", cover.Transform).SetActive(false);
        return cover;
    }

    private static GameObject BuildFigure()
    {
        var root = new GameObject("role");
        var forward = GameObject.Create("forward", root.Transform);
        // The aiming viewpoint hangs under forward, so it turns with that node: a little to the
        // right, at 1.5 m, slightly ahead.
        GameObject.Create("CameraPos2", forward.Transform).Transform.LocalPosition = new Vector3(0.2f, 1.5f, 0.3f);
        foreach (var path in new[] { PersonControl._rightHandBone, PersonControl._backBone1, PersonControl._headPath })
            Bones(root.Transform, path);
        return root;
    }

    /// <summary>
    /// Creates the nodes of a slash-separated path but reuses those already there, so paths with a
    /// common start share their parents: a/b followed by a/c gives one a with two children.
    /// </summary>
    private static void Bones(Transform root, string path)
    {
        var at = root;
        foreach (var name in path.Split('/'))
            at = at.Find(name) ?? GameObject.Create(name, at).Transform;
    }

    private static GameObject BuildRig()
    {
        var rig = new GameObject("camera");
        var main = GameObject.Create("main", rig.Transform);
        // The rig has two cameras, the main one and a separate one for the weapon further down,
        // which the game switches on and off by itself.
        main.AddComponent<Camera>();
        var weaponRoot = GameObject.Create("weaponRoot", main.Transform);
        GameObject.Create("weapon", weaponRoot.Transform).AddComponent<Camera>();
        return rig;
    }

    /// <summary>
    /// Usable only once a chapter has put a player on the stage; before that the null-forgiving
    /// access throws.
    /// </summary>
    protected static Player Soldier => PlayerController.Instance!.Target!;

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++)
            World.Frame();
    }

    /// <summary>Runs frames until the condition holds, at most the given game seconds.</summary>
    protected bool RunUntil(Func<bool> condition, float seconds)
    {
        // Counts 60 frames to a second, so 2 s is at most 120 frames. The condition is tested
        // before each frame and once more at the end, so one that already holds costs no frame,
        // and one met in the last frame still counts.
        var frames = (int)(seconds * 60f);
        for (var i = 0; i < frames && !condition(); i++)
            World.Frame();
        return condition();
    }

    /// <summary>
    /// Loads the chapter first and announces the battle after it; any step past the first sets the
    /// loader's third argument to true.
    /// </summary>
    protected void StartChapter(int chapter, int step = 1)
    {
        Game.LoadGameByChapterStep(chapter, step, step > 1);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
    }

    /// <summary>
    /// How many arrivals this test has asked for so far. Raised keeps earlier arrivals, so the
    /// second call to ReachCover needs two ready events, not one.
    /// </summary>
    private int _coversReached;

    protected void ReachCover()
    {
        _coversReached++;
        var reached = RunUntil(() => Raised.Count(e => e == EventName.EVENT_READY_MISSION) >= _coversReached, 30f);
        // On a timeout the failure message lists the events raised so far, which shows how far the
        // stage got.
        Assert.True(reached, string.Join(",", Raised));
        Assert.Equal(PersonState.Hide, Soldier.GetPersonState());
    }
}
