using System.Globalization;

namespace Cinderwake.Desktop.Host;

/// <summary>What drawing cost over a run, for the line the window logs when it closes.</summary>
public sealed class DrawTally
{
    private double _milliseconds;
    private long _drawCalls;
    private int _peakDrawCalls;

    public int Frames { get; private set; }

    public void Add(double milliseconds, int drawCalls)
    {
        Frames++;
        _milliseconds += milliseconds;
        _drawCalls += drawCalls;
        _peakDrawCalls = Math.Max(_peakDrawCalls, drawCalls);
    }

    /// <summary>
    /// Means and the peak over every drawn frame: the last frame alone says nothing, as the closing frame is
    /// often covered and draws no scene at all.
    /// </summary>
    public string Summary()
    {
        var frames = Math.Max(1, Frames);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Frames} frames drawn, {_milliseconds / frames:0.00} ms and {(double)_drawCalls / frames:0} scene draw calls a frame, {_peakDrawCalls} draw calls at most"
        );
    }
}
