using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A battle of one of the two activity chapters, watched as it runs: every enemy that shows (by table id), the
/// waves, the kill scores, escapes, airdropped crates and skills, and the loot on the field. The fight shoots what
/// its rule picks, so the kinds first get time to do what they do.
/// </summary>
internal sealed class ActivityPlay
{
    public readonly Dictionary<int, int> Seen = [];
    public readonly List<int> Steps = [];
    public readonly List<float> Scores = [];
    public int Escapes;
    public int Skills;
    public int BonusSteps;
    public int Kills;
    public int MostLoot;
    public bool WavesEnded;
    public bool Cleared;
    public bool CountdownEnded;
    public readonly HashSet<AirdropPoint> Crates = [];
    private readonly Dictionary<Enemy, (int Frame, int Ordinal)> _born = [];
    private readonly HashSet<Enemy> _shot = [];

    public ActivityPlay()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_ENEMY_GOTO_NEXT_STEP, a => Steps.Add((int)a[0]));
        events.Register(EventName.EVENT_ENEMY_STEP_FINISH, _ => WavesEnded = true);
        events.Register(EventName.EVENT_ENEMY_GOTO_BONUS_STEP, _ => BonusSteps++);
        events.Register(EventName.EVENT_KILL_ACTIVE_ENEMY, a => Scores.Add(Convert.ToSingle(a[1])));
        events.Register(EventName.EVENT_ENEMY_RUN_AWAY, _ => Escapes++);
        events.Register(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, _ => Skills++);
        events.Register(EventName.EVENT_KILL_ENEMY, _ => Kills++);
        events.Register(EventName.EVENT_MISSION_CLEAR, _ => Cleared = true);
        events.Register(EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH, _ => CountdownEnded = true);
    }

    public static void Enter(ScenarioDriver play, EnemiesScenario data, int chapter, GamePlayMode mode)
    {
        var ready = data._raised.Count(e => e == EventName.EVENT_READY_MISSION);
        Game.LoadGameByChapterStep(chapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
        play.WaitUntil("cover reached", () => data._raised.Count(e => e == EventName.EVENT_READY_MISSION) > ready, 30);
        FightData.LeaveTitle(play);
        play.Check($"the stage plays {mode}", Game.Level.GamePlay?.PlayMode == mode);
        play.Check(
            "crates have places to land",
            play.World.AllComponents<AirdropDestination>().Count > 0
                && Game.Level.GamePlay!.AirdropManager.GetAvailableSkill() > 0
        );
        var festival = play.World.Find(Content.Stages.ModeDressing.FestivalSet) is not null;
        var outbreak = play.World.Find(Content.Stages.ModeDressing.OutbreakSet) is not null;
        play.Check(
            $"the road is dressed for {mode} (festival {festival}, outbreak {outbreak})",
            festival == (mode == GamePlayMode.ActivityYear) && outbreak == (mode == GamePlayMode.Zombie)
        );
    }

    /// <summary>
    /// Plays on for the time or until the condition holds, shooting each enemy once the rule picks it by its age in
    /// seconds and its ordinal among those of its kind.
    /// </summary>
    public void Fight(
        ScenarioDriver play,
        float seconds,
        Func<Enemy, float, int, bool> shootWhen,
        Func<bool>? until = null,
        Action? each = null
    )
    {
        var end = play.Frame + (int)(seconds / ScenarioDriver.FrameSeconds);
        while (play.Frame < end && until?.Invoke() != true)
        {
            Watch(play);
            foreach (var (enemy, born) in _born)
            {
                var age = (play.Frame - born.Frame) * ScenarioDriver.FrameSeconds;
                if (enemy.IsAlive() && !enemy.IsDead() && !_shot.Contains(enemy) && shootWhen(enemy, age, born.Ordinal))
                {
                    _shot.Add(enemy);
                    Shoot(enemy);
                }
            }
            each?.Invoke();
            play.Seconds(0.25f);
        }
        Watch(play);
    }

    public void Watch(ScenarioDriver play)
    {
        foreach (var enemy in Game.Level.GetActors<Enemy>())
            if (!_born.ContainsKey(enemy) && enemy.ai is { } ai)
            {
                var ordinal = Seen.GetValueOrDefault(ai.GetDataID());
                _born[enemy] = (play.Frame, ordinal);
                Seen[ai.GetDataID()] = ordinal + 1;
            }
        foreach (var crate in play.World.AllComponents<AirdropPoint>())
            if (crate.GameObject.ActiveInHierarchy)
                Crates.Add(crate);
        MostLoot = Math.Max(MostLoot, PlayerController.Instance?.Target?._dc?.Items.Count ?? 0);
    }

    public int Distinct => _born.Count;

    public string SeenText => string.Join(" ", Seen.Select(kv => $"{kv.Key}x{kv.Value}"));

    /// <summary>The points on the activity view of the battle HUD, or null when it does not show.</summary>
    public static int? HudPoints() => (BattleWin.Instance.CurrentModeView as BattleUI.Modes.BattleChunJieView)?.Point;

    public static void Shoot(Enemy enemy) => EnemiesScenario.Shoot(enemy, 9999);

    /// <summary>A shot at a crate's shell: the explosive ones go up, the skill crate pays when still falling.</summary>
    public static void ShootCrate(AirdropPoint crate)
    {
        var player = PlayerController.Instance!.Target!;
        foreach (var part in crate.GameObject.GetComponentsInChildren<BeShoot>())
            part.BeHitted(
                new Hit(
                    player,
                    part.GameObject.GetComponent<Collider>(),
                    Vector3.UnitZ,
                    null,
                    "1_1_0",
                    0,
                    Enemy.EHurtType.defaultType,
                    false
                )
                {
                    HitNum = 9999,
                }
            );
    }

    /// <summary>Height of a crate's falling body above its landing place.</summary>
    public static float CrateHeight(AirdropPoint crate) =>
        crate.GameObject.GetComponentInChildren<BeShoot>() is { } shell
            ? shell.Transform.Position.Y - crate.Transform.Position.Y
            : 0f;

    public static bool IsSkillCrate(AirdropPoint crate) =>
        crate.GameObject.GetComponentInChildren<Exploder>()?.Type == Exploder.ExploderType.AirdropSkill;
}
