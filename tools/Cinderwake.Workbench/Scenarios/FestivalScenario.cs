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
/// another is shot dead and scores; a gift box shot in the air scores, one that lands gives nothing. Then the ember
/// festival itself: for its minute's countdown beasts and gift boxes come, some beasts get away, crates come down
/// under parachutes, a shot explosive crate tears a third off the health of the beasts beside it and a skill crate
/// shot in the air pays.
/// </summary>
public sealed class FestivalScenario : IScenario
{
    public string Name => "festival";

    private readonly List<object[]> _scores = [];
    private int _escapes;

    public void Run(ScenarioDriver play)
    {
        var data = new EnemiesScenario();
        Targets(play, data);
        EmberFestival(play, data);
    }

    private static readonly int[] FestivalKinds = [10022, 10023];

    private void EmberFestival(ScenarioDriver play, EnemiesScenario data)
    {
        var festival = new ActivityPlay();
        play.Step(
            "enter the ember festival",
            () => ActivityPlay.Enter(play, data, 1998, Battle.GamePlayMode.ActivityYear)
        );
        var skillCrates = 0;
        var blasts = 0;
        var (beside, torn) = (0, 0);
        var shotBoxes = 0;
        play.Step(
            "the countdown runs out among beasts, boxes and crates",
            () =>
            {
                var handled = new HashSet<AirdropPoint>();
                festival.Fight(
                    play,
                    75,
                    (enemy, age, ordinal) =>
                        enemy.ai switch
                        {
                            // Every third beast is left to run for it, and one nearing a landed explosive crate
                            // is let walk on into its blast.
                            AIHolidayMonster => age > 1.5f && ordinal % 3 != 0 && !NearLandedCrate(enemy),
                            // Every other box is shot while it falls; the rest land.
                            AIGiftBox => ordinal % 2 == 0 && enemy.Position.Y > 3f && ++shotBoxes > 0,
                            _ => true,
                        },
                    () => festival.CountdownEnded,
                    () =>
                    {
                        foreach (var crate in festival.Crates)
                        {
                            if (handled.Contains(crate) || !crate.IsAlive())
                                continue;
                            var height = ActivityPlay.CrateHeight(crate);
                            if (ActivityPlay.IsSkillCrate(crate) && height > 2f)
                            {
                                handled.Add(crate);
                                skillCrates++;
                                ActivityPlay.ShootCrate(crate);
                            }
                            else if (!ActivityPlay.IsSkillCrate(crate) && height < 0.05f && !BeastNear(crate))
                            {
                                if (!_waitingCrates.Contains(crate))
                                    _waitingCrates.Add(crate);
                            }
                            else if (!ActivityPlay.IsSkillCrate(crate) && height < 0.05f)
                            {
                                _waitingCrates.Remove(crate);
                                handled.Add(crate);
                                blasts++;
                                var near = BeastsNear(crate).Select(e => (Beast: e, Hp: e.CurHp)).ToList();
                                ActivityPlay.ShootCrate(crate);
                                beside += near.Count;
                                torn += near.Count(n =>
                                    n.Hp - n.Beast.CurHp >= Math.Min(n.Hp, BlastShare * n.Beast.MaxHp) - 1
                                );
                            }
                        }
                    }
                );
                play.Check("the countdown ended", festival.CountdownEnded);
                play.Check(
                    $"beasts and boxes came ({festival.SeenText})",
                    FestivalKinds.All(festival.Seen.ContainsKey)
                );
                play.Check($"nothing else came ({festival.SeenText})", festival.Seen.Keys.All(FestivalKinds.Contains));
                play.Check($"beasts got away ({festival.Escapes})", festival.Escapes > 0);
                play.Check($"shot beasts scored ({festival.Scores.Count})", festival.Scores.Count > 0);
                play.Check($"crates came down ({festival.Crates.Count})", festival.Crates.Count >= 4);
                play.Check($"a skill crate was shot in the air ({skillCrates})", skillCrates > 0);
                play.Check($"an explosive crate was shot among beasts ({blasts})", blasts > 0);
                play.Check($"its blast tore a third off each beast beside it ({torn} of {beside})", torn == beside);
                play.Check(
                    $"boxes and crates shot in the air gave skills ({festival.Skills} of {shotBoxes + skillCrates})",
                    festival.Skills == shotBoxes + skillCrates
                );
                if (ActivityPlay.HudPoints() is { } shown)
                    play.Check(
                        $"the HUD counts the points ({shown})",
                        shown == 1000 + (int)festival.Scores.Sum() - 10 * festival.Escapes
                    );
            }
        );
    }

    /// <summary>
    /// What a crate's blast takes from a beast: a share of its most health (it kills one only once worn below it,
    /// so a kill after a blast is the player's doing as much as the crate's).
    /// </summary>
    private const float BlastShare = 0.35f;

    private static bool BeastNear(AirdropPoint crate) => BeastsNear(crate).Count > 0;

    /// <summary>How near a landed explosive crate a beast is spared, so that it may walk on into the blast.</summary>
    private const float SpareReach = 6f;

    private bool NearLandedCrate(Enemy beast) =>
        _waitingCrates.Any(crate =>
            crate.IsAlive() && System.Numerics.Vector3.Distance(beast.Position, crate.Transform.Position) < SpareReach
        );

    /// <summary>Explosive crates on the ground, not yet set off.</summary>
    private readonly List<AirdropPoint> _waitingCrates = [];

    private static List<Enemy> BeastsNear(AirdropPoint crate) =>
        Game.Level.GamePlay?.GetAliveEnemy()
            .FindAll(e =>
                e.ai is AIHolidayMonster
                && System.Numerics.Vector3.Distance(e.Position, crate.Transform.Position) < 2.5f
            )
        ?? [];

    private void Targets(ScenarioDriver play, EnemiesScenario data)
    {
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

    private static void Kill(Enemy enemy) =>
        EnemiesScenario.Hit(enemy, enemy.GameObject.GetComponentInChildren<Collider>()!, 9999);
}
