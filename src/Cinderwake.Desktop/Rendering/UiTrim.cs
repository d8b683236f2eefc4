using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Shrinks a UI quad to the part of its sprite that holds any visible texel, so its see-through margins cost no
/// pixels; a sprite with none is not drawn at all. Only rectangles (upright or turned) whose texture points are the
/// sprite's rect are trimmed: over them the picture is one straight map, and the smaller rectangle shows each
/// remaining pixel exactly as the whole one did.
/// </summary>
internal sealed class UiTrim
{
    private const float Slack = 0.001f;

    /// <summary>
    /// Kept around the visible texels: a filtered lookup reaches half a texel, and a pixel on the new edge is shaded
    /// at its centre, which may lie up to √½ pixel outside the rectangle.
    /// </summary>
    private const float TexelMargin = 1f;

    private const float PixelMargin = 1f;

    /// <summary>Sprites whose visible part is remembered at most.</summary>
    internal const int MaxKnown = 4096;

    private readonly Dictionary<(int Id, RectF Uv), (int Version, RectF Visible)> _known = [];

    /// <summary>
    /// The quad to draw in place of <paramref name="quad"/>, whose canvas units are <paramref name="scale"/> pixels;
    /// false when nothing of it would show.
    /// </summary>
    /// <summary>Sprites whose visible part is remembered now.</summary>
    internal int Known => _known.Count;

    public bool Trim(in UiQuad quad, Vector2 scale, out UiQuad trimmed)
    {
        trimmed = quad;
        var texture = quad.Texture;
        if (texture is null || texture is RenderTexture || texture.Repeat || quad.CornerUvs || !Parallelogram(quad))
            return true;
        var uv = quad.Uv;
        if (uv.Width <= 0 || uv.Height <= 0 || uv.X < 0 || uv.Y < 0 || uv.XMax > 1 || uv.YMax > 1)
            return true;
        var visible = Visible(texture, uv);
        if (visible.Width <= 0 || visible.Height <= 0)
            return false;
        // s runs along the bottom edge, P0 to P1; t up the left edge, P0 to P3. A pixel's step away from an edge
        // is the quad's height over that edge, in pixels, times its step in s or t.
        var along = (quad.P1 - quad.P0) * scale;
        var up = (quad.P3 - quad.P0) * scale;
        var area = MathF.Abs(along.X * up.Y - along.Y * up.X);
        if (area <= Slack)
            return true;
        var padS = PixelMargin * up.Length() / area;
        var padT = PixelMargin * along.Length() / area;
        var s0 = Math.Clamp(visible.X - padS, 0, 1);
        var s1 = Math.Clamp(visible.XMax + padS, 0, 1);
        var t0 = Math.Clamp(visible.Y - padT, 0, 1);
        var t1 = Math.Clamp(visible.YMax + padT, 0, 1);
        if (s0 <= 0 && t0 <= 0 && s1 >= 1 && t1 >= 1)
            return true;
        trimmed = Part(quad, s0, s1, t0, t1);
        return true;
    }

    /// <summary>
    /// The part of a straight-mapped quad from <paramref name="s0"/> to <paramref name="s1"/> along its bottom edge
    /// (P0 to P1) and from <paramref name="t0"/> to <paramref name="t1"/> up its left edge (P0 to P3), each pixel
    /// of it showing the picture as the whole quad did.
    /// </summary>
    private static UiQuad Part(in UiQuad quad, float s0, float s1, float t0, float t1)
    {
        var trimmed = quad;
        var edgeS = quad.P1 - quad.P0;
        var edgeT = quad.P3 - quad.P0;
        var uv = quad.Uv;
        trimmed.P0 = quad.P0 + edgeS * s0 + edgeT * t0;
        trimmed.P1 = quad.P0 + edgeS * s1 + edgeT * t0;
        trimmed.P2 = quad.P0 + edgeS * s1 + edgeT * t1;
        trimmed.P3 = quad.P0 + edgeS * s0 + edgeT * t1;
        // v grows down the picture while t grows up the quad.
        trimmed.Uv = RectF.FromMinMax(
            uv.X + uv.Width * s0,
            uv.YMax - uv.Height * t1,
            uv.X + uv.Width * s1,
            uv.YMax - uv.Height * t0
        );
        return trimmed;
    }

    /// <summary>Opposite edges alike, so that the quad's two triangles share one straight map of the picture.</summary>
    private static bool Parallelogram(in UiQuad quad)
    {
        var size = MathF.Max((quad.P1 - quad.P0).LengthSquared(), (quad.P3 - quad.P0).LengthSquared());
        var opposite = quad.P2 - quad.P1 - (quad.P3 - quad.P0);
        return size > 0 && opposite.LengthSquared() <= Slack * Slack * size;
    }

    /// <summary>
    /// The part of the sprite <paramref name="uv"/> of <paramref name="texture"/> that a lookup can find anything
    /// in, as 0..1 of the quad (s along, t up); empty when every texel is clear. Looked at once per version.
    /// </summary>
    private RectF Visible(Texture texture, RectF uv)
    {
        if (_known.TryGetValue((texture.Id, uv), out var known) && known.Version == texture.Version)
            return known.Visible;
        var visible = Find(texture, uv);
        // Sprites whose rect moves from frame to frame (a bar filling up) would otherwise be kept for ever.
        if (_known.Count >= MaxKnown)
            _known.Clear();
        _known[(texture.Id, uv)] = (texture.Version, visible);
        return visible;
    }

    private static RectF Find(Texture texture, RectF uv)
    {
        var (width, height) = (texture.Width, texture.Height);
        var pixels = texture.AlphaBytes;
        var stride = texture.AlphaStride;
        var left = uv.X * width;
        var top = uv.Y * height;
        // A lookup on the sprite's edge can blend in its neighbour on the page, which then shows as much as its own.
        var x0 = Math.Max(0, (int)MathF.Floor(left) - 1);
        var x1 = Math.Min(width, (int)MathF.Ceiling(uv.XMax * width) + 1);
        var y0 = Math.Max(0, (int)MathF.Floor(top) - 1);
        var y1 = Math.Min(height, (int)MathF.Ceiling(uv.YMax * height) + 1);
        int minX = int.MaxValue,
            maxX = -1,
            minY = int.MaxValue,
            maxY = -1;
        for (var y = y0; y < y1; y++)
        {
            var row = y * width * stride + texture.AlphaStart;
            for (var x = x0; x < x1; x++)
            {
                if (pixels[row + x * stride] == 0)
                    continue;
                minX = Math.Min(minX, x);
                maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y);
                maxY = Math.Max(maxY, y);
            }
        }
        if (maxX < 0)
            return default;
        var spanU = uv.Width * width;
        var spanV = uv.Height * height;
        var s0 = (minX - TexelMargin - left) / spanU;
        var s1 = (maxX + 1 + TexelMargin - left) / spanU;
        // Rows run down the picture; t runs up the quad from its bottom row.
        var bottom = uv.YMax * height;
        var t0 = (bottom - (maxY + 1 + TexelMargin)) / spanV;
        var t1 = (bottom - (minY - TexelMargin)) / spanV;
        return RectF.FromMinMax(s0, t0, s1, t1);
    }
}
