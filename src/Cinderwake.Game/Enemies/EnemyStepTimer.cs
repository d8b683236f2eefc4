using Cinderwake.Battle;

namespace Cinderwake.Enemies;

// TODO: the enemy framework's step countdown of the time-limit modes.
public class EnemyStepTimer
{
    public bool IsTimerLimit;
    public float StepTime;
    public float Timer;

    public virtual void Init(GamePlayMode mode) { }

    public virtual void Uninit() { }

    public virtual void Tick(float dt) { }

    public virtual void OnChangeTimer(float t) { }
}
