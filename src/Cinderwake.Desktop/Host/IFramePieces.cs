namespace Cinderwake.Desktop.Host;

/// <summary>The pieces of a window frame that <see cref="FrameLoop"/> puts in order.</summary>
public interface IFramePieces
{
    /// <summary>Whether the window is to close: a close request, a signal or the last frame asked for.</summary>
    bool Closing { get; }

    /// <summary>
    /// Draws the frame's world and hands it to the device without waiting for it; the rest of the frame waits for
    /// <see cref="Finish"/>, unless there was nothing to gain by leaving it.
    /// </summary>
    void DrawWorld();

    /// <summary>Takes the window's pending events: pointer, keys, text, focus and close.</summary>
    void PollInput();

    /// <summary>Feeds the polled input to the game and runs <paramref name="logicFrames"/> logic frames and the sound.</summary>
    void Step(int logicFrames);

    /// <summary>
    /// Does the part of the next frame's drawing that leaves the window's picture alone, while the device still
    /// finishes the frame drawn before.
    /// </summary>
    void Prepare();

    /// <summary>
    /// Draws the rest of the frame whose world was drawn last, from that frame's own draw list: its world resolved
    /// onto the back buffer, its particles and its UI.
    /// </summary>
    void Finish();

    /// <summary>Shows the drawn frame, waiting for the device to finish it.</summary>
    void Swap();

    void Wait(double seconds);
}
