using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// Fights from open ground, side-steps when the player takes aim before it raises its own weapon, and usually
/// moves on after an empty magazine.
/// </summary>
public abstract class DodgerAI : EnemyPersonAI
{
    public override void Init(string type)
    {
        base.Init(type);
        ListenForAimToSideStep();
    }

    public override Node EndSelect() => MoveOnEndSelect();

    /// <summary>The player's aim report: a qualifying dodger wants a side-step half of the time.</summary>
    public override void BeFired(object[] args) => SideStepWhenAimedAtReady(args);
}
