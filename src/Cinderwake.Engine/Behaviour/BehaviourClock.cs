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
        var timer = new ClockTimer(delay, variance, repeat, action);
        Schedule(timer);
        if (_updating)
            _added.Add(timer);
        else
            _timers.Add(timer);
        return timer;
    }

    public ClockTimer AddTimer(float delay, System.Action action) => AddTimer(delay, 0f, false, action);

    public void Update(float deltaSeconds)
    {
        Elapsed += Math.Max(0f, deltaSeconds);
        _updating = true;
        try
        {
            RunDueTimers();
        }
        finally
        {
            _updating = false;
            _timers.RemoveAll(static t => t.Cancelled);
            _timers.AddRange(_added);
            _added.Clear();
        }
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
            if (timer.Cancelled || timer.DueAt > Elapsed)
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
