/*
 * Plays a chapter from loading its data to the return to the hall, using pointer input and
 * triggered game events. StartData has to run first: it registers the config assets, loads the
 * player and adds the handlers that write event names to _raised, which the later waits read. Each
 * step then starts from the state the last one left, for example with the pointer still held down
 * when the drag begins. StageTables supplies the config rows as JSON text that links chapters to
 * stages and stages to scenes.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Content.Stages;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Resources;
using Cinderwake.Sdk;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Chapter 1001 on foot through the pointer alone: the loading screen, the soldier running into cover, a hold that
/// brings the gun up and a drag that turns the view, the release back into cover, the cleared stage's run to the
/// finish, the next step and the chapter's end.
/// </summary>
public sealed class StageScenario : IScenario
{
    public string Name => "stage";

    /// <summary>
    /// Holds watched event names in the order they were raised, repeats included. Nothing here
    /// empties it, so Contains means "raised at some time since StartData", and a second occurrence
    /// has to be counted.
    /// </summary>
    internal readonly List<string> _raised = [];

    public void Run(ScenarioDriver play)
    {
        play.Step("start the game's data", () => StartData(play));
        // Built only after the data step, and disposed when Run leaves, even if a step throws.
        using var drag = new DragTurn();
        play.Step(
            "enter chapter 1001",
            () =>
            {
                Game.LoadGameByChapterStep(1001, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
                play.WaitUntil("the loading screen closes", () => _raised.Contains(EventName.EVENT_LOADING_FINISH), 10);
            }
        );
        play.Step("the soldier runs in", () => play.Seconds(1.2f));
        play.Step(
            "the soldier is in cover",
            () => play.WaitUntil("cover reached", () => _raised.Contains(EventName.EVENT_READY_MISSION), 20)
        );
        // Hold, drag and release all measure from this point, so the pointer never jumps between
        // steps. The 320 is used only when there is no world to ask for the screen width.
        var centre = new Vector2(play.World is null ? 320 : InputSystem.Of(play.World).ScreenWidth / 2f, 600);
        play.Step(
            "hold: out of cover, aiming",
            () =>
            {
                var input = InputSystem.Of(play.World!);
                // The pointer stays down from here until the release step; the drag relies on the
                // hold still being active.
                input.SetPointer(centre, true);
                play.Frames(30);
                play.Check(
                    "the soldier fires",
                    PlayerController.Instance?.Target?.GetPersonState() == PersonState.Fire
                );
                play.Check("the camera is near", CameraManager.Instance?.State == CameraState.NearMode);
            }
        );
        play.Step(
            "drag turns the view",
            () =>
            {
                var input = InputSystem.Of(play.World!);
                // Restarted right before the first move, because the check below expects exactly
                // the 20 reports of this loop.
                drag.Restart();
                // Moves 6 pixels a frame, from +6 at i = 1 to +120 at i = 20. Starting at 0 would
                // repeat the hold's position and make a step without movement.
                for (var i = 1; i <= 20; i++)
                {
                    input.SetPointer(centre + new Vector2(i * 6, 0), true);
                    play.Frames(1);
                }
                // The pointer rests for ten frames before the turn is measured; these must add no
                // report, or the count would pass 20.
                play.Frames(10);
                play.Check($"every step of the drag reached the camera ({drag.Reports})", drag.Reports == 20);
                play.Check(
                    $"the view turned right as the drag promised ({drag})",
                    drag.Turned.Yaw > 0f && drag.AsPromised()
                );
            }
        );
        play.Step(
            "release: back into cover",
            () =>
            {
                // Releases at +120, where the drag ended (20 * 6), so letting go adds no movement
                // of its own.
                InputSystem.Of(play.World!).SetPointer(centre + new Vector2(120, 0), false);
                play.Frames(40);
                play.Check(
                    "crouched in cover",
                    PlayerController.Instance?.Target?.GetPersonState() == PersonState.Hide
                );
            }
        );
        play.Step(
            "the stage is cleared: run to the finish",
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
                // Only gives the run some time; that it leads anywhere is proved by the next
                // step's wait.
                play.Seconds(1.5f);
            }
        );
        play.Step(
            "the next step loads",
            () =>
            {
                // The ready event of step 1 is still in _raised, so Contains would be true at
                // once. A count of 2 means that step 2 has become ready as well.
                play.WaitUntil(
                    "step 2",
                    () => Game.CurGameParam?.StepId == 2 && _raised.Count(e => e == EventName.EVENT_READY_MISSION) == 2,
                    30
                );
            }
        );
        play.Step(
            "the chapter ends",
            () =>
            {
                // The same trigger as before, but stage 1001002 is the chapter's endStage, so this
                // time the mission end is expected instead of another step.
                EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
                play.WaitUntil("mission end", () => _raised.Contains(EventName.EVENT_MISSION_END), 20);
                Game.ExitGame();
                Game.GotoHall(null);
                play.WaitUntil("back in the hall", () => _raised.Contains(EventName.EVENT_GO_TO_HALL_FROM_GAME), 5);
            }
        );
    }

    /// <summary>
    /// Order matters: config assets are registered before the tables are loaded, and the watch
    /// handlers come last, so events raised during set-up do not reach _raised.
    /// </summary>
    internal void StartData(ScenarioDriver play)
    {
        // The boot has made the tick host already; a second would run every game tick twice a frame.
        if (play.World.AllComponents<GlobalTicker>().Count == 0)
            GlobalCoroutine.CreateHosts();
        NativeUtil.Configure(play.Setup.DataFolder, "scenario-device", "1.0.0");
        NativeUtil.Init();
        ContentLibrary.Register();
        StageTables.Register();
        FightData.LoadTablesAndPlayer(play);
        Game.Init();
        FightData.LeaveTitle(play);
        // Each pass has its own name variable, so every handler adds the name it was registered
        // for.
        foreach (var name in Watched)
            EventManger.Instance.Register(name, _ => _raised.Add(name));
        // The rifle's magazine model is not in the kit yet.
        play.ExpectError("magModel is null");
    }

    /// <summary>
    /// An event missing from this list never reaches _raised, and a wait for it would run into its
    /// timeout.
    /// </summary>
    private static readonly string[] Watched =
    [
        EventName.EVENT_LOADING_FINISH,
        EventName.EVENT_READY_MISSION,
        EventName.EVENT_MISSION_END,
        EventName.EVENT_GO_TO_HALL_FROM_GAME,
    ];

    /// <summary>The few table rows these chapters need, until the table writer ships the real ones.</summary>
    internal static class StageTables
    {
        public static void Register()
        {
            // Gives an empty table to each public Cfg field without an asset, so loading finds
            // something for it. The named tables below are registered afterwards and must win over
            // an empty one under the same key.
            foreach (var field in typeof(GameConfigManager).GetFields())
                if (field.Name.StartsWith("Cfg", StringComparison.Ordinal) && !Assets.Exists("Config/" + field.Name))
                    Use(
                        field.Name,
                        field.Name == "CfgEquipmentEnhancement" ? """{"mDataList":[]}""" : """{"Dic":{}}"""
                    );
            // Chapter 1001 runs from stage 1001001 to 1001002, hence two steps; 1002 starts and
            // ends on the same stage.
            Use(
                "CfgChapter",
                """{"Dic":{"1001":{"id":1001,"startStage":1001001,"endStage":1001002,"shelterHpPoint":300,"principalLine":1},"1002":{"id":1002,"startStage":1002001,"endStage":1002001,"shelterHpPoint":300,"principalLine":1}}}"""
            );
            // The ids chain through the tables: stage 1001001 has sceneGroupId 1, group 1 has
            // sceneId0 101, and scene 101 is named RoadsideStage.SceneName. Changing an id in one
            // table means changing it in the next.
            Use(
                "CfgChapterStage",
                """
                {"Dic":{
                  "1001001":{"id":1001001,"chapterId":1001,"stepId":1,"gamePlay":1,"sceneGroupId":1,"stageType":1,"enemyLibId":1001},
                  "1001002":{"id":1001002,"chapterId":1001,"stepId":2,"gamePlay":1,"sceneGroupId":1,"stageType":2,"enemyLibId":1001},
                  "1002001":{"id":1002001,"chapterId":1002,"stepId":1,"gamePlay":2,"sceneGroupId":2,"stageType":1}}}
                """
            );
            Use("CfgSceneGroup", """{"Dic":{"1":{"id":1,"sceneId0":101},"2":{"id":2,"sceneId0":201}}}""");
            Use(
                "CfgScene",
                """{"Dic":{"101":{"id":101,"resName":"ROAD"},"201":{"id":201,"resName":"HIGHWAY"}}}"""
                    .Replace("ROAD", RoadsideStage.SceneName)
                    .Replace("HIGHWAY", HighwayStage.SceneName)
            );
            // The capital words are placeholders, replaced one after another over the whole text,
            // so an inserted path must not contain a later placeholder in capitals.
            Use(
                "CfgSceneObject",
                """{"Dic":{"901":{"id":901,"type":2,"res":"r:COVER"},"902":{"id":902,"type":3,"res":"r:ROAD"},"903":{"id":903,"type":3,"res":"r:STATION"}}}"""
                    .Replace("COVER", RoadsideStage.CoverPath)
                    .Replace("ROAD", HighwayStage.RoadPath)
                    .Replace("STATION", HighwayStage.StationPath)
            );
            Use(
                "CfgEquipment",
                """
                {"Dic":{
                  "1010101":{"id":1010101,"type":1,"weaponType":1,"attack":20,"shootSpeed":600,"capacity":30,"recoveryTime":1.5,"model":"r:weapon/gun_ar_01","weaponModelPosX":0.16,"weaponModelPosY":-0.2,"weaponModelPosZ":0.5,"weaponCamFOV":50},
                  "2010101":{"id":2010101,"type":2,"weaponType":2,"attack":30,"shootSpeed":300,"capacity":8,"recoveryTime":2}}}
                """
            );
        }

        private static void Use(string name, string json) => Assets.Register("Config/" + name, () => json);
    }
}
