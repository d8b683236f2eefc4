namespace Cinderwake.Desktop.Host;

/// <summary>The pieces of a window frame that <see cref="FrameLoop"/> puts in order.</summary>
public interface IFramePieces
{
    /// <summary>Whether the window is to close: a close request, a signal or the last frame asked for.</summary>
    bool Closing { get; }

    /// <summary>Draws the frame into the back buffer and hands it to the device without waiting for it.</summary>
    void Draw();

    /// <summary>Takes the window's pending events: pointer, keys, text, focus and close.</summary>
    void PollInput();

    /// <summary>Feeds the polled input to the game and runs <paramref name="logicFrames"/> logic frames and the sound.</summary>
    void Step(int logicFrames);

    /// <summary>
    /// Does the part of the next frame's drawing that leaves the window's picture alone, while the device still
    /// finishes the frame drawn before.
    /// </summary>
    void Prepare();

    /// <summary>Shows the drawn frame, waiting for the device to finish it.</summary>
    void Swap();

    void Wait(double seconds);
}
