using Cinderwake.Workbench.Bench;

namespace Cinderwake.Tests;

public sealed class WarmUpTests
{
    /// <summary>
    /// The median logic a frame of 3-second fights of stage 1001001, one after another in a fresh process of the
    /// bench on a loaded machine: fast at first, then falling for seven seconds of wall time as the runtime swaps in
    /// optimised code, and flat from about 0.145 ms.
    /// </summary>
    private static readonly double[] FreshProcess =
    [
        1.751,
        0.663,
        0.498,
        0.372,
        0.337,
        0.285,
        0.191,
        0.206,
        0.192,
        0.185,
        0.170,
        0.160,
        0.164,
        0.156,
        0.158,
        0.146,
        0.145,
        0.144,
        0.146,
        0.143,
        0.144,
        0.143,
        0.158,
        0.148,
        0.148,
        0.148,
        0.150,
        0.144,
        0.143,
        0.144,
    ];

    [Fact]
    public void WarmingStopsOnceTheCostHasSettledAndNotBefore()
    {
        var next = 0;
        var fought = WarmUp.Settle(() => FreshProcess[next++]);
        var settled = FreshProcess[^8..].Average();
        Assert.True(fought.Count < FreshProcess.Length, $"{fought.Count} fights");
        Assert.InRange(fought[^1], 0.95 * settled, 1.05 * settled);
        // A flat process is warm after the two runs compared, once its compiling ahead is done.
        Assert.Equal(8, WarmUp.Settle(() => 0.2).Count);
        var fights = 0;
        var compiling = WarmUp.Settle(
            () =>
            {
                fights++;
                return 0.2;
            },
            () => fights >= 12
        );
        Assert.Equal(12, compiling.Count);
    }

    /// <summary>
    /// A slice whose first stage is light and whose crowded stage comes last, in a process that warms as a fresh
    /// one does: with wall time, ten times dearer at first. A first fight charged for the warming would rank the
    /// light stage costliest.
    /// </summary>
    [Fact]
    public void ASliceWhoseFirstStageIsLightDoesNotRankItCostliest()
    {
        var warm = new Dictionary<int, double>
        {
            [1001001] = 0.17,
            [1005004] = 0.18,
            [2003007] = 0.19,
            [3001012] = 0.40,
            [3010026] = 0.30,
        };
        var process = new WarmingProcess();
        var (_, costs) = WarmUp.Survey(
            [.. warm.Keys],
            stage => process.Fight(warm[stage], WarmUp.FightSeconds),
            stage => (Stage: stage, Cost: process.Fight(warm[stage], 12)),
            result => result.Cost
        );
        var costliest = costs.MaxBy(c => c.Cost);
        Assert.Equal(3001012, costliest.Stage);
        Assert.InRange(costs[0].Cost, warm[1001001], 1.2 * warm[1001001]);
    }

    /// <summary>Frames whose cost falls with the process's wall time, each fight loading its stage first.</summary>
    private sealed class WarmingProcess
    {
        private const double LoadSeconds = 0.25;
        private const double WarmingSeconds = 2.5;
        private double _seconds;

        public double Fight(double warmCost, int seconds)
        {
            _seconds += LoadSeconds;
            var frames = seconds * 60;
            var total = 0.0;
            for (var f = 0; f < frames; f++)
            {
                var cost = warmCost * (1 + 9 * Math.Exp(-_seconds / WarmingSeconds));
                total += cost;
                _seconds += cost / 1000;
            }
            return total / frames;
        }
    }
}
