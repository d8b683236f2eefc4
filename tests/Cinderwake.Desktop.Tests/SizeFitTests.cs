using Cinderwake.Workbench.Bench;

namespace Cinderwake.Tests;

public sealed class SizeFitTests
{
    private const int Tries = 12;
    private const float Smallest = 0.25f;
    private const float Largest = 64f;

    /// <summary>
    /// Balls of a size: the samples they shade grow with their area until the rows in front hide the rows behind,
    /// while the rasterizer tests every sample of every ball, hidden or not, and the time grows with what it tests
    /// over a cost every draw pays whatever its size.
    /// </summary>
    private static PassWork Balls(float size, float hiddenFrom)
    {
        var area = size * size;
        var hidden = hiddenFrom * hiddenFrom;
        var tested = area * 1.2e5;
        return new(Math.Min(area, hidden) * 1e5 + Math.Max(0, area - hidden) * 1e4, tested, 2 + tested / 1e5);
    }

    public static TheoryData<string, float, double, double, double> Fights =>
        new()
        {
            // The fight shades most of what it tests: the bare program reaches the shaded samples first.
            { "shading binds", 100f, 4e5, 6e5, 20 },
            // The fight tests little beyond what it shades, and the balls' rows behind fail the depth test: matching
            // the shaded samples alone would have the bare program test far more than the fight.
            { "testing binds", 2f, 3e5, 4e5, 20 },
            // The fight's pass is quick for its samples: the bare program's draws would take longer first.
            { "time binds", 100f, 4e5, 6e5, 4.5 },
            // Out of the range: the largest size allowed.
            { "out of reach", 100f, 5e12, 5e12, 1e9 },
        };

    [Theory]
    [MemberData(nameof(Fights))]
    public void TheLargestSizeWithinTheFightsWorkOnEveryCountIsKept(
        string name,
        float hiddenFrom,
        double shaded,
        double tested,
        double milliseconds
    )
    {
        var fight = new PassWork(shaded, tested, milliseconds);
        var fit = new SizeFit(Smallest, Largest);
        for (var i = 0; i < Tries; i++)
        {
            var size = fit.Next;
            fit.Tried(size, Balls(size, hiddenFrom), fight);
        }
        var done = Balls(fit.Found, hiddenFrom);
        Assert.True(done.Within(fight), $"{name}: {done} against {fight}");
        // And it is the largest that does: a size a hundredth larger goes over, unless none allowed does.
        if (!Balls(Largest, hiddenFrom).Within(fight))
            Assert.False(Balls(fit.Found * 1.01f, hiddenFrom).Within(fight), name);
        else
            Assert.True(fit.Found >= Largest * 0.99f, $"{name}: kept {fit.Found}");
    }

    /// <summary>
    /// Times that wander by up to a twentieth either way from one measure to the next: short tries fooled into
    /// sizes over the fight, and checks as long as the printed figure that find them out.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2026)]
    public void MeasuringNoiseNeverLeavesTheKeptSizeOverTheFightNorFarUnderIt(int seed)
    {
        var random = new Random(seed);
        const float HiddenFrom = 100f;
        const double Noise = 0.05;
        var fight = new PassWork(4e5, 6e5, 4.5);
        PassWork Noisy(float size)
        {
            var work = Balls(size, HiddenFrom);
            return work.Timed(work.Milliseconds * (1 - Noise + 2 * Noise * random.NextDouble()));
        }
        var fit = new SizeFit(Smallest, Largest);
        for (var i = 0; i < Tries; i++)
        {
            var size = fit.Next;
            fit.Tried(size, Noisy(size), fight);
        }
        var (sizes, printed, held, checks) = SizeChecks.Settle(
            [fit.Found],
            20,
            (s, _) =>
            {
                var done = Noisy(s[0]);
                return new SizeChecks.Check<PassWork>([done], [fight], done);
            },
            _ => { }
        );
        Assert.True(held && printed.Within(fight), $"seed {seed}: printed {printed} against {fight}");
        Assert.True(checks < 20, $"seed {seed}: still walking after {checks} checks");
        // No smaller than the noise asks: a step up from the kept size costs, noise aside, more than the fight's
        // time less the noise, and a step grows the time by no more than the square of the step.
        var kept = Balls(sizes[0], HiddenFrom).Milliseconds;
        var floor = fight.Milliseconds * SizeFit.Step * SizeFit.Step / (1 + Noise);
        Assert.True(kept >= floor * 0.999, $"seed {seed}: kept {sizes[0]}, {kept} ms against {floor}");
    }

    [Fact]
    public void ChecksStepAPassOverDownAndKeepTheLastSizesAtWhichEveryPassHeld()
    {
        // The first pass costs its size and goes over above 2.95; the second costs its size up to 4.8, then jumps
        // over its limit of 5.
        PassWork[] limits = [new(2.95, 2.95), new(5, 5)];
        var dropped = new List<float[]>();
        var (sizes, measured, held, checks) = SizeChecks.Settle(
            [3f, 4.7f],
            20,
            (s, _) =>
            {
                var second = s[1] < 4.8f ? s[1] : 10;
                return new SizeChecks.Check<float[]>([new(s[0], s[0]), new(second, second)], limits, [.. s]);
            },
            dropped.Add
        );
        Assert.True(held);
        Assert.Equal(sizes, measured);
        // The first stepped down once, to 2.91, and had no room for a step up; the second, with room, stepped up and
        // went over: the sizes of the check before are kept, and the walk ends there.
        Assert.Equal(3f * SizeFit.Step, sizes[0], 4);
        Assert.Equal(4.7f, sizes[1], 4);
        Assert.Equal(3, checks);
        Assert.Equal(checks - 1, dropped.Count);
        Assert.DoesNotContain(dropped, d => d.SequenceEqual(measured));
    }

    [Fact]
    public void ChecksThatNeverHoldSaySo()
    {
        var (_, _, held, checks) = SizeChecks.Settle(
            [3f],
            4,
            (s, _) => new SizeChecks.Check<int>([new(s[0] + 10, 1)], [new(1, 1)], 0),
            _ => { }
        );
        Assert.False(held);
        Assert.Equal(4, checks);
    }

    [Fact]
    public void ATryAtOrAboveASizeFoundOverCannotBringItBack()
    {
        var fit = new SizeFit(Smallest, Largest);
        var fight = new PassWork(1e6, 1e6);
        fit.Tried(4f, new PassWork(1, 1), fight);
        fit.Tried(8f, new PassWork(2e6, 1), fight);
        fit.Tried(10f, new PassWork(1, 1), fight);
        Assert.Equal(4f, fit.Found);
    }
}
