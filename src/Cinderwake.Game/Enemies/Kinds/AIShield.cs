using Cinderwake.Data;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The shield soldier: the dodge soldier without the side-step, on the base tree.</summary>
public sealed class AIShield : EnemyPersonAI
{
    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyEnemyState, _enemyData?.enemyType == (int)EnemyType.Boss ? 3 : 0);
    }

    public override Node EndSelect() => MoveOnEndSelect();

    public override void Dead() => PoseDeath();
}
