using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The picture a window frame is drawn into instead of the window itself: smoothed when the device offers it, then
/// resolved into a plain texture that is copied to the window, by the thread that shows frames or on the spot.
/// </summary>
public sealed class WindowFrame : IDisposable
{
    private const int SmoothedSamples = 4;

    private readonly int _samples;
    private uint _drawn;
    private uint _drawnColour;
    private uint _drawnDepth;
    private uint _shown;
    private uint _shownColour;
    private uint _shownDepth;

    /// <param name="smoothed">Whether frames are drawn with 4 samples a pixel.</param>
    public WindowFrame(bool smoothed) => _samples = smoothed ? SmoothedSamples : 1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The framebuffer a frame is drawn into.</summary>
    public uint Target => _drawn;

    /// <summary>The texture that holds the finished frame, once <see cref="Resolve"/> has run.</summary>
    public uint Texture => _shownColour;

    public bool Smoothed => _samples > 1;

    /// <summary>
    /// Bytes the device holds for the frame: colour and depth of each sample drawn, and the shown texture's colour.
    /// </summary>
    public long Bytes =>
        _shown == 0 ? 0
        : Smoothed ? (long)Width * Height * (_samples * 8 + 4)
        : (long)Width * Height * 8;

    /// <summary>Whether the frame is <paramref name="width"/> by <paramref name="height"/>.</summary>
    public bool Fits(int width, int height) => _shown != 0 && width == Width && height == Height;

    /// <summary>Makes the pictures for a size; false when the device cannot.</summary>
    public bool Make(int width, int height)
    {
        Release();
        Rlgl.DrawRenderBatchActive();
        // Drawn into only when frames are not smoothed: then it needs depth of its own.
        _shown = GlNative.NewFrameTarget(width, height, 1, !Smoothed, out _shownColour, out _shownDepth);
        if (_shown == 0)
            return false;
        if (Smoothed)
        {
            _drawn = GlNative.NewFrameTarget(width, height, _samples, true, out _drawnColour, out _drawnDepth);
            if (_drawn == 0)
            {
                Release();
                return false;
            }
        }
        else
            _drawn = _shown;
        (Width, Height) = (width, height);
        DeviceWork.Target();
        return true;
    }

    /// <summary>Binds the drawn picture for the frame's drawing.</summary>
    public void Bind()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_drawn);
    }

    /// <summary>Resolves the drawn picture into the shown texture and leaves the texture's framebuffer bound.</summary>
    public void Resolve()
    {
        Rlgl.DrawRenderBatchActive();
        if (Smoothed)
        {
            GlNative.BindFramebuffer(GlNative.ReadFramebuffer, _drawn);
            GlNative.BindFramebuffer(GlNative.DrawFramebuffer, _shown);
            GlNative.CopyColour(0, 0, Width, Height, 0, 0);
        }
        Rlgl.EnableFramebuffer(_shown);
    }

    /// <summary>Copies the finished frame into the window's back buffer, on this thread, and binds the window.</summary>
    public void CopyToWindow()
    {
        Rlgl.DrawRenderBatchActive();
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, _shown);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, 0);
        GlNative.CopyColour(0, 0, Width, Height, 0, 0);
        Rlgl.DisableFramebuffer();
    }

    public void Dispose() => Release();

    private void Release()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        if (_drawn != 0 && _drawn != _shown)
            GlNative.DeleteFrameTarget(_drawn, _samples, _drawnColour, _drawnDepth);
        if (_shown != 0)
            GlNative.DeleteFrameTarget(_shown, 1, _shownColour, _shownDepth);
        (_drawn, _drawnColour, _drawnDepth, _shown, _shownColour, _shownDepth) = (0, 0, 0, 0, 0, 0);
        (Width, Height) = (0, 0);
    }
}
