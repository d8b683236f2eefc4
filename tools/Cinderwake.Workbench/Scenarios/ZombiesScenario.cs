/*
 * Fights the undead twice: first single zombies spawned by hand into an ordinary stage, to see
 * each kind's behaviour alone, then a whole horde night with its waves. One data scenario object
 * serves both halves; the first half starts the game's data and the second enters its night on top
 * of that. In the first half, spawn callbacks collect the zombies and the checks read their AI
 * flags, positions and the hit points of player and cover. In the second, one activity object
 * plays the fight and keeps the tallies that the closing checks compare.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Chapter 1001's first stage with zombies let loose among its soldiers: the melee zombie shuffles up to the cover
/// and claws it down, the bloater blows itself up on the player and the spitter lobs its grenades from further back.
/// Then the horde night itself: its five waves bring every undead kind and the robot handlers with their bomb
/// robots, gift boxes drop between two waves, the kills score, loot drops, and the night ends once all are dead.
/// </summary>
public sealed class ZombiesScenario : IScenario
{
    public string Name => "zombies";

    public void Run(ScenarioDriver play)
    {
        var data = new EnemiesScenario();
        Behaviours(play, data);
        HordeNight(play, data);
    }

    private static void Behaviours(ScenarioDriver play, EnemiesScenario data)
    {
        play.Step("start the game's data", () => data.StartData(play));
        play.Step(
            "enter chapter 1001",
            () =>
            {
                Game.LoadGameByChapterStep(1001, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
                // The data object keeps the names of the events raised, so the wait also succeeds
                // if the event came before this line was reached.
                play.WaitUntil("cover reached", () => data._raised.Contains(EventName.EVENT_READY_MISSION), 30);
                FightData.LeaveTitle(play);
            }
        );
        var zombies = new List<Enemy>();
        play.Step(
            "three zombies rise",
            () =>
            {
                foreach (var id in new[] { 10017, 10018, 10019 })
                    Game.Level.GamePlay!.EnemyManager.Spawn<SpawnPoint>(
                        id,
                        null,
                        obj =>
                        {
                            // A spawn that delivers no object or no enemy adds nothing, so the
                            // wait for three below fails rather than letting later steps run with
                            // a zombie missing.
                            if (obj?.GetComponent<Enemy>() is { } zombie)
                                zombies.Add(zombie);
                        }
                    );
                play.WaitUntil("all three stand", () => zombies.Count == 3, 5);
            }
        );
        play.Step(
            "the bloater walks up and blows itself up on the player",
            () =>
            {
                // Looked up by AI type and not by list position, so the order in which the spawns
                // answer does not matter.
                var bloater = zombies.Find(z => z.ai is AIZombieBoom)!;
                var ai = (AIZombieBoom)bloater.ai!;
                var player = PlayerController.Instance!.Target!;
                // Read before the wait, because the walk and the blast both happen inside it.
                var hp = player.CurHp;
                play.WaitUntil("it explodes", () => ai._isBoomOK, 60);
                play.Check("the blast hurt the player", player.CurHp < hp);
                play.Check("it counts as dead", bloater.IsDead());
            }
        );
        play.Step(
            "a bloater shot down blows up without hurting the player",
            () =>
            {
                Enemy? bloater = null;
                Game.Level.GamePlay!.EnemyManager.Spawn<SpawnPoint>(
                    10019,
                    null,
                    obj => bloater = obj?.GetComponent<Enemy>()
                );
                // Waits for the AI to have started, not merely for the object, so the shot meets a
                // bloater that can react to it. The pattern is also false while the callback has
                // not delivered one.
                play.WaitUntil("it stands", () => bloater is { _isAIStart: true }, 5);
                var player = PlayerController.Instance!.Target!;
                var hp = player.CurHp;
                // Takes a collider from the body part if there is one, and otherwise searches the
                // whole enemy, since the hit needs a collider to land on.
                var body =
                    bloater!.GetBody()?.GameObject.GetComponentInChildren<Engine.Physics.Collider>()
                    ?? bloater.GameObject.GetComponentInChildren<Engine.Physics.Collider>()!;
                EnemiesScenario.Hit(bloater, body, 9999);
                var ai = (AIZombieBoom)bloater.ai!;
                play.WaitUntil("it blows up", () => ai._isBoomOK, 3);
                play.Check("as the player's blast", ai._isPlayerShooted);
                // Hit points were read just before the shot, so the damage done by the first
                // bloater does not count here, and any loss since then fails the check.
                play.Check("the player is unhurt", player.CurHp == hp);
            }
        );
        play.Step(
            "a robot handler throws a bomb robot that flies at the player and blows up",
            () =>
            {
                // The callback is null because the handler itself is not examined; the robot it
                // throws is found by searching the world.
                Game.Level.GamePlay!.EnemyManager.Spawn<SpawnPoint>(10021, null, null);
                AIWallE? robot = null;
                play.WaitUntil(
                    "a robot is thrown",
                    () => (robot = play.World.AllComponents<AIWallE>().FirstOrDefault()) is not null,
                    40
                );
                // Having blown up already also counts, or a robot that flew and exploded between
                // two looks would leave this waiting in vain.
                play.WaitUntil("it unfolds and can be hit", () => robot!._isStreetFly || robot._isBoomOK, 10);
                play.WaitUntil("it blows up", () => robot!._isBoomOK, 30);
            }
        );
        play.Step(
            "the melee zombie claws the cover",
            () =>
            {
                var before = CoverHp();
                var melee = zombies.Find(z => z.ai is AIZombie01)!;
                // The message is built once, before waiting, so it gives the place where the
                // zombie stood at the start of the wait.
                play.WaitUntil($"the cover loses points (zombie at {melee.Position})", () => CoverHp() < before, 60);
                // Depth tells the two kinds apart: the clawing zombie must be nearer than 3.6,
                // while the spitter in the next step must stay beyond 5.
                play.Check($"it stands at the cover ({melee.Position.Z:F1})", melee.Position.Z < 3.6f);
            }
        );
        play.Step(
            "the spitter throws from further back",
            () =>
            {
                var spitter = zombies.Find(z => z.ai is AIZombieThrow)!;
                play.WaitUntil("a grenade flies", () => Game.Level.GetActors<Boom>().Exists(b => b._isThrow), 60);
                play.Check($"it keeps back ({spitter.Position.Z:F1})", spitter.Position.Z > 5f);
            }
        );
    }

    /// <summary>
    /// Used in both directions: no enemy outside this list may appear during the night, and by its
    /// end each of these kinds must have been seen.
    /// </summary>
    private static readonly int[] HordeKinds = [10017, 10018, 10019, 10020, 10021, 10022];

    private static void HordeNight(ScenarioDriver play, EnemiesScenario data)
    {
        // One object for the whole night, so what the first wave adds to the tallies still counts
        // in the checks after the last one.
        var night = new ActivityPlay();
        play.Step("enter the horde night", () => ActivityPlay.Enter(play, data, 1997, GamePlayMode.Zombie));
        play.Step(
            "the first wave shambles up and claws the cover",
            () =>
            {
                var cover = CoverHp();
                // The rule answers false for every enemy, so none is chosen to be shot and the
                // wave lives long enough to reach the cover.
                night.Fight(play, 40, (_, _, _) => false, () => CoverHp() < cover);
                play.Check($"the cover was clawed ({night.SeenText})", CoverHp() < cover);
                play.Check($"only the horde came ({night.SeenText})", night.Seen.Keys.All(HordeKinds.Contains));
            }
        );
        play.Step(
            "the waves are fought down",
            () =>
            {
                var stage = Game.Level.GamePlay!;
                night.Fight(
                    play,
                    300,
                    (enemy, age, _) =>
                        enemy.ai switch
                        {
                            AIGiftBox => enemy.Position.Y > 3f,
                            AIWallE robot => robot._isStreetFly && age > 1.5f,
                            AIBuynlarge => age > 12f,
                            _ => age > 4f,
                        },
                    () => night.WavesEnded && stage.IsAllEnemySpawnedAndDead()
                );
                play.Check(
                    $"five waves in order ({string.Join(",", night.Steps)})",
                    night.Steps.SequenceEqual([1, 2, 3, 4, 5])
                );
                play.Check("the waves ended", night.WavesEnded && stage.IsAllEnemySpawnedAndDead());
                play.Check($"every horde kind came ({night.SeenText})", HordeKinds.All(night.Seen.ContainsKey));
                play.Check($"no other kind came ({night.SeenText})", night.Seen.Keys.All(HordeKinds.Contains));
                play.Check($"gift boxes dropped between waves ({night.BonusSteps})", night.BonusSteps >= 1);
                play.Check($"a box shot in the air gave a skill ({night.Skills})", night.Skills >= 1);
                // Equality catches both errors: a death counted twice makes the kills larger, an
                // enemy that never died makes them smaller.
                play.Check($"each enemy died once ({night.Kills} of {night.Distinct})", night.Kills == night.Distinct);
                play.Check($"loot lay on the field ({night.MostLoot})", night.MostLoot > 0);
                // The cast drops any fraction of the summed scores, giving a whole number to
                // compare with the HUD.
                var points = (int)night.Scores.Sum();
                play.Check($"the kills scored ({points})", points > 0);
                // When the HUD gives no number this comparison is skipped, and only the check on
                // the scores themselves remains.
                if (ActivityPlay.HudPoints() is { } shown)
                    play.Check($"the HUD counts the points ({shown} of {points})", shown == points);
            }
        );
        play.Step("the night is cleared", () => play.WaitUntil("the stage clears", () => night.Cleared, 10));
    }

    /// <summary>
    /// Adds up the current hit points of all hittable parts of the player's cover, so damage to any
    /// part lowers the result: parts with 50 and 30 give 80, and a hit of 10 on either gives 70.
    /// Without a running stage or a cover the sum is 0, so callers compare against a value taken
    /// earlier while the cover stood.
    /// </summary>
    private static int CoverHp()
    {
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        var hp = 0;
        foreach (var part in cover?.GameObject.GetComponentsInChildren<BeShoot>(true) ?? [])
            hp += part.CurHp;
        return hp;
    }
}
