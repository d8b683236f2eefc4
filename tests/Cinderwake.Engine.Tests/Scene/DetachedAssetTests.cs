/*
 * Exercises assets registered with a detached builder, which a worker can build ahead of the first
 * load. Each test registers a builder, asks for it to be built ahead and then loads the path,
 * checking the result, the cache and the log. The constructor starts a new world before each test.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Scene;

public sealed class DetachedAssetTests
{
    public DetachedAssetTests() => World.Start();

    [Fact]
    public async Task BuiltAheadOrOnDemand_TheBuilderRunsOnce_AndTheAssetOutlivesAClearedCache()
    {
        var builds = 0;
        var gate = new ManualResetEventSlim();
        Assets.RegisterDetached(
            "test/slow",
            () =>
            {
                Interlocked.Increment(ref builds);
                // Holds the build open until the test has queued its load; the time limit frees
                // the worker if the gate is never set.
                gate.Wait(TimeSpan.FromSeconds(5));
                return new List<int> { 1 };
            }
        );
        Assets.RegisterDetached("test/quick", () => new List<int> { 2 });
        Assert.False(Assets.IsCached("test/slow"));

        Assets.BuildAhead("test/slow");
        // A load while the worker is at the same asset waits for it instead of building a second copy.
        var loading = Task.Run(() => Assets.Load<List<int>>("test/slow"));
        gate.Set();
        var first = await loading;
        // Nothing loads this path, so its arrival in the cache is the worker's doing. A timeout is
        // not raised here but shows in the IsCached assertion below.
        SpinWait.SpinUntil(() => Assets.IsCached("test/quick"), TimeSpan.FromSeconds(5));

        Assert.Equal(1, builds);
        Assert.True(Assets.IsCached("test/quick"));
        Assets.ClearCache();
        Assert.Same(first, Assets.Load<List<int>>("test/slow"));
        Assert.Equal(1, builds);
    }

    [Fact]
    public void AFailingBuilderIsReportedByTheLoad_AndAPlainRegistrationTakesThePathOver()
    {
        var errors = new List<string>();
        void Sink(LogLevel level, string message)
        {
            if (level == LogLevel.Error)
                errors.Add(message);
        }
        EngineLog.AddSink(Sink);
        try
        {
            Assets.RegisterDetached<object>("test/broken", () => throw new InvalidOperationException("no tape"));
            Assets.BuildAhead();
            // The builder's exception does not leave Load: the caller gets null, and the error log
            // names the path.
            Assert.Null(Assets.Load("test/broken"));
            Assert.Contains(errors, e => e.Contains("test/broken", StringComparison.Ordinal));

            Assets.Register<object>("test/broken", () => "mended");
            Assert.Equal("mended", Assets.Load("test/broken"));
        }
        finally
        {
            // The log is static, so a sink left behind would keep collecting messages from later
            // tests.
            EngineLog.RemoveSink(Sink);
        }
    }
}
