using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Finds the last UI quad that hides the whole canvas behind opaque pixels (a full-screen backdrop): nothing drawn
/// before it on the screen can show, so the world's screen cameras and the quads under it are left out.
/// </summary>
internal sealed class UiCover
{
    private const float Slack = 0.01f;

    private readonly Dictionary<int, (int Version, bool Opaque)> _opaque = [];

    /// <summary>The index of that quad, or -1 when every pixel of the world may show through somewhere.</summary>
    public int LastCover(UiDrawList ui)
    {
        var quads = ui.Quads;
        var size = ui.CanvasSize;
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            if (quad.Color.W >= 1f && Covers(quad, size) && Opaque(quad.Texture ?? Texture.White))
                return i;
        }
        return -1;
    }

    /// <summary>An upright rectangle over all of the canvas, clipped nowhere inside it.</summary>
    private static bool Covers(in UiQuad quad, System.Numerics.Vector2 size)
    {
        var upright =
            MathF.Abs(quad.P0.Y - quad.P1.Y) < Slack
            && MathF.Abs(quad.P2.Y - quad.P3.Y) < Slack
            && MathF.Abs(quad.P0.X - quad.P3.X) < Slack
            && MathF.Abs(quad.P1.X - quad.P2.X) < Slack;
        if (!upright)
            return false;
        var left = MathF.Min(quad.P0.X, quad.P1.X);
        var right = MathF.Max(quad.P0.X, quad.P1.X);
        var bottom = MathF.Min(quad.P0.Y, quad.P3.Y);
        var top = MathF.Max(quad.P0.Y, quad.P3.Y);
        var clip = quad.Clip;
        return left <= Slack
            && bottom <= Slack
            && right >= size.X - Slack
            && top >= size.Y - Slack
            && clip.X <= 0f
            && clip.Y <= 0f
            && clip.XMax >= size.X
            && clip.YMax >= size.Y;
    }

    /// <summary>Whether every pixel of the texture is fully opaque (looked at once per version).</summary>
    private bool Opaque(Texture texture)
    {
        if (texture is RenderTexture)
            return false;
        if (_opaque.TryGetValue(texture.Id, out var known) && known.Version == texture.Version)
            return known.Opaque;
        var pixels = texture.AlphaBytes;
        var opaque = true;
        for (var i = texture.AlphaStart; i < pixels.Length && opaque; i += texture.AlphaStride)
            opaque = pixels[i] == 255;
        _opaque[texture.Id] = (texture.Version, opaque);
        return opaque;
    }
}
