using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class SkyStripsTests
{
    // A run above the bottom row drawn in one piece (the step of a pass that is not cut into strips) must end after
    // that piece, not walk on past the largest row number.
    [Theory]
    [InlineData(0, 64, int.MaxValue, 1)]
    [InlineData(64, 64, int.MaxValue, 1)]
    [InlineData(1856, 64, int.MaxValue, 1)]
    [InlineData(64, 64, 16, 4)]
    [InlineData(1900, 20, 16, 2)]
    [InlineData(int.MaxValue - 10, 10, 16, 1)]
    public void StripsCoverTheRunOnceAndEndAtItsTop(int bottom, int height, int step, int strips)
    {
        var top = bottom + height;
        var count = 0;
        for (int y = bottom, next; y < top; y = next)
        {
            next = SmoothedTarget.StripTop(y, top, step);
            Assert.InRange(next - y, 1, step);
            Assert.True(next <= top, $"a strip from {y} ends at {next}, past the run's top {top}");
            count++;
            Assert.True(count <= height, "the strips never reach the run's top");
        }
        Assert.Equal(strips, count);
    }
}
