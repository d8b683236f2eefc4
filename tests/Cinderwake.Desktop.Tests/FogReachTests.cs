using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class FogReachTests
{
    private const float Start = 25f;

    private static readonly Vector3 Eye = new(0.2f, 2f, -5.5f);

    /// <summary>The fog the corner program finds at a point: nothing at or below zero.</summary>
    private static float FogAt(Vector3 point) => (Vector3.Distance(point, Eye) - Start) / (150f - Start);

    [Fact]
    public void ABoxDrawnWithoutFogHasNoPointInTheFogAndEveryBoxReachingItIsFogged()
    {
        var (clear, fogged) = (0, 0);
        foreach (var size in new[] { 0.3f, 2f, 9f })
            for (var x = -40f; x <= 40f; x += 3f)
            for (var z = -40f; z <= 60f; z += 3f)
            for (var y = -3f; y <= 20f; y += 7f)
            {
                var box = new Bounds(new Vector3(x, y, z), new Vector3(size, size * 0.6f, size * 1.4f));
                // The box's corners and centre: the fog is farthest out at a corner.
                var deepest = float.MinValue;
                for (var i = 0; i < 9; i++)
                {
                    var corner =
                        i == 8
                            ? box.Center
                            : new Vector3(
                                (i & 1) == 0 ? box.Min.X : box.Max.X,
                                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                                (i & 4) == 0 ? box.Min.Z : box.Max.Z
                            );
                    deepest = MathF.Max(deepest, FogAt(corner));
                }
                var touches = FogReach.Touches(Eye, Start, box);
                Assert.True(touches == deepest > 0 || MathF.Abs(deepest) < 1e-4f, $"{box}: {touches}, {deepest}");
                if (touches)
                    fogged++;
                else
                    clear++;
            }
        // Both answers are met, so neither half of the test is empty.
        Assert.True(clear > 100 && fogged > 100, $"{clear} clear, {fogged} fogged");
    }

    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(0f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, 1f)]
    public void ABoxThatIsNotFiniteIsFogged(float centre, float extent)
    {
        Assert.True(FogReach.Touches(Eye, Start, new Bounds(new Vector3(centre, 0, 3), new Vector3(extent))));
    }

    [Fact]
    public void AHeadOnBoxIsClearOnlyUpToWhereTheFogStarts()
    {
        // Straight ahead, the box's far face at 24.9 m is clear and at 25.1 m fogged.
        var ahead = Vector3.UnitZ;
        Assert.False(FogReach.Touches(Eye, Start, new Bounds(Eye + ahead * 23.9f, new Vector3(0, 0, 1f))));
        Assert.True(FogReach.Touches(Eye, Start, new Bounds(Eye + ahead * 24.1f, new Vector3(0, 0, 1f))));
        // Behind the eye counts the same as ahead of it.
        Assert.True(FogReach.Touches(Eye, Start, new Bounds(Eye - ahead * 24.1f, new Vector3(0, 0, 1f))));
    }
}
