/*
 * Opens a hidden 64 by 64 raylib window for its GL context and closes it on Dispose. Open probes
 * the display and GL before creating the window, and reports each refusal as a LaunchError with
 * exit code 4.
 */
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

/// <summary>A hidden window that only lends its GL 3.3 context, for drawing into pictures (the gallery).</summary>
public sealed class OffscreenContext : IDisposable
{
    private OffscreenContext() { }

    public static OffscreenContext Open()
    {
        var problem = DisplayProbe.Problem() ?? GlProbe.Problem();
        if (problem is not null)
            throw new LaunchError(problem, 4);
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "Cinderwake offscreen");
        if (!Raylib.IsWindowReady())
            throw new LaunchError("cannot open an OpenGL 3.3 context on this display", 4);
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            // No instance is returned on this path, so no Dispose would close the window.
            Raylib.CloseWindow();
            throw new LaunchError("OpenGL 3.3 is needed; this display offers less", 4);
        }
        return new OffscreenContext();
    }

    public void Dispose() => Raylib.CloseWindow();
}
