using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The crazy doctor: fights from where it appears and, each time it comes out, summons while the field is nearly
/// empty, heals, enrages or summons with a crowd of three to six, and only heals or enrages with seven or more.
/// </summary>
public sealed class AICrazyDoctor : AIMedicalDoctor
{
    private const int SummonsAlways = 2;
    private const int CrowdAbove = 6;

    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyEnemyState, 3);
    }

    public override bool AIStart(Action<Enemy>? deadCB)
    {
        Board.Set(KeyEnemyState, 3);
        return base.AIStart(deadCB);
    }

    /// <summary>An electric stun does not interrupt it.</summary>
    public override Root CreateBehaviourTree() =>
        StateRoot(
            PauseTree(),
            DeadBranch(),
            Is(KeyBeHurtted, 1, new ActionNode(BeHurtted)),
            new Selector(
                Is(KeyEnemyState, 0, Then(FindTarget)),
                Is(KeyEnemyState, 1, Then(MoveTo)),
                Is(KeyEnemyState, 2, Then(CheckPos)),
                Is(KeyEnemyState, 3, FireAIN())
            )
        );

    public override void ToThrow()
    {
        if (CameraManager.Instance?.GetAllEnemy() is not { } alive)
        {
            NothingToDo();
            return;
        }
        var playerAlive = PlayerController.Instance?.Target is { } player && !player.IsDead();
        if (alive.Count <= SummonsAlways && playerAlive)
        {
            Summon();
            return;
        }
        var choice = Utils.RandomRange(0, alive.Count > CrowdAbove ? 2 : 3);
        switch (choice)
        {
            case 0:
                ThrowBottle(FindBeHurtEnemy(this), heal: true);
                break;
            case 1:
                ThrowBottle(FindAnyEnemy(this), heal: false);
                break;
            default:
                if (playerAlive)
                    Summon();
                else
                    NothingToDo();
                break;
        }
    }

    /// <summary>The first wounded comrade the camera tracks, else the first comrade at all; never a drone or the caller.</summary>
    public static Transform? FindBeHurtEnemy(AIBase caller)
    {
        Transform? anyone = null;
        foreach (var entry in CameraManager.Instance?.GetAllEnemy() ?? [])
        {
            if (Comrade(entry, caller) is not { } enemy)
                continue;
            if (enemy.CurHp < enemy.MaxHp)
                return entry;
            anyone ??= entry;
        }
        return anyone;
    }

    /// <summary>The first comrade the camera tracks that is not enraged yet.</summary>
    public static Transform? FindAnyEnemy(AIBase caller)
    {
        foreach (var entry in CameraManager.Instance?.GetAllEnemy() ?? [])
            if (Comrade(entry, caller) is { HaveRage: false })
                return entry;
        return null;
    }

    private static Enemy? Comrade(Transform entry, AIBase caller)
    {
        if (!entry.IsAlive() || entry.GameObject.GetComponent<Enemy>() is not { } enemy)
            return null;
        if (enemy.Type == EHumanType.droneE || enemy.ai is not { } ai || ai.GUID == caller.GUID)
            return null;
        return enemy;
    }

    /// <summary>One reinforcement beside the caller, which joins the fight with half its hit points.</summary>
    public static void CallOne(Enemy caller)
    {
        Log.Info("召唤 CallOne " + Engine.Timing.Time.Now.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Game.Level.GamePlay?.EnemyManager.Summon(
            SummonAIType.Doctor,
            caller,
            created =>
            {
                foreach (var obj in created)
                    if (obj.GetComponent<Enemy>() is { } enemy)
                        HalveOnStart(enemy);
            }
        );
        caller.Call();
    }

    private static void HalveOnStart(Enemy enemy)
    {
        EventManger.EventFunc? onStart = null;
        void Stop() => EventManger.Instance.Unregister(EventName.EVENT_ENEMY_START, onStart!);
        onStart = args =>
        {
            if (args.Length == 0 || !ReferenceEquals(args[0], enemy))
                return;
            Stop();
            enemy.CurHp = enemy.MaxHp / 2;
            enemy.ai?.SetBlood(enemy.CurHp);
            enemy.UpdateBloodBar(EBehurtType.body, 0);
        };
        EventManger.Instance.Register(EventName.EVENT_ENEMY_START, onStart);
        enemy.eventOnDead.Add(Stop);
    }
}
