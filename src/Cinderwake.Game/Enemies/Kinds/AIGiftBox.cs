using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The festival's gift box: it drops from 10 m; shot down in the air it gives a skill, landing it gives none.</summary>
public sealed class AIGiftBox : EnemyPersonAI
{
    private const float DropHeight = 10f;

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        enemy.Type = EHumanType.giftBox;
        var p = enemy.Position;
        enemy.Position = new System.Numerics.Vector3(p.X, DropHeight, p.Z);
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(
            new BlackboardCondition(KeyBlood, Operator.IsSmaller, 1, Stops.ImmediateRestart, Then(DeadByHit)),
            base.PauseTree()
        );

    /// <summary>A box that reaches the ground dies by itself, without a skill.</summary>
    public override void UpdateEnemyState()
    {
        if (_enemy is { } body && body.Position.Y <= 0f)
            SetSuicide();
    }

    public void DeadByHit()
    {
        Game.Level.GamePlay?.AirdropManager.PlayerPickSkill();
        PlayerController.Instance?.Target?.AddBuffEffect();
        Dead();
    }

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
