using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>A soldier that changes its spot after most emptied magazines.</summary>
public sealed class AIOrdinaryMoving : EnemyPersonAI
{
    public override Node EndSelect() => MoveOnEndSelect();
}
