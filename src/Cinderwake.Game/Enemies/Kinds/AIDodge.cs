using Cinderwake.Data;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The dodge soldier; it dies in its death pose without a ragdoll.</summary>
public sealed class AIDodge : DodgerAI
{
    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyEnemyState, _enemyData?.enemyType == (int)EnemyType.Boss ? 3 : 0);
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(DeadBranch(), PauseTree(), HoldingHurtBranch(), SideStepBranch(), EllectricBranch(), MoveStates());

    public override void Dead()
    {
        StopListeningForAim();
        PoseDeath();
    }
}
