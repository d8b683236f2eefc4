/*
 * Checks how the 3:4 game area is placed in a window and how the first window is sized.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class GameAreaTests
{
    [Theory]
    [InlineData(540, 960, 0, 540)] // portrait phone shape: all of it
    [InlineData(750, 1000, 0, 750)] // exactly 3:4
    [InlineData(1920, 1080, 555, 810)] // a wide window: a centred 3:4 column
    [InlineData(1000, 1000, 125, 750)]
    public void WideWindowsAreLetterBoxedToThreeByFour(int width, int height, int x, int areaWidth)
    {
        // At 1920x1080 the column is 1080 × 3/4 = 810 wide, and (1920 - 810) / 2 = 555 is left on
        // each side.
        var area = GameArea.Fit(width, height);
        Assert.Equal((x, 0, areaWidth, height), area);
    }

    [Fact]
    public void TheFirstWindowIsPortraitAndFitsTheMonitor()
    {
        var (width, height) = GameArea.InitialWindow(1920, 1080);
        Assert.True(height < 1080 && width < height);
        // A monitor size of zero gives the fixed 540x960.
        Assert.Equal((540, 960), GameArea.InitialWindow(0, 0));
    }
}
