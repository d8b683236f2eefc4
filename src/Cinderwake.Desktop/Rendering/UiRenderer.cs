using System.Numerics;
using Cinderwake.Engine.Rendering;
using Raylib_cs;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The 2D pass: the UI's quads in order over the world, mapped from canvas units to the game area's pixels, with
/// clip rectangles as scissors and a grey program for greyed quads. A quad is one colour at all four corners, so
/// its programs hand the tint on flat: software GL then sets up and interpolates only the texture position, which
/// saves about a tenth of the pass.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly Shader _plain = Raylib.LoadShaderFromMemory(ShaderSources.UiVertex, ShaderSources.UiFragment);
    private readonly Shader _grey = Raylib.LoadShaderFromMemory(ShaderSources.UiVertex, ShaderSources.GreyFragment);
    private readonly TextureCache _textures;
    private readonly UiTrim _trim = new();
    private readonly UiOcclusion _occlusion = new();

    public UiRenderer(TextureCache textures) => _textures = textures;

    public int Quads { get; private set; }

    /// <summary>When set, counts the pixels the UI shades.</summary>
    public FragmentTally? Fragments { get; set; }

    /// <summary>When set, times the UI's drawing.</summary>
    public FrameProfile? Profile { get; set; }

    /// <summary>Draws the quads from <paramref name="first"/> on; those before it are hidden by it.</summary>
    public void Render(UiDrawList ui, ViewArea area, int framebufferWidth, int framebufferHeight, int first = 0)
    {
        Quads = ui.Count;
        Rlgl.DrawRenderBatchActive();
        Profile?.Begin("ui");
        Rlgl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        Rlgl.SetMatrixProjection(
            GlSpace.ToRaylib(Matrix4x4.CreateOrthographicOffCenter(0, framebufferWidth, 0, framebufferHeight, -1, 1))
        );
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Fragments?.Begin("ui");
        var scaleX = area.Width / MathF.Max(1, ui.CanvasSize.X);
        var scaleY = area.Height / MathF.Max(1, ui.CanvasSize.Y);
        var clip = new RectF(float.NaN, 0, 0, 0);
        var grey = false;
        Raylib.BeginShaderMode(_plain);
        var quads = ui.Quads;
        var scale = new Vector2(scaleX, scaleY);
        _occlusion.Find(quads, first, scale);
        for (var i = first; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            // Invisible blockers and faded-out panels still take taps, but cost nothing to draw.
            if (quad.Color.W <= 0f)
                continue;
            if (quad.Clip != clip)
            {
                clip = quad.Clip;
                Scissor(clip, area, scaleX, scaleY, framebufferWidth, framebufferHeight);
            }
            if (quad.Grey != grey)
            {
                grey = quad.Grey;
                Rlgl.DrawRenderBatchActive();
                if (grey)
                    Raylib.BeginShaderMode(_grey);
                else
                    Raylib.BeginShaderMode(_plain);
            }
            if (!_trim.Trim(quad, scale, out var trimmed))
                continue;
            foreach (ref readonly var part in _occlusion.Show(i, trimmed, scale))
                Draw(part, area, scaleX, scaleY);
        }
        Rlgl.DrawRenderBatchActive();
        Fragments?.End();
        Raylib.EndShaderMode();
        Rlgl.DisableScissorTest();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(_plain);
        Raylib.UnloadShader(_grey);
    }

    private void Draw(in UiQuad quad, ViewArea area, float scaleX, float scaleY)
    {
        var texture = _textures.Get(quad.Texture ?? Texture.White);
        var flip = quad.Texture is RenderTexture;
        var c = GpuMesh.ToColor(quad.Color);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Corner(quad.P0, area, scaleX, scaleY, quad.CornerUv(0), flip);
        Corner(quad.P1, area, scaleX, scaleY, quad.CornerUv(1), flip);
        Corner(quad.P2, area, scaleX, scaleY, quad.CornerUv(2), flip);
        Corner(quad.P3, area, scaleX, scaleY, quad.CornerUv(3), flip);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector2 p, ViewArea area, float scaleX, float scaleY, Vector2 uv, bool flip)
    {
        Rlgl.TexCoord2f(uv.X, flip ? 1 - uv.Y : uv.Y);
        Rlgl.Vertex2f(area.X + p.X * scaleX, area.Y + p.Y * scaleY);
    }

    private static void Scissor(RectF clip, ViewArea area, float scaleX, float scaleY, int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip == UiDrawList.NoClip)
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(area.X, area.Y, area.Width, area.Height);
            return;
        }
        var x0 = Math.Clamp((int)MathF.Floor(area.X + clip.X * scaleX), 0, width);
        var y0 = Math.Clamp((int)MathF.Floor(area.Y + clip.Y * scaleY), 0, height);
        var x1 = Math.Clamp((int)MathF.Ceiling(area.X + clip.XMax * scaleX), 0, width);
        var y1 = Math.Clamp((int)MathF.Ceiling(area.Y + clip.YMax * scaleY), 0, height);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
