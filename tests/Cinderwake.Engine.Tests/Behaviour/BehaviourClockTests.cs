/*
 * Checks how BehaviourClock reuses a timer object that the caller keeps in a ref variable, which
 * spares a new one for repeated work. The kept timer may be taken again only when it is no longer
 * waiting. Time moves only through Update, so due times and run counts are exact.
 */
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Engine.Tests.Behaviour;

public sealed class BehaviourClockTests
{
    private readonly BehaviourClock _clock = new(new GameRandom(1));

    [Fact]
    public void A_kept_timer_is_used_again_once_it_has_run()
    {
        ClockTimer? kept = null;
        var runs = 0;
        void Work() => runs++;
        var first = _clock.AddTimer(ref kept, 0f, Work);
        _clock.Update(0.1f);
        var second = _clock.AddTimer(ref kept, 0f, Work);
        _clock.Update(0.1f);
        Assert.Same(first, second);
        Assert.Equal(2, runs);
        Assert.Equal(0, _clock.PendingTimers);
    }

    [Fact]
    public void Work_armed_again_while_it_runs_waits_for_the_next_update()
    {
        ClockTimer? kept = null;
        var runs = 0;
        System.Action work = null!;
        work = () =>
        {
            runs++;
            // A delay of 0 is due at once, so running it within the same Update would loop without
            // end.
            _clock.AddTimer(ref kept, 0f, work);
        };
        _clock.AddTimer(ref kept, 0f, work);
        _clock.Update(0.1f);
        Assert.Equal(1, runs);
        _clock.Update(0.1f);
        Assert.Equal(2, runs);
        Assert.Equal(1, _clock.PendingTimers);
    }

    [Fact]
    public void A_cancelled_kept_timer_armed_again_runs_once()
    {
        ClockTimer? kept = null;
        var runs = 0;
        void Work() => runs++;
        // The cancelled entry must not come back to life when its timer is armed again, or the
        // work would run twice.
        _clock.AddTimer(ref kept, 1f, Work).Cancel();
        _clock.AddTimer(ref kept, 1f, Work);
        _clock.Update(0.5f);
        Assert.Equal(0, runs);
        _clock.Update(0.6f);
        Assert.Equal(1, runs);
        Assert.Equal(0, _clock.PendingTimers);
    }

    [Fact]
    public void A_timer_still_waiting_is_not_taken_over()
    {
        ClockTimer? kept = null;
        var runs = 0;
        void Work() => runs++;
        var first = _clock.AddTimer(ref kept, 1f, Work);
        var second = _clock.AddTimer(ref kept, 1f, Work);
        // Taking over the waiting timer would lose the first piece of work, so a second object is
        // made and both run.
        Assert.NotSame(first, second);
        _clock.Update(1.1f);
        Assert.Equal(2, runs);
    }
}
