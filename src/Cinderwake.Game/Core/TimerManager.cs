/*
 * Steps timers once per frame and turns application focus and pause callbacks into bus events. New
 * timers wait in a pending list; UpdateAllTimers merges them, updates a snapshot, then drops the
 * finished ones, so callbacks may register or cancel timers while the pass runs. Leaving the
 * application stamps mPauseTime, and coming back sends the seconds since that stamp. Uninit
 * cancels the running timers and empties both lists.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// Runs one-shot and repeating timers every frame, and announces focus loss, pause and return on the event bus with
/// the game-clock seconds spent away.
/// </summary>
public sealed class TimerManager : SingleMonoManager<TimerManager>
{
    private List<Timer> _timers = [];
    /// <summary>
    /// A timer registered from a callback stays here until the next pass, so it is not updated in
    /// the pass that created it.
    /// </summary>
    private List<Timer> _timersToAdd = [];
    /// <summary>
    /// Snapshot that the pass iterates, since CancelTimer may remove from _timers during a callback
    /// and would break a foreach over it.
    /// </summary>
    private readonly List<Timer> TempList = [];
    /// <summary>
    /// Clock value of the latest departure; 0 means none has been stamped.
    /// </summary>
    private double mPauseTime;

    public int Count => _timers.Count + _timersToAdd.Count;

    public override void Init() { }

    public override void Uninit() => CancelAllTimers();

    public Timer Register(
        float duration,
        Action? onComplete,
        Action<float>? onUpdate = null,
        bool isLooped = false,
        bool useRealTime = false,
        Component? autoDestroyOwner = null
    )
    {
        var timer = new Timer(duration, onComplete, onUpdate, isLooped, useRealTime, autoDestroyOwner);
        RegisterTimer(timer);
        return timer;
    }

    public void RegisterTimer(Timer timer) => _timersToAdd.Add(timer);

    public void CancelTimer(Timer? timer)
    {
        if (timer == null)
            return;
        // Removal decides whether Cancel is called, so a timer found in neither list is left
        // untouched.
        if (_timers.Remove(timer))
            timer.Cancel();
        if (_timersToAdd.Remove(timer))
            timer.Cancel();
    }

    public void PuaseTimer(Timer timer)
    {
        if (_timers.Contains(timer))
            timer.Pause();
    }

    public void ResumeTimer(Timer timer)
    {
        if (_timers.Contains(timer))
            timer.Resume();
    }

    public void PauseAllTimers()
    {
        foreach (var timer in _timers)
            timer.Pause();
    }

    public void ResumeAllTimers()
    {
        foreach (var timer in _timers)
            timer.Resume();
    }

    public void CancelAllTimers()
    {
        foreach (var timer in _timers)
            timer.Cancel();
        // Replacing the lists during a pass is harmless to the loop, which walks the snapshot and
        // skips timers that are already cancelled.
        _timers = [];
        _timersToAdd = [];
    }

    protected override void Update() => UpdateAllTimers();

    public void UpdateAllTimers()
    {
        if (_timersToAdd.Count > 0)
        {
            _timers.AddRange(_timersToAdd);
            _timersToAdd.Clear();
        }
        // Cleared here as well as after the loop, because an exception from a callback skips the
        // later clear.
        TempList.Clear();
        TempList.AddRange(_timers);
        foreach (var timer in TempList)
            timer.Update();
        TempList.Clear();
        // Done last, so timers that completed, were cancelled or lost their owner during this pass
        // leave at once.
        _timers.RemoveAll(static t => t.isDone);
    }

    protected override void OnApplicationFocus(bool focused)
    {
        if (!focused)
        {
            MarkAway();
            return;
        }
        // Gaining focus with no earlier departure stamps the present moment, so the event reports
        // about 0 seconds.
        if (mPauseTime == 0)
            mPauseTime = DateTimeUtil.GetTimeNow();
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, SecondsAway());
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            MarkAway();
            return;
        }
        // Read once so that both events carry the same number.
        var away = SecondsAway();
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_RESUME, away);
        EventManger.Instance.Trigger(EventName.EVENT_CHECK_POP_AD_BY_APPLICATION_RESUME, away);
    }

    protected override void OnApplicationQuit()
    {
        foreach (var timer in _timers)
            timer.Cancel();
    }

    private void MarkAway()
    {
        // A later departure overwrites the stamp: focus lost at 100, pause at 102 and a return at
        // 160 report 58 seconds, not 60.
        mPauseTime = DateTimeUtil.GetTimeNow();
        EventManger.Instance.Trigger(EventName.EVENT_APPLICATION_PAUSE);
    }

    // A return with no earlier pause reports 0 rather than the whole clock.
    private double SecondsAway() => mPauseTime == 0 ? 0d : DateTimeUtil.GetTimeNow() - mPauseTime;
}
