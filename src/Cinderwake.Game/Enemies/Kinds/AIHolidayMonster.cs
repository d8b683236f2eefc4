using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// The festival monster: it never attacks, only runs for the stage's target point and escapes there, which costs
/// the player points; shot dead first it scores and is thrown far. Each one gives the player unlimited ammunition.
/// </summary>
public sealed class AIHolidayMonster : EnemyPersonAI
{
    public const string TargetPointName = "AI目标点";
    private const float EscapeReachSquared = 1f;

    public static Transform? _targetPoint;

    static AIHolidayMonster() => FreshGame.OnReset(() => _targetPoint = null);

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        enemy.IsSummon = true;
        _isCanInterrupt = false;
        base.AIInit(enemy, cb, 0);
        PlayerController.Instance?.Target?.AddAmmunition();
        CameraManager.Instance?.SetCantAssistedAiming();
        enemy._deadForceScare = Utils.RandomRange(150f, 250f);
        FindTargetPoint();
    }

    private static Transform? FindTargetPoint()
    {
        if (_targetPoint is null || _targetPoint.IsDestroyed)
            _targetPoint = GameObject.Find(TargetPointName)?.Transform;
        return _targetPoint;
    }

    public override Node FireAIN() => new Selector(Is(KeyEnemyState, 3, new ActionNode(Run2End)));

    public override void FindTarget()
    {
        if (FindTargetPoint() is not { } point)
        {
            Log.Error("no scene object named " + TargetPointName);
            return;
        }
        sharedBlackboard?.Set(TargetKey, point.Position);
        SaveState(1);
    }

    /// <summary>Escapes at the target point; stopped short of it (by a shock) it searches again instead.</summary>
    public void Run2End()
    {
        if (_enemy is not { } body)
            return;
        if (FindTargetPoint() is { } point && FlatDistanceSquared(body.Position, point.Position) > EscapeReachSquared)
        {
            SaveState(0);
            return;
        }
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_RUN_AWAY, body.Transform, GUID, _enemyData?.enemyType ?? 1);
        StopBehaviorTree();
        body.ClearAll();
    }

    private static float FlatDistanceSquared(Vector3 a, Vector3 b) =>
        (a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z);

    public override void BeEllectricEnd() => SaveState(0);

    public override void Dead()
    {
        EventManger.Instance.Trigger(
            EventName.EVENT_KILL_ACTIVE_ENEMY,
            _enemyData?.enemyType ?? (int)EnemyType.Normal,
            _enemyData?.score ?? 0f
        );
        base.Dead();
    }
}
