using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The festival's targets in chapter 1001's first stage: a holiday monster runs for the target point and escapes,
/// another is shot dead and scores; a gift box shot in the air scores, one that lands gives nothing.
/// </summary>
public sealed class FestivalScenario : IScenario
{
    public string Name => "festival";

    private readonly List<object[]> _scores = [];
    private int _escapes;

    public void Run(ScenarioDriver play)
    {
        var data = new EnemiesScenario();
        play.Step("start the game's data", () => data.StartData(play));
        play.Step(
            "enter chapter 1001 with a target point",
            () =>
            {
                Game.LoadGameByChapterStep(1001, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
                play.WaitUntil("cover reached", () => data._raised.Contains(EventName.EVENT_READY_MISSION), 30);
                new GameObject(AIHolidayMonster.TargetPointName).Transform.Position = new System.Numerics.Vector3(
                    2,
                    0,
                    7
                );
                EventManger.Instance.Register(EventName.EVENT_KILL_ACTIVE_ENEMY, _scores.Add);
                EventManger.Instance.Register(EventName.EVENT_ENEMY_RUN_AWAY, _ => _escapes++);
            }
        );
        play.Step(
            "a holiday monster runs for the target point and escapes",
            () =>
            {
                var monster = SpawnOne(play, 10023);
                play.WaitUntil($"it escapes (from {monster.Position})", () => _escapes == 1, 40);
                play.Check("it scored nothing", _scores.Count == 0);
            }
        );
        play.Step(
            "another is shot dead on its way and scores",
            () =>
            {
                var monster = SpawnOne(play, 10023);
                play.Seconds(0.5f);
                Kill(monster);
                play.WaitUntil("it scores", () => _scores.Count == 1, 3);
                play.Check("it did not escape", _escapes == 1);
            }
        );
        play.Step(
            "a gift box shot in the air scores",
            () =>
            {
                var box = SpawnOne(play, 10022);
                play.Seconds(0.5f);
                play.Check($"it is in the air ({box.Position.Y:F1} m)", box.Position.Y > 5f);
                Kill(box);
                play.WaitUntil("it scores", () => _scores.Count == 2, 3);
            }
        );
        play.Step(
            "a gift box that lands gives nothing",
            () =>
            {
                var box = SpawnOne(play, 10022);
                play.WaitUntil("it lands and goes", () => box.IsDead(), 10);
                play.Check("no score", _scores.Count == 2);
            }
        );
    }

    private static Enemy SpawnOne(ScenarioDriver play, int id)
    {
        Enemy? made = null;
        Game.Level.GamePlay!.EnemyManager.Spawn<SpawnPoint>(id, null, obj => made = obj?.GetComponent<Enemy>());
        play.WaitUntil("it appears", () => made is { _isAIStart: true }, 5);
        return made!;
    }

    private static void Kill(Enemy enemy)
    {
        var player = PlayerController.Instance!.Target!;
        var collider = enemy.GameObject.GetComponentInChildren<Collider>()!;
        enemy.BeHitted(
            player,
            collider,
            System.Numerics.Vector3.UnitZ,
            null,
            "1_1_0",
            0,
            0,
            Enemy.EHurtType.defaultType,
            0,
            null,
            false,
            9999
        );
    }
}
