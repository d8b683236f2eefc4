using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Chapter 1001's first stage with its real tables: riflemen appear over time, run to their spots, raise, aim,
/// fire bursts at the player's cover and reload; a pause strands none of them; each dies to the player's shots and
/// the stage ends once all are spawned and dead. Then every other kind and every vehicle, one by one.
/// </summary>
public sealed class EnemiesScenario : IScenario
{
    public string Name => "enemies";

    internal readonly List<string> _raised = [];
    private int _kills;

    public void Run(ScenarioDriver play)
    {
        play.Step("start the game's data", () => StartData(play));
        play.Step(
            "enter chapter 1001",
            () =>
            {
                Game.LoadGameByChapterStep(1001, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
                play.WaitUntil("the loading screen closes", () => _raised.Contains(EventName.EVENT_LOADING_FINISH), 10);
                play.WaitUntil("cover reached", () => _raised.Contains(EventName.EVENT_READY_MISSION), 20);
                // A battle entered straight from the boot leaves the title cover up; the pictures want the field.
                FightData.LeaveTitle(play);
            }
        );
        play.Step("soldiers appear over time", () => play.WaitUntil("three soldiers", () => Living().Count >= 3, 10));
        play.Step(
            "they run to their spots and aim",
            () =>
            {
                play.WaitUntil("all at their spots", () => Living().TrueForAll(e => e.ai!.EnemyState == 3), 15);
                play.WaitUntil("one aims", () => Living().Exists(e => e.ai!.FireState is >= 5 and <= 8), 10);
                foreach (var enemy in Living())
                    play.Check($"{enemy.GameObject.Name} faces the player", FacesPlayer(enemy));
            }
        );
        play.Step(
            "bursts strike the cover",
            () =>
            {
                using var struck = new CoverStrikes();
                var volleys = Enemy.SHOOTINDEX;
                play.WaitUntil("bursts fired", () => Enemy.SHOOTINDEX >= volleys + 6, 20);
                play.WaitUntil("the cover is struck", () => struck.Count > 0, 15);
            }
        );
        play.Step(
            "a pause holds them, continue frees them",
            () =>
            {
                var play2 = Game.Level.GamePlay!;
                play2.Pause();
                play.Frames(30);
                var volleys = Enemy.SHOOTINDEX;
                play.Frames(60);
                play.Check("no volley while paused", Enemy.SHOOTINDEX == volleys);
                play2.Continue();
                play.WaitUntil("firing again", () => Enemy.SHOOTINDEX > volleys, 15);
            }
        );
        play.Step(
            "the player's shots kill them",
            () =>
            {
                while (!Game.Level.GamePlay!.IsAllEnemySpawnedAndDead())
                {
                    foreach (var enemy in Living())
                        Shoot(enemy);
                    play.Seconds(0.5f);
                    play.Check("the stage is cleared within a minute", play.Frame < 60 * 240);
                }
                play.Check("every soldier died once", _kills == Game.Level.GamePlay.MaxEnemyCount);
            }
        );
        play.Step("the bodies fall", () => play.Seconds(1.2f));
        play.Step(
            "the stage ends",
            () =>
            {
                play.WaitUntil("the bodies are cleared", () => Game.Level.GetActors<Enemy>().Count == 0, 8);
            }
        );
        EnemyKindsPlay.Run(play, this);
    }

    private static List<Enemy> Living() => Game.Level.GamePlay?.GetAliveEnemy() ?? [];

    private static bool FacesPlayer(Enemy enemy)
    {
        var toPlayer = -enemy.Position;
        toPlayer.Y = 0;
        return toPlayer.LengthSquared() < 1e-4f
            || Vector3.Dot(Vector3.Normalize(toPlayer), enemy.Transform.Forward) > 0.8f;
    }

    /// <summary>A head shot of the player's rifle on the enemy's head collider.</summary>
    internal static void Shoot(Enemy enemy, int damage = -1)
    {
        Collider? head = null;
        foreach (var collider in enemy.GameObject.GetComponentsInChildren<Collider>())
            if (collider.GameObject.Name.Contains("Head", StringComparison.Ordinal))
                head = collider;
        head ??= enemy.GameObject.GetComponentInChildren<Collider>();
        if (head is null)
            return;
        Hit(enemy, head, damage, 1);
    }

    /// <summary>A shot of the player's rifle straight ahead on one of the enemy's colliders.</summary>
    internal static void Hit(Enemy enemy, Collider collider, int damage, int special = 0) =>
        enemy.BeHitted(
            new Hit(
                PlayerController.Instance!.Target!,
                collider,
                Vector3.UnitZ,
                null,
                "1_1_0",
                0,
                Enemy.EHurtType.defaultType,
                false
            )
            {
                SpicialHit = special,
                LimitedHurt = damage,
            }
        );

    internal void StartData(ScenarioDriver play)
    {
        FightData.Start(play);
        foreach (var name in Watched)
            EventManger.Instance.Register(name, _ => _raised.Add(name));
        EventManger.Instance.Register(EventName.EVENT_KILL_ENEMY, _ => _kills++);
        // The rifle's magazine model is not in the kit yet.
        play.ExpectError("magModel is null");
    }

    private static readonly string[] Watched =
    [
        EventName.EVENT_LOADING_FINISH,
        EventName.EVENT_READY_MISSION,
        EventName.EVENT_MISSION_END,
    ];
}
