using System.Diagnostics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class FrameProfileTests
{
    [Fact]
    public void RunInOneGoASectionThatWorksKeepsItsProcessorTimeAndOneThatWaitsHasNone()
    {
        var profile = new FrameProfile(waits: false);
        for (var frame = 0; frame < 2; frame++)
        {
            profile.Begin("work");
            Spin(30);
            profile.Begin("wait");
            Thread.Sleep(30);
            profile.EndFrame();
        }
        Assert.Equal(2, profile.Frames);
        // The processor time is taken inside the wall time's span: it can never be more, whatever the first calls
        // around the readings cost (only the two clocks' own drift).
        Assert.InRange(profile.ProcessorPerFrame("work"), 29, profile.PerFrame("work") + 0.05);
        Assert.InRange(profile.PerFrame("wait"), 29, 1000);
        Assert.InRange(profile.ProcessorPerFrame("wait"), 0, 5);
        // A sleep is neither the thread's own time nor time queued for a core. (The spinning section is not held to
        // no sleep: a collection started by another test stops it too.)
        Assert.InRange(profile.AsleepPerFrame("wait"), 25, 1000);
        profile.Reset();
        Assert.Equal(0, profile.ProcessorPerFrame("work"));
    }

    [Theory]
    [InlineData("49223891 201157 15\n", 0.201157, 15)]
    [InlineData("1 0 1", 0, 1)]
    [InlineData("garbage", 0, 0)]
    public void ReadsTheQueuedTimeAndTheSlicesOfAScheduleLine(string line, double queued, long slices)
    {
        var (readQueued, readSlices) = ThreadSchedule.Parse(System.Text.Encoding.ASCII.GetBytes(line));
        Assert.Equal(queued, readQueued, 9);
        Assert.Equal(slices, readSlices);
    }

    /// <summary>Keeps this thread busy for <paramref name="milliseconds"/> of its own processor time, or 5 s.</summary>
    private static void Spin(double milliseconds)
    {
        var started = Stopwatch.GetTimestamp();
        var own = ThreadClock.Milliseconds();
        while (ThreadClock.Milliseconds() - own < milliseconds && Stopwatch.GetElapsedTime(started).TotalSeconds < 5)
        { }
    }
}
