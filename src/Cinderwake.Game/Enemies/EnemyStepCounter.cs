using Cinderwake.Battle;

namespace Cinderwake.Enemies;

// TODO: the enemy framework's kill counting of the zombie mode.
public class EnemyStepCounter
{
    public virtual void Init(GamePlayMode mode) { }

    public virtual void Uninit() { }
}
