using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Chapter 1002 by car: the car drives in and brakes at the origin while the road scrolls, the soldier is ready on
/// it, and the cleared stage brings the petrol station in and ends with the car rushing off.
/// </summary>
public sealed class CarStageScenario : IScenario
{
    public string Name => "stage-car";

    public void Run(ScenarioDriver play)
    {
        var data = new StageScenario();
        play.Step(
            "start the game's data",
            () =>
            {
                data.StartData(play);
                // The highway has no ground an enemy could reach the car over, so its stage brings no waves, and
                // the run's data reports the empty enemy list once a stage.
                play.ExpectError("MaxEnemyCount");
            }
        );
        play.Step(
            "enter chapter 1002",
            () =>
            {
                Game.LoadGameByChapterStep(1002, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1002);
                play.WaitUntil(
                    "the loading screen closes",
                    () => data._raised.Contains(EventName.EVENT_LOADING_FINISH),
                    10
                );
            }
        );
        play.Step(
            "the car has braked at the origin",
            () =>
            {
                play.WaitUntil("vehicle ready", () => data._raised.Contains(EventName.EVENT_READY_MISSION), 10);
                var car = Game.Level.GamePlay!.ShelterManager.GetMainVehicle()!;
                play.Check("the car stands at the origin", MathF.Abs(car.Transform.Position.Z) < 0.2f);
                play.Seconds(1f);
                play.Check("the road scrolls", Game.Level.GamePlay.PlateManger.GetSpeedZ() < -20f);
            }
        );
        play.Step(
            "the stage is cleared: the petrol station",
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE);
                play.WaitUntil(
                    "the road stops",
                    () => Game.Level.GamePlay!.PlateManger.State == PlateManger.MoveState.Stopped,
                    15
                );
            }
        );
        play.Step(
            "the car rushes off and the chapter ends",
            () =>
            {
                EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
                play.Seconds(1.2f);
                play.WaitUntil("mission end", () => data._raised.Contains(EventName.EVENT_MISSION_END), 10);
            }
        );
    }
}
