using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Input;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A chase step of chapter 1002 with its real tables, fought through the pointer alone: the player's vehicle rides
/// in over the scrolling ground of the chapter's landscape, enemy vehicles drive up with riflemen aboard, the held
/// pointer aims and fires until every rider and vehicle is down, and the cleared stage brakes at the station.
/// Pointed at another chapter with --chapter, to see its chase, the player comes with the gear of one who got that
/// far, strengthened to the stage's power, and the soldier takes no harm: a later chapter's riders would down it
/// long before the end.
/// </summary>
public abstract class ChaseScenario(string name, int step, MainVehicle.MainVehicleType kind) : IScenario
{
    private int _chapter = 1002;

    public string Name => name;

    private bool _unhurt;

    public void Prepare(ScenarioSetup setup)
    {
        _chapter = setup.Chapter ?? _chapter;
        _unhurt = setup.Chapter is not null;
    }

    public void Run(ScenarioDriver play)
    {
        var data = new EnemiesScenario();
        play.Step("start the game's data", () => data.StartData(play));
        play.Step(
            $"enter chapter {_chapter} at step {step}",
            () =>
            {
                if (_unhurt)
                {
                    var (asked, power) = ReachedGear.For(_chapter, step);
                    Console.WriteLine($"  the stage asks for power {asked:0}; the player brings {power:0}");
                }
                Game.LoadGameByChapterStep(_chapter, step, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, _chapter);
                play.WaitUntil(
                    "the loading screen closes",
                    () => data._raised.Contains(EventName.EVENT_LOADING_FINISH),
                    10
                );
                play.WaitUntil("the vehicle is ready", () => data._raised.Contains(EventName.EVENT_READY_MISSION), 20);
                FightData.LeaveTitle(play);
                if (_unhurt && PlayerController.Instance?.Target is { } soldier)
                    soldier.GuideNoHert = true;
            }
        );
        play.Step(
            "the player's vehicle rides in over the scrolling ground",
            () =>
            {
                var stage = Game.Level.GamePlay!;
                play.Check("a chase stage", stage.PlayMode == GamePlayMode.VehicleNormal);
                var scene = ChapterTables.Chase(_chapter, step, false);
                play.Check(
                    $"the chase of the chapter's landscape (scene {scene}), not {stage.SceneGenerator.SceneId}",
                    stage.SceneGenerator.SceneId == scene
                );
                Console.WriteLine($"  the chase runs in {stage.SceneGenerator.SceneName}");
                play.Check($"the player rides a {kind}", stage.ShelterManager.GetMainVehicle()?.Type == kind);
                play.WaitUntil(
                    "the vehicle stands at the origin",
                    () => MathF.Abs(stage.ShelterManager.GetMainVehicle()!.Transform.Position.Z) < 0.3f,
                    20
                );
                play.Seconds(1f);
                play.Check("the ground scrolls", stage.PlateManger.GetSpeedZ() < -20f);
            }
        );
        play.Step(
            "enemy vehicles drive up with riders",
            () =>
            {
                play.WaitUntil("a vehicle stands ahead", () => Vehicles().Exists(v => v.ai?.EnemyState == 3), 20);
                var vehicle = Vehicles().Find(v => v.ai?.EnemyState == 3)!;
                play.Check($"{vehicle.GameObject.Name} is in the field ahead", vehicle.Position.Z is > 12f and < 22f);
                play.Check("riders aboard", vehicle.GameObject.GetComponentsInChildren<Enemy>().Count > 0);
            }
        );
        play.Step(
            "a shot-up vehicle breaks up onto the scrolling ground",
            () =>
            {
                var input = InputSystem.Of(play.World);
                var limit = play.Frame + 60 * 60;
                // The player puts his shots into the hull of a boat or car ahead, not its riders: the one most shot up,
                // to finish it, and while none is yet the nearest, rather than spreading them over whichever comes
                // nearest.
                var thumb = new HeldDrag(input);
                while (!Vehicles().Exists(v => v._isBoom))
                {
                    RoadPlay.HoldAndAimAt(play, thumb, 0.5f, FocusHull);
                    if (play.Frame > limit)
                        throw new ScenarioFailure("no vehicle broke up within a minute");
                }
                thumb.Lift();
                play.Seconds(0.6f);
                var wreck = Vehicles().Find(v => v._isBoom);
                play.Check("the wreck rides the ground", wreck is null || wreck.Transform.Parent is not null);
            }
        );
        var wrecks = 0;
        play.Step(
            "the held pointer shoots them all down",
            () =>
            {
                var input = InputSystem.Of(play.World);
                var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
                var seen = new HashSet<Vehicle>();
                var limit = play.Frame + 60 * 150;
                while (!Stage().IsAllEnemySpawnedAndDead())
                {
                    foreach (var vehicle in Vehicles())
                        seen.Add(vehicle);
                    RoadPlay.HoldAndAim(play, centre, 2.5f);
                    input.SetPointer(centre, false);
                    play.Seconds(1f);
                    if (play.Frame > limit)
                        throw new ScenarioFailure(
                            $"not cleared in 150 s: {Stage().GetAliveEnemyCount()} riders and {Stage().GetAliveVehicleCount()} vehicles left"
                        );
                }
                foreach (var vehicle in seen)
                    if (vehicle.IsDestroyed || vehicle.IsDead() || vehicle._isBoom)
                        wrecks++;
                play.Check($"vehicles were broken up ({wrecks} of {seen.Count})", wrecks > 0);
            }
        );
        play.Step(
            "the cleared stage brakes at the station",
            () =>
                play.WaitUntil(
                    "the ground stops",
                    () => Game.Level.GamePlay!.PlateManger.State == PlateManger.MoveState.Stopped,
                    30
                )
        );
    }

    private static GamePlay Stage() =>
        Game.Level.GamePlay
        ?? throw new ScenarioFailure(
            "the stage is gone; windows open: "
                + string.Join(
                    ", ",
                    (UI.PanelManager.Instance?.Windows ?? []).Where(w => w.IsActive).Select(w => w.GetType().Name)
                )
        );

    private static List<Vehicle> Vehicles() => [.. Game.Level.GetActors<Vehicle>()];

    /// <summary>
    /// The hull of the whole vehicle in the field with the smallest share of its hit points left, the nearest the
    /// soldier of those equally shot up.
    /// </summary>
    private static Vector3? FocusHull()
    {
        if (Engine.Rendering.Camera.Main is not { } camera)
            return null;
        var from = camera.Transform.Position;
        var target = Vehicles()
            .Where(v => !v.IsDestroyed && !v.IsDead() && !v._isBoom && v.ai?.EnemyState == 3)
            .OrderBy(v => v.CurHp / (float)Math.Max(1, v.MaxHp))
            .ThenBy(v => Vector3.DistanceSquared(v.Position, from))
            .FirstOrDefault();
        return target is null ? null : RoadPlay.HullPoint(target, camera);
    }
}
