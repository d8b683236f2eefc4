using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The dodge drone: the dodger's habits on a flying body that falls and breaks when it dies.</summary>
public sealed class AIEnemyDodgeDrone : DodgerAI
{
    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        DroneBody.Become(this, enemy);
    }

    public override Root CreateBehaviourTree() =>
        StateRoot(PauseTree(), DeadBranch(), HoldingHurtBranch(), SideStepBranch(), EllectricBranch(), MoveStates());

    public override void Dead()
    {
        base.Dead();
        DroneBody.Break(_enemy, true);
        StopListeningForAim();
    }
}
