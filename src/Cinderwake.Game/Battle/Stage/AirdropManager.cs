/*
 * Runs airdrops from event to cleared landing spot. Init registers the handlers of the current
 * mode, and Load then collects the crate templates and landing spots from the world; Init goes
 * first because Load passes Mode to the skill library. The handlers decide when to call Drop,
 * which picks a crate kind, and Spawn copies a template onto a free spot and marks it as used.
 * EndCrate destroys the crate and frees the spot for later drops. Uninit undoes Init, and Clear
 * empties what Load collected.
 */
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// Crates from the sky in the two activity modes: timed by the countdown in ActivityYear (explosive and skill
/// crates in turn), bought with activity points in Zombie (skill crates). A shot explosive crate blows up the enemies
/// around it; a skill crate shot in the air grants a random airdrop skill.
/// </summary>
public sealed class AirdropManager
{
    public enum AirdropType
    {
        Exploder = 0,
        Skill = 1,
    }

    public const string FallEffect = "r:Effects/diaoluo/diaoluo_01";
    public const string SkillEndEffect = "r:Effects/enemyDie/humanEnemyDie01";
    private const int PointsPerStep = 20;
    private const float EffectSeconds = 2f;
    private const float CrateEndDelay = 0.1f;

    public GamePlayMode Mode;
    /// <summary>
    /// Null until Load has run and empty after Clear; the drop methods return without a crate in
    /// both cases.
    /// </summary>
    public Dictionary<AirdropType, List<AirdropPoint>>? AirdropTemplateDic;
    public List<AirdropDestination> DestinationList = [];
    public AirDropSkillLib SkillLib = new();
    /// <summary>
    /// Counts the calls of Drop, including those that find no free spot, and its parity picks the
    /// crate kind in ActivityYear.
    /// </summary>
    public int SpawnCount;
    public int MaxTime;
    public int Score;
    /// <summary>
    /// The points one crate costs in Zombie; OnGotoNextStep raises it with the step.
    /// </summary>
    public int ScoreLevel = PointsPerStep;
    /// <summary>
    /// Remembers the pairs Init registered so that Uninit removes the same ones. Call Uninit before
    /// another Init, which overwrites this list.
    /// </summary>
    private (string Name, EventManger.EventFunc Handler)[] _events = [];

    public void Init(GamePlayMode mode)
    {
        Mode = mode;
        _events = mode switch
        {
            GamePlayMode.ActivityYear =>
            [
                (EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, OnStart),
                (EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, OnTimer),
            ],
            GamePlayMode.Zombie =>
            [
                (EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, OnAddScore),
                (EventName.EVENT_ENEMY_GOTO_NEXT_STEP, OnGotoNextStep),
            ],
            _ => [],
        };
        foreach (var (name, handler) in _events)
            EventManger.Instance.Register(name, handler);
    }

    public void Uninit()
    {
        foreach (var (name, handler) in _events)
            EventManger.Instance.Unregister(name, handler);
        _events = [];
    }

    public void Load()
    {
        SkillLib = new AirDropSkillLib();
        SkillLib.Load(Mode);
        AirdropTemplateDic = new() { [AirdropType.Exploder] = [], [AirdropType.Skill] = [] };
        foreach (var point in World.Current.AllComponents<AirdropPoint>())
        {
            // The placed crates serve as templates and stay hidden; Spawn activates the copies.
            point.GameObject.SetActive(false);
            if (point.Type == AirdropPoint.AirdropType.Skill)
                AirdropTemplateDic[AirdropType.Skill].Add(point);
            else if (point.Type == AirdropPoint.AirdropType.Exploder)
                AirdropTemplateDic[AirdropType.Exploder].Add(point);
        }
        DestinationList = World.Current.AllComponents<AirdropDestination>();
    }

    public void Clear()
    {
        AirdropTemplateDic?.Clear();
        DestinationList.Clear();
    }

    /// <summary>
    /// An event without arguments, or whose first argument is not an int, counts as 0.
    /// </summary>
    private static int First(object[] args) => args.Length > 0 && args[0] is int value ? value : 0;

    public void OnStart(object[] args) => MaxTime = First(args);

    public void OnTimer(object[] args)
    {
        var t = First(args);
        // Skips the end of the countdown (0) and its starting value. With MaxTime 30, the times
        // 25, 20, 15, 10 and 5 each cause a drop.
        if (t != 0 && t % 5 == 0 && t != MaxTime)
            Drop();
    }

    public void OnAddScore(object[] args)
    {
        Score += First(args);
        // One large gain can buy several crates, and the remainder is kept: at a level of 20, a
        // score of 15 plus 30 makes 45, which drops two and leaves 5.
        while (Score >= ScoreLevel)
        {
            Score -= ScoreLevel;
            Drop();
        }
    }

    /// <summary>
    /// Step 3 sets the price to 60, while steps 0 and 1 give 20. The lower bound keeps the price
    /// positive, without which the loop in OnAddScore would not end.
    /// </summary>
    public void OnGotoNextStep(object[] args) => ScoreLevel = Math.Max(PointsPerStep, First(args) * PointsPerStep);

    public void Drop()
    {
        SpawnCount++;
        if (Mode == GamePlayMode.Zombie)
            DropSkill();
        else if (Mode == GamePlayMode.ActivityYear)
        {
            // The count has already gone up, so the first drop is number 1 and explosive, the
            // second a skill crate.
            if (SpawnCount % 2 == 1)
                DropExploder();
            else
                DropSkill();
        }
    }

    public void DropExploder()
    {
        if (AirdropTemplateDic?.GetValueOrDefault(AirdropType.Exploder) is not { Count: > 0 } templates)
            return;
        var candidates = new List<AirdropDestination>();
        foreach (var place in DestinationList)
        {
            // A spot still held by an explosive crate cancels the drop, so no second one comes
            // down before the first is shot.
            if (!place.Using)
                candidates.Add(place);
            else if (place.UsingType == AirdropPoint.AirdropType.Exploder)
                return;
        }
        if (candidates.Count == 0)
            return;
        var (crate, spot) = Spawn(templates, candidates, AirdropPoint.AirdropType.Exploder);
        var exploder = crate.GameObject.GetComponentInChildren<Exploder>();
        // The crate cannot be shot while it falls; the landing callback below makes it a target
        // and hooks up its death. Its spot stays taken until then.
        exploder?.SetCanBeShoot(false);
        PlayEffect(FallEffect, crate.Transform.Position);
        crate.Play(() =>
        {
            if (exploder is null)
                return;
            exploder.SetCanBeShoot(true);
            exploder.OnDead = () => EndCrate(crate, spot);
        });
    }

    public void DropSkill()
    {
        if (AirdropTemplateDic?.GetValueOrDefault(AirdropType.Skill) is not { Count: > 0 } templates)
            return;
        var candidates = DestinationList.FindAll(place => !place.Using);
        if (candidates.Count == 0)
            return;
        var (crate, spot) = Spawn(templates, candidates, AirdropPoint.AirdropType.Skill);
        var exploder = crate.GameObject.GetComponentInChildren<Exploder>();
        if (exploder is not null)
        {
            // A skill crate is a target from the start, because shooting it before it lands is
            // what earns the skill.
            exploder.SetCanBeShoot(true);
            exploder.OnDead = () =>
            {
                PlayEffect(SkillEndEffect, FirstChildPosition(crate));
                EndCrate(crate, spot);
                PlayerPickSkill();
            };
        }
        // Landing unshot ends the crate with the same effect but grants no skill. The check skips
        // a crate that has already been destroyed.
        crate.Play(() =>
        {
            if (!crate.IsAlive())
                return;
            PlayEffect(SkillEndEffect, FirstChildPosition(crate));
            EndCrate(crate, spot);
        });
    }

    /// <summary>
    /// Both lists must hold at least one entry, which the callers check. The chosen spot is marked
    /// here, and EndCrate has to free it again.
    /// </summary>
    private static (AirdropPoint Crate, AirdropDestination Spot) Spawn(
        List<AirdropPoint> templates,
        List<AirdropDestination> candidates,
        AirdropPoint.AirdropType type
    )
    {
        var template = templates[BattleRandom.Index(templates.Count)];
        var spot = candidates[BattleRandom.Index(candidates.Count)];
        spot.Using = true;
        spot.UsingType = type;
        var crate = GameObject.Instantiate(template.GameObject, spot.Transform.Position, spot.Transform.Rotation);
        crate.SetActive(true);
        return (crate.GetComponent<AirdropPoint>()!, spot);
    }

    /// <summary>
    /// Prefers the first child, so the effect appears at the right place when that child has moved
    /// apart from the root.
    /// </summary>
    private static System.Numerics.Vector3 FirstChildPosition(AirdropPoint crate) =>
        crate.Transform.ChildCount > 0 ? crate.Transform.GetChild(0).Position : crate.Transform.Position;

    /// <summary>
    /// The spot is free at once, although the crate stays in the scene for another CrateEndDelay.
    /// </summary>
    private static void EndCrate(AirdropPoint crate, AirdropDestination spot)
    {
        if (crate.IsAlive())
            EngineObject.Destroy(crate.GameObject, CrateEndDelay);
        spot.Using = false;
    }

    /// <summary>
    /// Does nothing when the library offers no skill. The buff needs a player target, whereas the
    /// event with the skill id is raised either way.
    /// </summary>
    public void PlayerPickSkill()
    {
        if (RandomOneSkill() is not { } pick)
            return;
        PlayerController.Instance?.Target?.AddSkillBuff(pick.BuffId);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, pick.SkillId);
    }

    public (int SkillId, int BuffId)? RandomOneSkill() =>
        SkillLib.RandomOne() is { } item ? (item.SkillId, item.BuffId) : null;

    public int GetAvailableSkill() => SkillLib.GetAvailableCount();

    public List<AirdropDestination> GetAvailableSkillSlots() => DestinationList;

    public static void PlayEffect(string url, System.Numerics.Vector3 pos) =>
        BattleAssets.Load<GameObject>(
            url,
            template =>
            {
                // An effect that could not be loaded is skipped; a loaded one is copied and
                // removed after EffectSeconds.
                if (template is null)
                    return;
                var effect = GameObject.Instantiate(template, pos, System.Numerics.Quaternion.Identity);
                effect.SetActive(true);
                EngineObject.Destroy(effect, EffectSeconds);
            }
        );
}
