using Cinderwake.Workbench.Bench;

namespace Cinderwake.Tests;

public sealed class SizeFitTests
{
    private const int Tries = 22;

    /// <summary>
    /// Balls of a size: the samples they shade grow with their area until the rows in front hide the rows behind,
    /// while the rasterizer tests every sample of every ball, hidden or not.
    /// </summary>
    private static PassWork Balls(float size, float hiddenFrom) =>
        new(Math.Min(size, hiddenFrom) * 1e5 + Math.Max(0, size - hiddenFrom) * 1e4, size * 1.2e5);

    public static TheoryData<string, float, double, double> Fights =>
        new()
        {
            // The fight shades most of what it tests: the bare program reaches the shaded samples first.
            { "shading binds", 100f, 4e5, 6e5 },
            // The fight tests little beyond what it shades, and the balls' rows behind fail the depth test: matching
            // the shaded samples alone would have the bare program test over twice the fight's.
            { "testing binds", 2f, 3e5, 4e5 },
            // Out of the range: the largest size allowed.
            { "out of reach", 100f, 5e7, 5e7 },
        };

    [Theory]
    [MemberData(nameof(Fights))]
    public void TheBarePassDoesTheFightsWorkAndNeverTestsMore(
        string name,
        float hiddenFrom,
        double shaded,
        double tested
    )
    {
        var fight = new PassWork(shaded, tested);
        var fit = new SizeFit(0.25f, 64f);
        for (var i = 0; i < Tries; i++)
        {
            var size = fit.Next;
            fit.Tried(size, Balls(size, hiddenFrom), fight);
        }
        var done = Balls(fit.Found, hiddenFrom);
        if (fit.Found >= 64f)
        {
            Assert.True(done.Passed < fight.Passed && done.Tested < fight.Tested, name);
            return;
        }
        Assert.True(done.Tested <= fight.Tested * 1.001, $"{name}: tested {done.Tested} against {fight.Tested}");
        // Reached on one count or the other, to within the fit's last step.
        Assert.True(
            done.Passed >= fight.Passed * 0.999 || done.Tested >= fight.Tested * 0.999,
            $"{name}: shaded {done.Passed} of {fight.Passed}, tested {done.Tested} of {fight.Tested}"
        );
        // And no smaller size would do: a tenth smaller reaches neither.
        Assert.False(Balls(fit.Found * 0.9f, hiddenFrom).Reaches(fight), name);
    }
}
