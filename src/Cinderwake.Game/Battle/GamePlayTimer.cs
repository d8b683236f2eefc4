/*
 * Turns frame time into countdown events. Init stores the mode, which Begin needs to decide
 * whether to start; Tick then lowers Timer, and OnChangeTimer compares its rounded-up value with
 * IntTimer, the last second announced.
 */
using Cinderwake.Core;

namespace Cinderwake.Battle;

/// <summary>The stage countdown of the timed activity mode; one event per whole second, none skipped.</summary>
public sealed class GamePlayTimer
{
    public float MaxTime = 60f;
    public float Timer;
    public int IntTimer = -1;
    public bool IsPause;
    public GamePlayMode Mode;

    public void Init(GamePlayMode mode)
    {
        Mode = mode;
        MaxTime = 60f;
        Timer = 0f;
        IntTimer = -1;
    }

    public void Begin()
    {
        if (Mode == GamePlayMode.ActivityYear)
            StartTimer();
    }

    /// <summary>
    /// With MaxTime 60, IntTimer becomes 61, so the first call announces 60 itself.
    /// </summary>
    public void StartTimer()
    {
        EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, (int)MaxTime);
        Timer = MaxTime;
        IntTimer = (int)MathF.Ceiling(MaxTime) + 1;
        OnChangeTimer(Timer);
    }

    /// <summary>
    /// A long frame from 58.2 to 55.9 finds IntTimer 59 and c 56, and announces 58, 57 and 56.
    /// </summary>
    public void OnChangeTimer(float t)
    {
        var c = (int)MathF.Ceiling(t);
        if (c == IntTimer)
            return;
        for (var i = IntTimer - 1; i >= c; i--)
            EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, i);
        IntTimer = c;
    }

    public void OnTimer() => EventManger.Instance.Trigger(EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH);

    public void Tick(float dt)
    {
        if (IsPause || Timer <= 0f)
            return;
        Timer -= dt;
        if (Timer > 0f)
        {
            OnChangeTimer(Timer);
            return;
        }
        // Clamping to zero makes later ticks return early, so the finish event fires once per run,
        // after second 0.
        Timer = 0f;
        OnChangeTimer(0f);
        OnTimer();
    }

    public void Pause(bool flag) => IsPause = flag;

    /// <summary>
    /// Ends the run without a finish event, since Tick ignores a zero timer.
    /// </summary>
    public void StopTimer() => Timer = 0f;

    public void Uninit() { }
}
