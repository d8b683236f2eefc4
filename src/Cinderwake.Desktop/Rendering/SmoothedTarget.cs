using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The 4x smoothed picture the 3D world is drawn into, resolved into a window that is not smoothed: what needs no
/// smoothing (soft particles, the UI) is then drawn once a pixel over the result. Made once for a size and kept;
/// screens with no 3D world never touch it.
/// </summary>
public sealed class SmoothedTarget : IDisposable
{
    public const int Samples = 4;

    private uint _framebuffer;
    private (uint Colour, uint Depth) _buffers;
    private bool _unsupported;
    private bool _depthRefused;

    /// <summary>The target's framebuffer, 0 until it is made.</summary>
    internal uint Framebuffer => _framebuffer;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Whether the device could make a smoothed target at all; without one the world is drawn unsmoothed.</summary>
    public bool Supported => !_unsupported;

    /// <summary>
    /// Whether the resolve carries depth as well, so that what is drawn after it is hidden behind the world; when the
    /// device refuses the depth copy, everything of the world stays in the smoothed target.
    /// </summary>
    public bool ResolvesDepth => !_depthRefused;

    /// <summary>Bytes the device holds for the target: four samples of colour and of depth a pixel.</summary>
    public long Bytes => _framebuffer == 0 ? 0 : (long)Width * Height * Samples * 8;

    /// <summary>
    /// Makes the target <paramref name="width"/> by <paramref name="height"/> if it is not so already; false when the
    /// device cannot make one.
    /// </summary>
    public bool Ensure(int width, int height)
    {
        if (_unsupported)
            return false;
        if (_framebuffer != 0 && width == Width && height == Height)
            return true;
        Release();
        Rlgl.DrawRenderBatchActive();
        _framebuffer = GlNative.NewSmoothed(width, height, Samples, out _buffers);
        DeviceWork.Target();
        if (_framebuffer == 0)
        {
            _unsupported = true;
            EngineLog.Warning("the device cannot make a smoothed drawing target: the world is drawn unsmoothed");
            return false;
        }
        (Width, Height) = (width, height);
        // Cleared once whole, so that the pages of a new target are not first touched by a frame the player sees.
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.DisableScissorTest();
        Rlgl.ClearColor(0, 0, 0, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableFramebuffer();
        return true;
    }

    /// <summary>Binds the target for drawing, all of it in view.</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>
    /// Resolves <paramref name="width"/> by <paramref name="height"/> pixels from the target's lower-left corner into
    /// the framebuffer <paramref name="destination"/> (0: the window's) at <paramref name="x"/>, <paramref name="y"/>,
    /// with depth when <paramref name="depth"/> and the device takes it, and leaves the destination bound.
    /// </summary>
    public void Resolve(uint destination, int x, int y, int width, int height, bool depth)
    {
        Rlgl.DrawRenderBatchActive();
        depth &= !_depthRefused;
        if (depth)
            while (GlNative.TakeError() != 0) { }
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, _framebuffer);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, destination);
        GlNative.Resolve(0, 0, width, height, x, y, depth);
        // A destination whose depth the copy cannot take gets the colour alone, and the world's later frames keep
        // their particles in the smoothed target.
        if (depth && GlNative.TakeError() != 0)
        {
            _depthRefused = true;
            EngineLog.Warning("the window's depth cannot take the smoothed world's: particles are drawn smoothed");
            GlNative.Resolve(0, 0, width, height, x, y, depth: false);
        }
        if (destination == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(destination);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        GlNative.DeleteSmoothed(_framebuffer, _buffers);
        (_framebuffer, _buffers, Width, Height) = (0, default, 0, 0);
    }
}
