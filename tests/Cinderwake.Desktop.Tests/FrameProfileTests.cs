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
        Assert.InRange(profile.ProcessorPerFrame("work"), 29, profile.PerFrame("work") + 1);
        Assert.InRange(profile.PerFrame("wait"), 29, 1000);
        Assert.InRange(profile.ProcessorPerFrame("wait"), 0, 5);
        profile.Reset();
        Assert.Equal(0, profile.ProcessorPerFrame("work"));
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
