using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// Drives behaviour trees: timers and blackboard notifications. Work scheduled during an update runs at the next
/// update at the earliest, so a tree that finishes restarts one update later and a blackboard write reaches its
/// observers one update later. A world drives its own clock once per frame on scaled time.
/// </summary>
public sealed class BehaviourClock : IFrameSystem
{
    private readonly List<ClockTimer> _timers = [];
    private readonly List<ClockTimer> _added = [];
    private readonly GameRandom _random;
    private bool _updating;
    private long _update;

    public BehaviourClock(GameRandom random) => _random = random;

    /// <summary>Seconds this clock has advanced.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Timers waiting to run, for leak checks.</summary>
    public int PendingTimers => _timers.Count + _added.Count;

    /// <summary>The clock of a world, made and attached on first use.</summary>
    public static BehaviourClock Of(World world)
    {
        var clock = world.GetSystem<BehaviourClock>();
        if (clock is not null)
            return clock;
        clock = new BehaviourClock(world.Random);
        world.AddSystem(clock);
        return clock;
    }

    /// <summary>The current world's clock.</summary>
    public static BehaviourClock Current => Of(World.Current);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds (0: at the next update), each wait
    /// varied by up to ±<paramref name="variance"/> seconds; <paramref name="repeat"/> true runs it until cancelled.
    /// </summary>
    public ClockTimer AddTimer(float delay, float variance, bool repeat, System.Action action)
    {
        var timer = new ClockTimer(this, delay, variance, repeat, action);
        Schedule(timer);
        List(timer);
        return timer;
    }

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="delay"/> seconds as <see cref="AddTimer(float, System.Action)"/>
    /// does, on the timer kept in <paramref name="kept"/> when it is this clock's and has done its work or was
    /// cancelled: work that comes back again and again keeps one timer instead of making one each time.
    /// </summary>
    public ClockTimer AddTimer(ref ClockTimer? kept, float delay, System.Action action) =>
        AddTimer(ref kept, delay, 0f, false, action);

    /// <summary>As <see cref="AddTimer(ref ClockTimer?, float, System.Action)"/>, with a variance and repeats.</summary>
    public ClockTimer AddTimer(ref ClockTimer? kept, float delay, float variance, bool repeat, System.Action action)
    {
        if (
            kept is not { } timer
            || timer.Owner != this
            || !timer.Cancelled
            || timer.Repeat != repeat
            || timer.Delay != delay
            || timer.Variance != variance
            || timer.Action != action
        )
            return kept = AddTimer(delay, variance, repeat, action);
        timer.Arm();
        Schedule(timer);
        if (timer.Listed)
            timer.ArmedIn = _updating ? _update : -1;
        else
            List(timer);
        return timer;
    }

    public ClockTimer AddTimer(float delay, System.Action action) => AddTimer(delay, 0f, false, action);

    public void Update(float deltaSeconds)
    {
        Elapsed += Math.Max(0f, deltaSeconds);
        _updating = true;
        _update++;
        try
        {
            RunDueTimers();
        }
        finally
        {
            _updating = false;
            RemoveCancelled();
            _timers.AddRange(_added);
            _added.Clear();
        }
    }

    private void List(ClockTimer timer)
    {
        timer.Listed = true;
        timer.ArmedIn = -1;
        if (_updating)
            _added.Add(timer);
        else
            _timers.Add(timer);
    }

    private void RemoveCancelled()
    {
        var kept = 0;
        for (var i = 0; i < _timers.Count; i++)
        {
            var timer = _timers[i];
            if (timer.Cancelled)
            {
                timer.Listed = false;
                continue;
            }
            _timers[kept++] = timer;
        }
        _timers.RemoveRange(kept, _timers.Count - kept);
    }

    void IFrameSystem.Run(FramePhase phase, World world)
    {
        if (phase == FramePhase.AfterUpdate)
            Update(world.Time.DeltaTime);
    }

    private void RunDueTimers()
    {
        var count = _timers.Count;
        for (var i = 0; i < count; i++)
        {
            var timer = _timers[i];
            if (timer.Cancelled || timer.DueAt > Elapsed || timer.ArmedIn == _update)
                continue;
            if (timer.Repeat)
                Schedule(timer);
            else
                timer.Cancel();
            try
            {
                timer.Action();
            }
            catch (Exception exception)
            {
                EngineLog.Exception(exception, "Behaviour timer");
            }
        }
    }

    private void Schedule(ClockTimer timer)
    {
        var wait = timer.Delay;
        if (timer.Variance > 0f)
            wait += _random.Range(-timer.Variance, timer.Variance);
        timer.DueAt = Elapsed + Math.Max(0f, wait);
    }
}
