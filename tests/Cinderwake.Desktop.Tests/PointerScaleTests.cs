/*
 * Checks that a swipe across the full width turns by one angle at 360, 540 and 1080 pixels,
 * comparing degrees per pixel times width.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class PointerScaleTests
{
    [Theory]
    [InlineData(540)]
    [InlineData(360)]
    [InlineData(1080)]
    public void ASwipeAcrossTheAreaTurnsTheSameAngleAtEveryWidth(int width)
    {
        var degreesPerPixel = width * 0.1f / PointerScale.DpiFor(width);
        Assert.Equal(PointerScale.DegreesPerPixel * PointerScale.ReferenceWidth, degreesPerPixel * width, 2);
        if (width == 540)
            Assert.Equal(0.27f, degreesPerPixel, 3);
    }
}
