using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Leaves out what large opaque rectangles of the UI (page backdrops, bars, pictures) hide of the quads drawn before
/// them: a quad wholly under one is not drawn, and an upright plain-coloured quad one hides from one side is cut to
/// the part that still shows, plus a pixel under the rectangle's edge. Every pixel left out is one an opaque pixel
/// drawn later paints over, and a plain colour reads the same on any part of it, so the frame is the same to the bit.
/// </summary>
internal sealed class UiOcclusion
{
    /// <summary>Smaller opaque quads hide too little to be worth looking for.</summary>
    private const float CoverPixels = 20_000f;

    private const float Slack = 0.01f;

    private readonly List<(int Index, RectF Rect)> _covers = [];
    private readonly Dictionary<(int Id, RectF Uv), (int Version, bool Opaque)> _opaque = [];

    /// <summary>Finds the rectangles among <paramref name="quads"/> from <paramref name="first"/> on.</summary>
    public void Find(ReadOnlySpan<UiQuad> quads, int first, Vector2 scale)
    {
        _covers.Clear();
        for (var i = first; i < quads.Length; i++)
            if (Cover(quads[i], scale) is { } rect)
                _covers.Add((i, rect));
    }

    /// <summary>
    /// Cuts <paramref name="quad"/>, the quad at <paramref name="index"/>, to what the rectangles drawn after it
    /// leave showing; false when they hide all of it.
    /// </summary>
    public bool Show(int index, ref UiQuad quad, Vector2 scale)
    {
        for (var c = _covers.Count - 1; c >= 0 && _covers[c].Index > index; c--)
        {
            var cover = _covers[c].Rect;
            var bounds = Bounds(quad);
            if (bounds.X >= cover.X && bounds.XMax <= cover.XMax && bounds.Y >= cover.Y && bounds.YMax <= cover.YMax)
                return false;
            if ((quad.Texture ?? Texture.White) == Texture.White && Upright(quad))
                quad = Cut(quad, bounds, cover, scale);
        }
        return true;
    }

    /// <summary>
    /// The part of the canvas the quad paints with opaque pixels in every sample it covers, or null when it is not
    /// an opaque upright rectangle large enough to count.
    /// </summary>
    private RectF? Cover(in UiQuad quad, Vector2 scale)
    {
        if (quad.Color.W < 1f || quad.CornerUvs || !Upright(quad))
            return null;
        var texture = quad.Texture ?? Texture.White;
        if (texture is RenderTexture)
            return null;
        var uv = quad.Uv;
        if (uv.Width <= 0 || uv.Height <= 0 || uv.X < 0 || uv.Y < 0 || uv.XMax > 1 || uv.YMax > 1)
            return null;
        var bounds = Bounds(quad);
        var rect = bounds.Intersect(quad.Clip);
        if (rect.Width * scale.X * rect.Height * scale.Y < CoverPixels || !Opaque(texture, uv))
            return null;
        var whole = uv.X <= 0 && uv.Y <= 0 && uv.XMax >= 1 && uv.YMax >= 1;
        if (whole)
            return rect;
        // A pixel on the edge is shaded at its centre, which may lie outside the rectangle, and a filtered lookup
        // there reaches a texel beyond the sprite, into its clear neighbours on the page: keep a pixel and a texel
        // off that rim.
        var insetX = 1f / scale.X + bounds.Width / (uv.Width * texture.Width);
        var insetY = 1f / scale.Y + bounds.Height / (uv.Height * texture.Height);
        var inset = RectF.FromMinMax(rect.X + insetX, rect.Y + insetY, rect.XMax - insetX, rect.YMax - insetY);
        return inset.Width > 0 && inset.Height > 0 ? inset : null;
    }

    /// <summary>
    /// The quad cut to what <paramref name="cover"/> leaves showing when it hides one end of it across its whole
    /// width or height; the quad as it is otherwise.
    /// </summary>
    private static UiQuad Cut(in UiQuad quad, RectF bounds, RectF cover, Vector2 scale)
    {
        var keep = bounds;
        var overlapX = 1f / scale.X;
        var overlapY = 1f / scale.Y;
        if (cover.X <= bounds.X && cover.XMax >= bounds.XMax)
        {
            if (cover.Y <= bounds.Y && cover.YMax > bounds.Y && cover.YMax < bounds.YMax)
                keep = RectF.FromMinMax(keep.X, MathF.Max(bounds.Y, cover.YMax - overlapY), keep.XMax, keep.YMax);
            else if (cover.YMax >= bounds.YMax && cover.Y > bounds.Y && cover.Y < bounds.YMax)
                keep = RectF.FromMinMax(keep.X, keep.Y, keep.XMax, MathF.Min(bounds.YMax, cover.Y + overlapY));
        }
        else if (cover.Y <= bounds.Y && cover.YMax >= bounds.YMax)
        {
            if (cover.X <= bounds.X && cover.XMax > bounds.X && cover.XMax < bounds.XMax)
                keep = RectF.FromMinMax(MathF.Max(bounds.X, cover.XMax - overlapX), keep.Y, keep.XMax, keep.YMax);
            else if (cover.XMax >= bounds.XMax && cover.X > bounds.X && cover.X < bounds.XMax)
                keep = RectF.FromMinMax(keep.X, keep.Y, MathF.Min(bounds.XMax, cover.X + overlapX), keep.YMax);
        }
        if (keep == bounds)
            return quad;
        // s runs from P0 towards P1 (across), t from P0 towards P3 (up or down the canvas for a mirrored quad).
        var s0 = (keep.X - quad.P0.X) / (quad.P1.X - quad.P0.X);
        var s1 = (keep.XMax - quad.P0.X) / (quad.P1.X - quad.P0.X);
        var t0 = (keep.Y - quad.P0.Y) / (quad.P3.Y - quad.P0.Y);
        var t1 = (keep.YMax - quad.P0.Y) / (quad.P3.Y - quad.P0.Y);
        return UiTrim.Part(quad, MathF.Min(s0, s1), MathF.Max(s0, s1), MathF.Min(t0, t1), MathF.Max(t0, t1));
    }

    private static RectF Bounds(in UiQuad quad)
    {
        var min = Vector2.Min(Vector2.Min(quad.P0, quad.P1), Vector2.Min(quad.P2, quad.P3));
        var max = Vector2.Max(Vector2.Max(quad.P0, quad.P1), Vector2.Max(quad.P2, quad.P3));
        return RectF.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>Edges along the canvas's axes, P0 to P1 across it, with some size both ways.</summary>
    private static bool Upright(in UiQuad quad) =>
        MathF.Abs(quad.P0.Y - quad.P1.Y) < Slack
        && MathF.Abs(quad.P2.Y - quad.P3.Y) < Slack
        && MathF.Abs(quad.P0.X - quad.P3.X) < Slack
        && MathF.Abs(quad.P1.X - quad.P2.X) < Slack
        && MathF.Abs(quad.P1.X - quad.P0.X) > Slack
        && MathF.Abs(quad.P3.Y - quad.P0.Y) > Slack;

    /// <summary>Whether every texel the sprite's rect touches is fully opaque (looked at once per version).</summary>
    private bool Opaque(Texture texture, RectF uv)
    {
        if (_opaque.TryGetValue((texture.Id, uv), out var known) && known.Version == texture.Version)
            return known.Opaque;
        var (width, height) = (texture.Width, texture.Height);
        var pixels = texture.Pixels;
        var x0 = Math.Max(0, (int)MathF.Floor(uv.X * width));
        var x1 = Math.Min(width, (int)MathF.Ceiling(uv.XMax * width));
        var y0 = Math.Max(0, (int)MathF.Floor(uv.Y * height));
        var y1 = Math.Min(height, (int)MathF.Ceiling(uv.YMax * height));
        var opaque = x1 > x0 && y1 > y0;
        for (var y = y0; y < y1 && opaque; y++)
        {
            var row = y * width * 4 + 3;
            for (var x = x0; x < x1 && opaque; x++)
                opaque = pixels[row + x * 4] == 255;
        }
        _opaque[(texture.Id, uv)] = (texture.Version, opaque);
        return opaque;
    }
}
