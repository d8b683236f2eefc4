using System.Numerics;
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

    // The texture unit the farthest-sample pass reads the depth samples from, clear of those the batch binds.
    private const int DepthUnit = 7;

    // The texture unit the sky's resolve reads the colour samples from.
    private const int ColourUnit = 6;

    private uint _framebuffer;
    private (uint Colour, uint Depth) _buffers;
    private bool _unsupported;
    private bool _depthRefused;
    private Shader? _farthest;
    private SmoothedReads _reads;
    private readonly int[] _origin = new int[2];

    private (int Width, int Height) _viewport;

    // The resolves that paint the sky where the world leaves it showing: without the sun and with it, each without
    // depth and with the farthest sample's; null until first built, empty when the device cannot build them.
    private SkyShader[]? _skyResolves;
    private SkyView? _sky;
    private int[] _cuts = new int[16];
    private int _cutCount;
    private (Matrix4x4, Vector3, Vector3, Vector3, int, int) _cutFor;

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

    /// <summary>
    /// Whether the resolve can paint the sky itself, once a pixel and only where the world leaves it showing: the
    /// world is then drawn over a clear target whose alpha tells how much of each sample it covers.
    /// </summary>
    public bool PaintsSky => _reads.Colour && _skyResolves is { Length: > 0 };

    /// <summary>Whether the next resolve paints a sky under the world.</summary>
    public bool SkyPending => _sky is not null;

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
        var readableDepth = FarthestProgram() is not null;
        _reads = new SmoothedReads(readableDepth && SkyResolves().Length > 0, readableDepth);
        _framebuffer = GlNative.NewSmoothed(width, height, Samples, _reads, out _buffers);
        if (_framebuffer == 0 && _reads.Colour)
        {
            EngineLog.Warning("the device cannot read a smoothed colour: the sky is painted whole under the world");
            _reads = _reads with { Colour = false };
            _framebuffer = GlNative.NewSmoothed(width, height, Samples, _reads, out _buffers);
        }
        if (_framebuffer == 0 && _reads.Depth)
        {
            _reads = default;
            _framebuffer = GlNative.NewSmoothed(width, height, Samples, _reads, out _buffers);
        }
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

    /// <summary>Binds the target for drawing, all of it in view; a new picture starts with no sky to paint under it.</summary>
    public void Bind()
    {
        _sky = null;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>
    /// Resolves <paramref name="width"/> by <paramref name="height"/> pixels from the target's lower-left corner into
    /// the framebuffer <paramref name="destination"/> (0: the window's) at <paramref name="x"/>, <paramref name="y"/>,
    /// with depth when <paramref name="depth"/> and the device takes it, and leaves the destination bound. Each
    /// pixel's depth is the farthest of its samples where the device can read them, else the one a copy takes.
    /// </summary>
    public void Resolve(uint destination, int x, int y, int width, int height, bool depth) =>
        Resolve(destination, x, y, width, height, depth, null);

    /// <summary>
    /// As <see cref="Resolve(uint, int, int, int, int, bool)"/>; with <paramref name="tiles"/> of the same size, the
    /// farthest samples' depth goes only to its marked tiles, and the rest of the destination's depth is left as it is.
    /// </summary>
    internal void Resolve(uint destination, int x, int y, int width, int height, bool depth, EffectTiles? tiles)
    {
        if (tiles is not null && (tiles.Width != width || tiles.Height != height))
            tiles = null;
        Rlgl.DrawRenderBatchActive();
        if (_sky is { } sky)
        {
            _sky = null;
            Bind(destination);
            ResolveOverSky(sky, x, y, width, height, depth, tiles);
            return;
        }
        if (depth && _reads.Depth)
        {
            GlNative.BindFramebuffer(GlNative.ReadFramebuffer, _framebuffer);
            GlNative.BindFramebuffer(GlNative.DrawFramebuffer, destination);
            GlNative.Resolve(0, 0, width, height, x, y, depth: false);
            Bind(destination);
            WriteFarthestDepth(x, y, width, height, tiles);
            return;
        }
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
        Bind(destination);
    }

    private static void Bind(uint destination)
    {
        if (destination == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(destination);
    }

    /// <summary>Writes the bound framebuffer's depth over the area from the target's samples, its colour untouched.</summary>
    private void WriteFarthestDepth(int x, int y, int width, int height, EffectTiles? tiles)
    {
        if (tiles is { Any: false })
            return;
        var program = _farthest!.Value;
        Rlgl.Viewport(x, y, width, height);
        ViewQuad.Enter();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        GlNative.DepthAlways(true);
        GlNative.ColorMask(false);
        (_origin[0], _origin[1]) = (x, y);
        Raylib.SetShaderValueV(
            program,
            Raylib.GetShaderLocation(program, "origin"),
            _origin,
            ShaderUniformDataType.IVec2,
            1
        );
        Raylib.SetShaderValue(
            program,
            Raylib.GetShaderLocation(program, "depthSamples"),
            DepthUnit,
            ShaderUniformDataType.Int
        );
        GlNative.BindSamples(DepthUnit, _buffers.Depth);
        Raylib.BeginShaderMode(program);
        DrawTiles(tiles, marked: true);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
        GlNative.BindSamples(DepthUnit, 0);
        GlNative.ColorMask(true);
        GlNative.DepthAlways(false);
        ViewQuad.Leave();
    }

    /// <summary>
    /// Has the next <see cref="Resolve"/> paint <paramref name="sky"/> under the world instead of copying the samples
    /// as they are; for a target <see cref="PaintsSky"/>, just cleared to transparent black by a camera that shows the
    /// sky over all of it.
    /// </summary>
    internal void PaintSkyAtResolve(in SkyView sky) => _sky = sky;

    /// <summary>
    /// Writes the bound framebuffer's pixels over the area from the target's samples, each sample over the sky as much
    /// as the world leaves it showing, and their farthest depth when <paramref name="depth"/>.
    /// </summary>
    private void ResolveOverSky(in SkyView sky, int x, int y, int width, int height, bool depth, EffectTiles? tiles)
    {
        _viewport = (width, height);
        // A camera holding still keeps its strips, which take the processor a while to find.
        var cutFor = (sky.InverseViewProjection, sky.Top, sky.Horizon, sky.Bottom, width, height);
        if (cutFor != _cutFor)
            (_cutCount, _cutFor) = (SkyStrips.Cut(sky, width, height, ref _cuts), cutFor);
        Rlgl.Viewport(x, y, width, height);
        ViewQuad.Enter();
        Rlgl.EnableDepthTest();
        GlNative.DepthAlways(true);
        Rlgl.DisableColorBlend();
        (_origin[0], _origin[1]) = (x, y);
        GlNative.BindSamples(ColourUnit, _buffers.Colour);
        GlNative.BindSamples(DepthUnit, _buffers.Depth);
        var resolves = SkyResolves();
        var sun = sky.Sun ? 2 : 0;
        // A frame drawn unseen to get the device ready builds them all, so the sun coming into view or the first
        // effects later cost no frame.
        if (sky.Warming)
        {
            Rlgl.DisableDepthMask();
            DrawOverSky(resolves[2 - sun], sky, null, marked: true);
            DrawOverSky(resolves[sun], sky, null, marked: true);
            Rlgl.EnableDepthMask();
            DrawOverSky(resolves[3 - sun], sky, null, marked: true);
        }
        if (!depth || tiles is not null)
        {
            Rlgl.DisableDepthMask();
            DrawOverSky(resolves[sun], sky, depth ? tiles : null, marked: false);
        }
        if (depth && tiles is not { Any: false })
        {
            Rlgl.EnableDepthMask();
            DrawOverSky(resolves[sun + 1], sky, tiles, marked: true);
        }
        GlNative.BindSamples(DepthUnit, 0);
        GlNative.BindSamples(ColourUnit, 0);
        Rlgl.EnableColorBlend();
        GlNative.DepthAlways(false);
        Rlgl.EnableDepthMask();
        ViewQuad.Leave();
    }

    private void DrawOverSky(SkyShader resolve, in SkyView sky, EffectTiles? tiles, bool marked)
    {
        resolve.SetSky(sky);
        resolve.Set("origin", _origin);
        resolve.Set("colourSamples", ColourUnit);
        resolve.Set("depthSamples", DepthUnit);
        Raylib.BeginShaderMode(resolve.Shader);
        DrawTiles(tiles, marked, strips: true);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndShaderMode();
    }

    /// <summary>
    /// Draws the whole viewport when <paramref name="tiles"/> is null, else its rectangles of tiles that are
    /// <paramref name="marked"/> or not, in the viewport's 0..1 square; with <paramref name="strips"/>, cut across at
    /// the sky's strips.
    /// </summary>
    private void DrawTiles(EffectTiles? tiles, bool marked, bool strips = false)
    {
        if (tiles is null && !strips)
        {
            ViewQuad.Draw(textured: false);
            return;
        }
        var (width, height) = tiles is null ? _viewport : (tiles.Width, tiles.Height);
        var cuts = strips ? _cuts.AsSpan(0, _cutCount) : [];
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(255, 255, 255, 255);
        if (tiles is null)
            DrawRun(new EffectTiles.Run(0, 0, width, height, marked), width, height, cuts);
        else
            foreach (var run in tiles.Runs())
                if (run.Marked == marked)
                    DrawRun(run, width, height, cuts);
        Rlgl.End();
    }

    private static void DrawRun(EffectTiles.Run run, float width, float height, ReadOnlySpan<int> cuts)
    {
        var (x0, x1) = (run.X / width, (run.X + run.Width) / width);
        var top = run.Y + run.Height;
        for (int y = run.Y, next; y < top; y = next)
        {
            next = cuts.IsEmpty ? top : SkyStrips.Top(y, top, cuts);
            var (y0, y1) = (y / height, next / height);
            Rlgl.Vertex2f(x0, y0);
            Rlgl.Vertex2f(x1, y0);
            Rlgl.Vertex2f(x1, y1);
            Rlgl.Vertex2f(x0, y1);
        }
    }

    /// <summary>
    /// The sky's resolves, without the sun and with it, each without depth and with it, built on first use; none when
    /// the device cannot.
    /// </summary>
    private SkyShader[] SkyResolves()
    {
        if (_skyResolves is null)
        {
            SkyShader[] built =
            [
                new(
                    ShaderSources.SkyResolveVertex(false),
                    ShaderSources.SkyResolveFragment(sun: false, farthest: false)
                ),
                new(
                    ShaderSources.SkyResolveVertex(false),
                    ShaderSources.SkyResolveFragment(sun: false, farthest: true)
                ),
                new(ShaderSources.SkyResolveVertex(true), ShaderSources.SkyResolveFragment(sun: true, farthest: false)),
                new(ShaderSources.SkyResolveVertex(true), ShaderSources.SkyResolveFragment(sun: true, farthest: true)),
            ];
            if (built.All(s => s.Shader.Id != Rlgl.GetShaderIdDefault()))
                _skyResolves = built;
            else
            {
                foreach (var s in built.Where(s => s.Shader.Id != Rlgl.GetShaderIdDefault()))
                    s.Dispose();
                _skyResolves = [];
                EngineLog.Warning(
                    "the device cannot build the sky's resolve: the sky is painted whole under the world"
                );
            }
        }
        return _skyResolves;
    }

    /// <summary>The program of the farthest-sample pass, built on first use; null when the device cannot build it.</summary>
    private Shader? FarthestProgram()
    {
        if (_farthest is null)
        {
            var program = Raylib.LoadShaderFromMemory(ShaderSources.SpriteVertex, ShaderSources.FarthestSampleFragment);
            _farthest = program;
            if (program.Id == Rlgl.GetShaderIdDefault())
                EngineLog.Warning(
                    "the device cannot read a smoothed depth: effects meet the world's edges less finely"
                );
        }
        return _farthest.Value.Id == Rlgl.GetShaderIdDefault() ? null : _farthest;
    }

    public void Dispose()
    {
        Release();
        if (_farthest is { } program && program.Id != Rlgl.GetShaderIdDefault())
            Raylib.UnloadShader(program);
        _farthest = null;
        foreach (var resolve in _skyResolves ?? [])
            resolve.Dispose();
        _skyResolves = null;
    }

    private void Release()
    {
        if (_framebuffer == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        GlNative.DeleteSmoothed(_framebuffer, _buffers, _reads);
        (_framebuffer, _buffers, Width, Height, _sky) = (0, default, 0, 0, null);
    }
}

/// <summary>
/// The sky a camera shows behind its world, as it was when the world was drawn: its colours, the sun's disc colour and
/// the cosine of its radius, the direction toward the sun, the inverse of the view-projection as Raylib takes it,
/// whether the sun is in view, and whether the frame is drawn unseen to get the device ready.
/// </summary>
internal readonly record struct SkyView(
    Vector3 Top,
    Vector3 Horizon,
    Vector3 Bottom,
    Vector4 SunDisc,
    float SunCos,
    Vector3 Toward,
    Matrix4x4 InverseViewProjection,
    bool Sun,
    bool Warming
);
