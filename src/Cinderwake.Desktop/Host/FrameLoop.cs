namespace Cinderwake.Desktop.Host;

/// <summary>
/// The order of the window's frame. A frame's world is drawn and handed to the device, and while the device
/// rasterizes it the next frame's input is polled, its logic runs and whatever of its drawing does not touch the
/// window's picture (the draw list, the sun's shadow map) is done; only then is the drawn frame finished (its world
/// resolved onto the back buffer, its particles and UI) and shown. The picture shown is still the frame whose world
/// was drawn, and input still reaches the first picture drawn after it is polled: the poll only comes before the
/// swap instead of after it. Polls are kept at least a target frame apart, and the time between two polls feeds the
/// fixed logic steps, bounded after a stall.
/// </summary>
public sealed class FrameLoop(IFramePieces pieces, Func<double> seconds)
{
    public const float LogicStep = 1f / 60f;
    public const int MaxCatchUpFrames = 4;
    private const double LongestFrame = 0.25;

    private double _polled;
    private double _accumulator;

    /// <summary>The shortest time between two polls in seconds; 0 runs as fast as the device takes frames.</summary>
    public double TargetSeconds { get; set; }

    /// <summary>Takes the first input and runs the first frame's logic, in which no time has passed yet.</summary>
    /// <returns>False when the window is closing already.</returns>
    public bool Begin()
    {
        pieces.PollInput();
        _polled = seconds();
        if (pieces.Closing)
            return false;
        pieces.Step(0);
        return true;
    }

    /// <summary>
    /// Draws and shows one frame, running the next frame's logic and getting its drawing ready while the device
    /// rasterizes this one's world.
    /// </summary>
    /// <returns>
    /// False when the input polled after it asks to close: the frame is finished and shown and no more logic runs.
    /// </returns>
    public bool Frame()
    {
        pieces.DrawWorld();
        Pace();
        pieces.PollInput();
        var now = seconds();
        var elapsed = now - _polled;
        _polled = now;
        if (pieces.Closing)
        {
            pieces.Finish();
            pieces.Swap();
            return false;
        }
        pieces.Step(LogicFrames(elapsed));
        pieces.Prepare();
        pieces.Finish();
        pieces.Swap();
        return true;
    }

    /// <summary>Waits out what is left of the target frame since the last poll.</summary>
    public void Pace()
    {
        var left = TargetSeconds - (seconds() - _polled);
        if (left > 0)
            pieces.Wait(left);
    }

    /// <summary>Marks a poll made outside <see cref="Frame"/>, so the next pace counts from it.</summary>
    public void Polled() => _polled = seconds();

    private int LogicFrames(double elapsed)
    {
        _accumulator += Math.Min(elapsed, LongestFrame);
        var frames = 0;
        while (_accumulator >= LogicStep && frames < MaxCatchUpFrames)
        {
            _accumulator -= LogicStep;
            frames++;
        }
        if (frames == MaxCatchUpFrames)
            _accumulator = 0;
        return frames;
    }
}
