using Cinderwake.Data;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The dodge soldier; its death is the death pose with the kill bookkeeping, 2.5 s after the blow.</summary>
public sealed class AIDodge : DodgerAI
{
    private const float DeathDelay = 2.5f;

    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyEnemyState, _enemyData?.enemyType == (int)EnemyType.Boss ? 3 : 0);
    }

    public override Root CreateBehaviourTree() =>
        new(
            new Service(
                ServiceInterval,
                UpdateEnemyState,
                new Selector(
                    DeadBranch(),
                    PauseTree(),
                    HoldingHurtBranch(),
                    DodgeBranch(),
                    EllectricBranch(),
                    MoveStates()
                )
            )
        );

    public override void Dead()
    {
        StopListening();
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            return;
        StartRoutine(DieLater());
    }

    private System.Collections.IEnumerator DieLater()
    {
        yield return new WaitForSeconds(DeathDelay);
        StopBehaviorTree();
        _enemy?.PlayDead(true);
    }
}
