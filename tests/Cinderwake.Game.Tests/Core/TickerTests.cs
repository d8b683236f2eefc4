/*
 * Checks the per-frame Ticker and the Timeout countdown that runs on it. BeginTick and EndTick
 * queue requests that the next Tick applies before calling the registered functions, so the tests
 * compare call logs after a Tick. Most tests drive Ticker.Tick by hand with chosen frame times;
 * the last creates the hosts and lets World.Frame do it, to check that time scale reaches the
 * countdown.
 */
using Cinderwake.Core;

namespace Cinderwake.Tests.Core;

public sealed class TickerTests : FreshGameTest
{
    private readonly List<string> _calls = [];

    private void A(float d) => _calls.Add("a");

    private void B(float d) => _calls.Add("b");

    private void C(float d) => _calls.Add("c");

    [Fact]
    public void RequestsApplyAtTheNextTick_InRequestOrder()
    {
        // Registering the same function twice is kept as two entries, so it is called twice per
        // tick.
        Ticker.BeginTick(A);
        Ticker.BeginTick(A);
        Ticker.BeginTick(B);
        Ticker.Tick(0.1f);
        Assert.Equal(["a", "a", "b"], _calls);

        _calls.Clear();
        // EndTick takes out one entry, the earliest: a, a, b becomes a, b. The new request then
        // appends, giving a, b, a.
        Ticker.EndTick(A);
        Ticker.BeginTick(A);
        Ticker.Tick(0.1f);
        Assert.Equal(["a", "b", "a"], _calls);

        _calls.Clear();
        // Both requests wait in the same queue and are applied in order, so C is added and removed
        // before it is ever called.
        Ticker.BeginTick(C);
        Ticker.EndTick(C);
        Ticker.Tick(0.1f);
        Assert.Equal(["a", "b", "a"], _calls);
    }

    [Fact]
    public void AFunctionRemovingItselfRunsOutThisFrame()
    {
        var count = 0;
        // Declared before it is assigned because the lambda has to name itself in order to
        // unregister.
        Ticker.Tickable self = null!;
        self = _ =>
        {
            count++;
            Ticker.EndTick(self);
        };
        Ticker.BeginTick(self);
        Ticker.BeginTick(A);
        // The removal requested during this tick must not disturb the rest of it, so A still runs
        // after self. The second tick applies the removal.
        Ticker.Tick(0.1f);
        Ticker.Tick(0.1f);
        Assert.Equal(1, count);
        Assert.Equal(["a", "a"], _calls);
    }

    [Fact]
    public void TimeoutFiresOnceWhenTheFrameTimesReachIt_AndStopDisarms()
    {
        var fired = 0;
        var timeout = new Timeout(0.25f, () => fired++);
        var stopped = new Timeout(0.1f, () => fired += 100);
        stopped.Stop();
        // The 0.25 countdown is used up on the third tick of 0.1. The remaining ticks show that it
        // does not fire again, and a stopped timeout that fired would add 100.
        for (var i = 0; i < 10; i++)
            Ticker.Tick(0.1f);
        Assert.Equal(1, fired);
        Assert.False(timeout.IsArmed);

        var now = 0;
        // A zero or negative time fires inside the constructor, without any tick.
        _ = new Timeout(0, () => now++);
        _ = new Timeout(-1, () => now++);
        Assert.Equal(2, now);
    }

    [Fact]
    public void ATimeoutWhoseCallbackThrowsIsAlreadyDisarmed()
    {
        var calls = 0;
        _ = new Timeout(
            0.1f,
            () =>
            {
                calls++;
                throw new InvalidOperationException("boom");
            }
        );
        Ticker.Tick(0.05f);
        // The exception passes out of Tick to the caller. Because the timeout is disarmed before
        // its callback runs, the following tick does not call it again.
        Assert.Throws<InvalidOperationException>(() => Ticker.Tick(0.1f));
        Ticker.Tick(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheHostTicksWithScaledFrameTime_SoNothingCountsDownWhileTimeStandsStill()
    {
        GlobalCoroutine.CreateHosts();
        var deltas = new List<float>();
        Ticker.BeginTick(deltas.Add);
        var fired = 0;
        var timeout = new Timeout(0.5f, () => fired++);
        World.Time.TimeScale = 0;
        // Frames still tick at time scale 0, but with a delta of 0, so the timeout keeps its full
        // 0.5.
        for (var i = 0; i < 120; i++)
            World.Frame();
        Assert.All(deltas, d => Assert.Equal(0f, d));
        Assert.Equal((0, 0.5f), (fired, timeout.Time));

        World.Time.TimeScale = 1;
        for (var i = 0; i < 31; i++)
            World.Frame();
        Assert.Equal(1, fired);
        Assert.Equal(Cinderwake.Engine.Timing.GameTime.FrameLength, deltas[^1]);
    }
}
