/*
 * Connects FrameLoop to the real window: each piece forwards to GameWindow or to Raylib, using the
 * world and options that Run hands to Start before the loop begins.
 */
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

public sealed partial class GameWindow
{
    /// <summary>The live game's frame pieces: the real pointer and keys, the real clock.</summary>
    private sealed class LiveFrame(GameWindow window) : IFramePieces
    {
        private World? _world;
        private LaunchOptions _options = new();

        /// <summary>
        /// With QuitAfter at 3, the check after the third DrawWorld reads true, and FrameLoop still
        /// finishes and shows that frame.
        /// </summary>
        public bool Closing =>
            window._quitRequested
            || Raylib.WindowShouldClose()
            || _options.QuitAfter is { } limit && window.FrameCount >= limit;

        public void Start(World world, LaunchOptions options) => (_world, _options) = (world, options);

        public void DrawWorld()
        {
            // Counted before drawing, so the first frame is number 1 and a ShotAfter of 1 saves
            // it.
            window.FrameCount++;
            window.Draw(World, window.FrameCount == _options.ShotAfter ? _options.ShotPath : null);
        }

        public void Finish() => window.Finish();

        public void PollInput() => Raylib.PollInputEvents();

        public void Step(int logicFrames) => window.Step(World, logicFrames);

        public void Prepare() => window.Prepare(World);

        public void Swap() => window.Swap();

        public void Wait(double seconds) => Raylib.WaitTime(seconds);

        private World World => _world ?? throw new InvalidOperationException("the live frame has no world yet");
    }
}
