namespace Cinderwake.Enemies.Kinds;

/// <summary>A flying enemy that fights like the base soldier and breaks apart when it dies.</summary>
public sealed class AIEnemyBaseDrone : EnemyPersonAI
{
    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        DroneBody.Become(this, enemy);
    }

    public override void Dead()
    {
        base.Dead();
        DroneBody.Break(_enemy, false);
    }
}
