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
    public void MeasuringNoiseNeverLeavesTheKeptSizeOverTheFight(int seed)
    {
        var random = new Random(seed);
        const float HiddenFrom = 100f;
        var fight = new PassWork(4e5, 6e5, 4.5);
        PassWork Noisy(float size)
        {
            var work = Balls(size, HiddenFrom);
            return work.Timed(work.Milliseconds * (0.95 + 0.1 * random.NextDouble()));
        }
        var fit = new SizeFit(Smallest, Largest);
        for (var i = 0; i < Tries; i++)
        {
            var size = fit.Next;
            fit.Tried(size, Noisy(size), fight);
        }
        PassWork printed;
        var checks = 0;
        while (!(printed = Noisy(fit.Found)).Within(fight))
        {
            fit.Over(fit.Found);
            Assert.True(++checks < 10, $"seed {seed}: still over after {checks} checks");
        }
        Assert.True(printed.Within(fight), $"seed {seed}: printed {printed} against {fight}");
        // No smaller than the noise asks: a step of the checks above the kept size costs at least the fight's time
        // less the noise.
        var safe = Balls(fit.Found / SizeFit.Backoff * 1.002f, HiddenFrom);
        Assert.True(
            safe.Milliseconds >= fight.Milliseconds / 1.05,
            $"seed {seed}: kept {fit.Found}, which costs {Balls(fit.Found, HiddenFrom).Milliseconds} ms"
        );
    }

    [Fact]
    public void ASizeFoundOverOnACheckIsGivenUpWithEverythingAboveIt()
    {
        var fit = new SizeFit(Smallest, Largest);
        var fight = new PassWork(1e6, 1e6);
        fit.Tried(4f, new PassWork(1, 1), fight);
        fit.Tried(8f, new PassWork(1, 1), fight);
        fit.Over(8f);
        Assert.True(fit.Found < 8f && fit.Found >= 4f, $"kept {fit.Found}");
        // A later try that holds above the size given up cannot bring it back.
        fit.Tried(10f, new PassWork(1, 1), fight);
        Assert.True(fit.Found < 8f, $"kept {fit.Found}");
        // Nor can the smallest allowed, found over, stay kept.
        var small = new SizeFit(Smallest, Largest);
        small.Over(Smallest);
        Assert.True(small.Found < Smallest);
    }
}
