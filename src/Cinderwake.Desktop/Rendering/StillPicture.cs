using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The world's picture kept while its clock stands still under a window: taken once from the screen after the world
/// was drawn, then put back each frame in one opaque copy instead of drawing the world again.
/// </summary>
internal sealed unsafe class StillPicture : IDisposable
{
    private const int StaleErrors = 8;

    private uint _framebuffer;
    private bool _unsupported;
    private uint _colour;
    private ViewArea _area;
    private uint _source;
    private bool _taken;

    /// <summary>Whether a picture of <paramref name="area"/> of <paramref name="source"/> is kept.</summary>
    public bool Holds(ViewArea area, uint source) => _taken && _area == area && _source == source;

    /// <summary>
    /// Makes the screen-sized target ready for a picture of <paramref name="area"/>, a frame ahead of the copy:
    /// building it costs as much as the copy itself, and the frame that copies also draws the whole world.
    /// </summary>
    public void Prepare(ViewArea area, uint source)
    {
        if (_unsupported || (_framebuffer != 0 && area.Width == _area.Width && area.Height == _area.Height))
            return;
        Rlgl.DrawRenderBatchActive();
        Ensure(area);
        Bind(source);
    }

    /// <summary>Copies <paramref name="area"/> of the framebuffer <paramref name="source"/> as drawn so far.</summary>
    public void Take(ViewArea area, uint source) => Take(area, source, area.Width, area.Height);

    private void Take(ViewArea area, uint source, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (_unsupported || !Ensure(area))
        {
            Bind(source);
            return;
        }
        _source = source;
        for (var i = 0; i < StaleErrors && GlNative.TakeError() != 0; i++) { }
        GlNative.BindFramebuffer(GlNative.ReadFramebuffer, source);
        GlNative.BindFramebuffer(GlNative.DrawFramebuffer, _framebuffer);
        GlNative.CopyColour(area.X, area.Y, width, height, 0, 0);
        // A screen whose format the copy cannot take is drawn anew each frame, as it was.
        var failed = GlNative.TakeError() != 0;
        Bind(source);
        _taken = !failed;
        if (!failed)
            return;
        Release(source);
        _unsupported = true;
    }

    /// <summary>Puts the kept picture back into its area of the bound framebuffer, covering what was there.</summary>
    public void Draw()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(_area.X, _area.Y, _area.Width, _area.Height);
        ViewQuad.Enter();
        Rlgl.DisableColorBlend();
        Rlgl.SetTexture(_colour);
        ViewQuad.Draw(textured: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableColorBlend();
        ViewQuad.Leave();
    }

    /// <summary>
    /// Copies one pixel of <paramref name="area"/> and puts it back, for a frame whose screen something opaque will
    /// cover: software GL builds its programs for the copy and the opaque draw on their first use, and the first
    /// still frame then finds them built. The picture is of the area's size all the same: the programs are built
    /// for the size of what they sample, and a one-pixel picture's would not serve the screen's.
    /// </summary>
    public void Warm(ViewArea area, uint source)
    {
        Take(area, source, 1, 1);
        if (_taken)
        {
            _area = new ViewArea(area.X, area.Y, 1, 1);
            Draw();
        }
        Release(source);
    }

    /// <summary>
    /// Lets the picture go, so that a screen-sized copy is kept only while the world stands still, and leaves
    /// <paramref name="target"/> bound for what is drawn next: unloading a framebuffer binds the window's.
    /// </summary>
    public void Release(uint target)
    {
        if (_framebuffer == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.UnloadTexture(_colour);
        Rlgl.UnloadFramebuffer(_framebuffer);
        (_framebuffer, _colour, _area, _taken) = (0, 0, default, false);
        Bind(target);
    }

    public void Dispose() => Release(0);

    private bool Ensure(ViewArea area)
    {
        if (_framebuffer != 0 && area.Width == _area.Width && area.Height == _area.Height)
        {
            _area = area;
            return true;
        }
        Release(0);
        _framebuffer = Rlgl.LoadFramebuffer();
        DeviceWork.Target();
        Rlgl.EnableFramebuffer(_framebuffer);
        _colour = Rlgl.LoadTexture(null, area.Width, area.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(
            _framebuffer,
            _colour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        var complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Release(0);
            return false;
        }
        _area = area;
        return true;
    }

    private static void Bind(uint target)
    {
        if (target == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(target);
    }
}
