/*
 * Checks the summary line that DrawTally builds from the frames added to it, including when there
 * are none.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class DrawTallyTests
{
    [Fact]
    public void TheClosingLineGivesTheMeanAndPeakOverTheRunNotTheLastFrame()
    {
        var tally = new DrawTally();
        tally.Add(4, 120);
        tally.Add(2, 80);
        tally.Add(0, 0);
        // Means are 6 / 3 = 2.00 ms and 200 / 3, rounded to 67 calls; the peak is 120.
        Assert.Equal(
            "3 frames drawn, 2.00 ms and 67 scene draw calls a frame, 120 draw calls at most",
            tally.Summary()
        );
    }

    [Fact]
    public void AWindowClosedBeforeItsFirstFrameSaysSo() =>
        Assert.StartsWith("0 frames drawn, 0.00 ms", new DrawTally().Summary());
}
