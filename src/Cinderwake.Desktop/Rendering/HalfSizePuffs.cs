using System.Numerics;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Soft blended puffs drawn into a picture of half the view's width and height, then laid over the view: smoke that
/// fills much of the screen costs a sixteenth of its samples (a quarter of the pixels, none of them smoothed), and
/// its soft edges look the same. The puffs are depth-tested against the view's own depth brought down to that size,
/// and only the rectangle they cover is copied, cleared and laid over.
/// </summary>
internal sealed unsafe class HalfSizePuffs : IDisposable
{
    private const uint Depth24 = 0x81A6;
    private const uint Depth24Stencil8 = 0x88F0;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int One = 1;
    private const int Add = 0x8006;

    private readonly Shader _halve = Raylib.LoadShaderFromMemory(
        ShaderSources.SpriteVertex,
        ShaderSources.HalfDepthFragment
    );
    private readonly Shader _layOver = Raylib.LoadShaderFromMemory(
        ShaderSources.SpriteVertex,
        ShaderSources.HalfPuffsFragment
    );
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);
    private uint _fullFramebuffer;
    private uint _fullDepth;
    private uint _halfFramebuffer;
    private uint _halfColour;
    private uint _halfDepth;
    private int _width;
    private int _height;
    private bool _stencil;
    private bool _unusable;
    private long _lastUse;

    /// <summary>Frames without smoke after which the pictures are given back, so that they cost nothing outside fights.</summary>
    public const int IdleFrames = 300;

    /// <summary>Gives the pictures back when no puffs were drawn through them for <see cref="IdleFrames"/> frames.</summary>
    public void ReleaseIdle(long frame)
    {
        if (_fullFramebuffer != 0 && frame - _lastUse > IdleFrames)
            Release();
    }

    /// <summary>Bytes the device holds for the pictures: the full-size depth and the half-size colour and depth.</summary>
    public long Bytes =>
        _fullFramebuffer == 0 ? 0 : (long)_width * _height * 4 + (long)Half(_width) * Half(_height) * 8;

    /// <summary>
    /// Brings the depth of <paramref name="rect"/> (in the view's pixels, from its lower left) of the view drawn in
    /// <paramref name="area"/> of <paramref name="source"/> down to the half picture, clears the rectangle's colour
    /// and binds it to draw the puffs into with premultiplied alpha; false when the device cannot, the view untouched.
    /// </summary>
    public bool Begin(uint source, ViewArea area, ViewArea rect, long frame)
    {
        if (_unusable)
            return false;
        _lastUse = frame;
        Rlgl.DrawRenderBatchActive();
        if (!Copy(source, area, rect))
            return false;
        Rlgl.EnableFramebuffer(_halfFramebuffer);
        var half = HalfRect(rect);
        Rlgl.Viewport(0, 0, Half(area.Width), Half(area.Height));
        Rlgl.Scissor(half.X, half.Y, half.Width, half.Height);
        GlNative.ClearColourToClear();
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        // Back to front, each puff may write its depth: the nearest one over a pixel is what is left.
        Rlgl.EnableDepthMask();
        return true;
    }

    /// <summary>
    /// Lays the rectangle of the half picture over the view, back in <paramref name="source"/>, as a quad through the
    /// camera with its corners at <paramref name="corners"/> (lower left, lower right, upper right, upper left):
    /// placed in front of every puff, it is depth-tested at the view's own resolution, so figures nearer than the
    /// smoke keep their smoothed edges. The caller has put the camera's matrices back.
    /// </summary>
    public void End(uint source, ViewArea area, ViewArea rect, ReadOnlySpan<Vector3> corners, Vector2 clipRange)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.EnableFramebuffer(source);
        Rlgl.Viewport(area.X, area.Y, area.Width, area.Height);
        Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Raylib.BeginShaderMode(_layOver);
        Raylib.SetShaderValueTexture(_layOver, Location("fullDepth"), Picture(_fullDepth, _width, _height));
        Raylib.SetShaderValueTexture(_layOver, Location("halfDepth"), Picture(_halfDepth, Half(_width), Half(_height)));
        Raylib.SetShaderValue(_layOver, Location("origin"), new Vector2(area.X, area.Y), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_layOver, Location("clipRange"), clipRange, ShaderUniformDataType.Vec2);
        Rlgl.SetTexture(_halfColour);
        var (w, h) = ((float)Half(area.Width) * 2, (float)Half(area.Height) * 2);
        var (u0, v0) = (rect.X / w, rect.Y / h);
        var (u1, v1) = ((rect.X + rect.Width) / w, (rect.Y + rect.Height) / h);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        Corner(corners[0], u0, v0);
        Corner(corners[1], u1, v0);
        Corner(corners[2], u1, v1);
        Corner(corners[3], u0, v1);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    private static Texture2D Picture(uint id, int width, int height) =>
        new()
        {
            Id = id,
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR32,
        };

    private int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var location))
            _locations[name] = location = Raylib.GetShaderLocation(_layOver, name);
        return location;
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    /// <summary>The half picture's pixels that hold <paramref name="rect"/>, widened to whole pixels.</summary>
    private static ViewArea HalfRect(ViewArea rect)
    {
        var x0 = rect.X / 2;
        var y0 = rect.Y / 2;
        var x1 = (rect.X + rect.Width + 1) / 2;
        var y1 = (rect.Y + rect.Height + 1) / 2;
        return new ViewArea(x0, y0, x1 - x0, y1 - y0);
    }

    private bool Copy(uint source, ViewArea area, ViewArea rect)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            if (!Ensure(area.Width, area.Height))
                break;
            var half = HalfRect(rect);
            GlNative.BindFramebuffer(GlNative.ReadFramebuffer, source);
            GlNative.BindFramebuffer(GlNative.DrawFramebuffer, _fullFramebuffer);
            GlNative.CopyDepth(
                area.X + half.X * 2,
                area.Y + half.Y * 2,
                half.Width * 2,
                half.Height * 2,
                half.X * 2,
                half.Y * 2,
                half.Width * 2,
                half.Height * 2
            );
            if (GlNative.TakeError() == 0)
            {
                Halve(half);
                return true;
            }
            // The view's depth buffer is of the other kind: copies only go between buffers of one format.
            Release();
            _stencil = !_stencil;
            Rlgl.EnableFramebuffer(source);
        }
        Release();
        _unusable = true;
        Rlgl.EnableFramebuffer(source);
        return false;
    }

    /// <summary>Writes the half picture's depth within <paramref name="half"/> from the full-size copy.</summary>
    private void Halve(ViewArea half)
    {
        Rlgl.EnableFramebuffer(_halfFramebuffer);
        Rlgl.Viewport(0, 0, Half(_width), Half(_height));
        Rlgl.Scissor(half.X, half.Y, half.Width, half.Height);
        ViewQuad.Enter();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        GlNative.DepthAlways(true);
        GlNative.ColorMask(false);
        Raylib.BeginShaderMode(_halve);
        Rlgl.SetTexture(_fullDepth);
        ViewQuad.Draw(textured: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        GlNative.ColorMask(true);
        GlNative.DepthAlways(false);
        Rlgl.DisableDepthMask();
        ViewQuad.Leave();
    }

    private bool Ensure(int width, int height)
    {
        if (_fullFramebuffer != 0 && width == _width && height == _height)
            return true;
        Release();
        (_width, _height) = (width, height);
        var format = _stencil ? Depth24Stencil8 : Depth24;
        DeviceWork.Target();
        _fullFramebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_fullFramebuffer);
        GlNative.NoColourBuffer();
        _fullDepth = GlNative.AttachDepthTexture(format, width, height, _stencil);
        bool complete = Rlgl.FramebufferComplete(_fullFramebuffer);
        _halfFramebuffer = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(_halfFramebuffer);
        _halfColour = Rlgl.LoadTexture(null, Half(width), Half(height), PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.TextureParameters(_halfColour, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_halfColour, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_halfColour, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(_halfColour, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.FramebufferAttach(
            _halfFramebuffer,
            _halfColour,
            FramebufferAttachType.ColorChannel0,
            FramebufferAttachTextureType.Texture2D,
            0
        );
        Rlgl.EnableFramebuffer(_halfFramebuffer);
        _halfDepth = GlNative.AttachDepthTexture(format, Half(width), Half(height), _stencil);
        complete = complete && Rlgl.FramebufferComplete(_halfFramebuffer);
        Rlgl.DisableFramebuffer();
        if (!complete)
            Release();
        return complete;
    }

    private static int Half(int size) => (size + 1) / 2;

    private void Release()
    {
        if (_fullFramebuffer == 0)
            return;
        Rlgl.UnloadTexture(_fullDepth);
        Rlgl.UnloadTexture(_halfDepth);
        Rlgl.UnloadTexture(_halfColour);
        Rlgl.UnloadFramebuffer(_fullFramebuffer);
        Rlgl.UnloadFramebuffer(_halfFramebuffer);
        (_fullFramebuffer, _fullDepth, _halfFramebuffer, _halfColour, _halfDepth) = (0, 0, 0, 0, 0);
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_halve);
        Raylib.UnloadShader(_layOver);
    }
}
