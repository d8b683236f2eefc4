/*
 * Counts down the time left for the current step and asks the EnemyManager for the next one. Tick
 * runs the clock and calls OnTimer when it ends, while OnKillEvent can move on earlier; both
 * restart the countdown only if a step was loaded. A Timer of 0 means stopped, which is also the
 * state after Init. Uninit relies on IsTimerLimit being as Init left it.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;

namespace Cinderwake.Enemies;

/// <summary>The time-limit modes' step clock: a new step every 20 s, or sooner once the field is clear.</summary>
public class EnemyStepTimer
{
    private const float LimitStepSeconds = 20f;

    public bool IsTimerLimit;
    public float StepTime;
    public float Timer;
    public int IntTimer;
    public bool IsPause;

    public virtual void Init(GamePlayMode mode)
    {
        Timer = 0f;
        if (GamePlayModeUtil.IsTimeLimit(mode))
        {
            IsTimerLimit = true;
            StepTime = LimitStepSeconds;
            BuffEventCenter.Register(BuffEvent.EVENT_KILL, OnKillEvent);
        }
        else
            IsTimerLimit = false;
        EventManger.Instance.Register(EventName.EVENT_ENEMY_STEP_PAUSE, OnEnemyStepPause);
    }

    public virtual void Uninit()
    {
        if (IsTimerLimit)
            BuffEventCenter.Unregister(BuffEvent.EVENT_KILL, OnKillEvent);
        EventManger.Instance.Unregister(EventName.EVENT_ENEMY_STEP_PAUSE, OnEnemyStepPause);
    }

    public void OnKillEvent(object[] args)
    {
        if (Vehicle.RidersFalling || Game.Level.GamePlay is not { } play || play.GetAliveModeAICount() > 0)
            return;
        // The time left is discarded: clearing the field with 12 s to go starts a full StepTime
        // again.
        if (play.EnemyManager.LoadNextStep() && IsTimerLimit)
            Restart();
    }

    /// <summary>
    /// Anything but a first argument of true resumes the clock. The pause holds only Tick, so a
    /// kill can still load a step.
    /// </summary>
    public void OnEnemyStepPause(object[] args) => IsPause = args.Length > 0 && args[0] is true;

    public virtual void Tick(float deltaTime)
    {
        if (IsPause || Timer <= 0f)
            return;
        Timer -= deltaTime;
        if (Timer > 0f)
        {
            OnChangeTimer(Timer);
            return;
        }
        // Zeroed before OnTimer, so the clock stays stopped when no further step loads.
        Timer = 0f;
        OnChangeTimer(0f);
        OnTimer();
    }

    public void OnTimer()
    {
        if (Game.Level.GamePlay?.EnemyManager.LoadNextStep() == true && IsTimerLimit)
            Restart();
    }

    private void Restart()
    {
        Timer = StepTime;
        OnChangeTimer(StepTime);
    }

    public virtual void OnChangeTimer(float t)
    {
        // Rounded up, so 19.4 shows as 20 and 0 appears only when time is up. The event goes out
        // only when the whole second changes, not on each tick.
        var s = (int)MathF.Ceiling(t);
        if (s == IntTimer)
            return;
        IntTimer = s;
        EventManger.Instance.Trigger(EventName.EVENT_ENEMY_CUR_STEP_LEFT_SECONDS, s);
    }

    /// <summary>
    /// Stops the countdown without loading a step or sending the seconds event.
    /// </summary>
    public void StopTimer()
    {
        if (IsTimerLimit)
            Timer = 0f;
    }
}
