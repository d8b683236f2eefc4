using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class PuffCurveTests
{
    /// <summary>The octagon's area over that of its inscribed circle.</summary>
    private static readonly float OctagonOverDisc =
        (4 - 2 * (2 - RoundSprites.Cut) * (2 - RoundSprites.Cut)) / MathF.PI;

    // Every radius at which a puff of a strength still moves a pixel by half a step lies within its reach, and a
    // large puff's octagon drawn at that reach covers that disc with little more than the octagon's own corners.
    [Fact]
    public void APuffReachesAsFarAsItChangesAPixelAndNoFarther()
    {
        foreach (var (strength, reach, shows) in Reaches(PuffCurve.Reach, least: 0.5f))
            Assert.True(shows <= reach, $"strength {strength}: shows at {shows}, drawn to {reach}");
        Assert.Equal(0, PuffCurve.Reach(0));
    }

    // Drawn as far as it moves a pixel by more than one step, a puff leaves out only pixels it would have moved by a
    // step at most, and from a strength of 16 on (a faint puff at close range) covers the disc where it moves them by
    // more with a tenth more at most, the octagon's corners among it: on a large faint puff, the soft rim that would
    // only nudge a pixel is much of its fill.
    [Fact]
    public void APuffIsDrawnAsFarAsItMovesAPixelByMoreThanAStep()
    {
        var reach = (byte strength) => PuffCurve.Reach(RoundSprites.BeyondAStep(strength));
        foreach (var (strength, drawn, shows) in Reaches(reach, least: 1.5f))
        {
            Assert.True(
                shows <= drawn,
                $"strength {strength}: moves a pixel by more than a step at {shows}, drawn to {drawn}"
            );
            if (strength < 16)
                continue;
            var widened = RoundSprites.Widened(drawn, 300);
            var over = OctagonOverDisc * widened * widened / (shows * shows);
            Assert.True(over <= 1.1f, $"strength {strength}: drawn over {over:F3} times the disc it shows on");
        }
        Assert.InRange(reach(18), 0.7f, 0.85f);
    }

    /// <summary>For each strength, its reach and the farthest radius where the curve times it reaches <paramref name="least"/>.</summary>
    private static IEnumerable<(int Strength, float Reach, float Shows)> Reaches(Func<byte, float> reach, float least)
    {
        const int radii = 20000;
        var previous = 0f;
        for (var strength = 1; strength < 256; strength++)
        {
            var drawn = reach((byte)strength);
            Assert.InRange(drawn, previous, 1f);
            previous = drawn;
            var shows = 0f;
            for (var i = 0; i <= radii; i++)
            {
                var r = i / (float)radii;
                if (strength * PuffCurve.Alpha(r) >= least)
                    shows = r;
            }
            yield return (strength, drawn, shows);
        }
    }
}
