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

    /// <summary>
    /// Balls drawn into a shadow map at a setting: their time is mostly what each triangle costs whatever their size,
    /// so shrinking them cannot bring it under a fight that is quick for its triangles; keeping fewer of them can.
    /// </summary>
    private static PassWork Casters(float setting, double perTriangles)
    {
        var knobs = Knobs.Of(setting, Smallest);
        var tested = knobs.Size * knobs.Size * 1e4;
        return new(tested / 2, tested, perTriangles * knobs.Share + tested / 1e5);
    }

    /// <summary>The short tries the bench makes, over settings from the least share of the smallest size.</summary>
    private static SizeFit FitSettings(Func<float, PassWork> pass, PassWork fight)
    {
        var fit = new SizeFit(Knobs.Lowest(Smallest), Largest);
        for (var i = 0; i < Tries; i++)
        {
            var setting = fit.Next;
            fit.Tried(setting, pass(setting), fight);
        }
        return fit;
    }

    public static TheoryData<string, double, double, bool> ShadowFights =>
        new()
        {
            // The triangles leave room: the casters grow until their pixels' time meets the fight's.
            { "size binds", 2.0, 2.5, false },
            // Even the smallest casters drawing every triangle take longer than the fight.
            { "triangles bind", 2.9, 2.7, true },
            // Just over at the smallest size: a few triangles given up.
            { "a few triangles", 2.71, 2.7, true },
        };

    [Theory]
    [MemberData(nameof(ShadowFights))]
    public void TheShareOfTrianglesIsGivenUpOnlyWhereTheSmallestSizeIsStillOverAndOnlyAsFarAsNeeded(
        string name,
        double perTriangles,
        double milliseconds,
        bool sharing
    )
    {
        var fight = new PassWork(1e9, 1e9, milliseconds);
        var fit = FitSettings(s => Casters(s, perTriangles), fight);
        var done = Casters(fit.Found, perTriangles);
        Assert.True(done.Within(fight), $"{name}: {done} against {fight}");
        Assert.False(Casters(fit.Found * 1.01f, perTriangles).Within(fight), name);
        var knobs = Knobs.Of(fit.Found, Smallest);
        if (sharing)
            Assert.True(knobs.Size == Smallest && knobs.Share < 1, $"{name}: {knobs}");
        else
            Assert.True(knobs.Share == 1 && knobs.Size > Smallest, $"{name}: {knobs}");
    }

    /// <summary>
    /// A shadow pass bound by its triangles, timed with noise of a twentieth either way, its checks started where
    /// short tries left it or far over (every triangle at a size the tries were fooled into): the checks the bench
    /// makes bring it within the fight, and no further under it than the noise asks where they start near.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(42, false)]
    [InlineData(2026, false)]
    [InlineData(1, true)]
    [InlineData(42, true)]
    public void ChecksBringATriangleBoundPassWithinTheFight(int seed, bool farOver)
    {
        const int BenchChecks = 8;
        const double Noise = 0.05;
        var random = new Random(seed);
        var fight = new PassWork(1e9, 1e9, 2.7);
        PassWork Noisy(float setting)
        {
            var work = Casters(setting, 2.9);
            return work.Timed(work.Milliseconds * (1 - Noise + 2 * Noise * random.NextDouble()));
        }
        var fit = FitSettings(Noisy, fight);
        var (settings, printed, held, _) = SizeChecks.Settle(
            [farOver ? 0.79f : fit.Found],
            BenchChecks,
            (s, _) =>
            {
                var done = Noisy(s[0]);
                return new SizeChecks.Check<PassWork>([done], [fight], done);
            },
            _ => { },
            [Knobs.Lowest(Smallest)]
        );
        Assert.True(held && printed.Within(fight), $"seed {seed}: printed {printed} against {fight}");
        Assert.True(Knobs.Of(settings[0], Smallest).Share < 1, $"seed {seed}: kept {settings[0]}");
        if (farOver)
            return;
        var kept = Casters(settings[0], 2.9).Milliseconds;
        var floor = fight.Milliseconds * SizeFit.Step * SizeFit.Step / (1 + Noise);
        Assert.True(kept >= floor * 0.999, $"seed {seed}: kept {settings[0]}, {kept} ms against {floor}");
    }

    [Fact]
    public void APassStartedFarUnderItsLimitClimbsNearItWithinTheBenchsChecks()
    {
        // Tries fooled by a busy spell into half the size the pass has room for: steps of one a check would end
        // at 0.62 of it after the bench's eight checks.
        var (sizes, _, held, _) = SizeChecks.Settle(
            [0.5f],
            8,
            (s, _) => new SizeChecks.Check<int>([new(s[0], s[0])], [new(1, 1)], 0),
            _ => { }
        );
        Assert.True(held);
        Assert.InRange(sizes[0], 0.85f, 1f);
    }

    [Fact]
    public void AKeptSettingAtOrAboveOneLaterFoundOverIsGivenUp()
    {
        // The first pass is lucky at 3 on the first check alone, with no room to grow, while the second still steps
        // up: 3 is found over on the next check, so the sizes kept from the first are given up and the first pass
        // goes on below it.
        var (sizes, _, held, _) = SizeChecks.Settle(
            [3f, 1f],
            10,
            (s, n) =>
            {
                var first = n == 1 ? 2.85f : s[0];
                return new SizeChecks.Check<int>([new(first, first), new(s[1], s[1])], [new(2.9, 2.9), new(2, 2)], n);
            },
            _ => { }
        );
        Assert.True(held);
        Assert.True(sizes[0] <= 2.9f, $"kept {sizes[0]}");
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
