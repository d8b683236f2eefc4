using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Leaves out what large opaque rectangles of the UI (page backdrops, bars, pictures) hide of the quads drawn before
/// them: a quad wholly under one is not drawn, and an upright plain-coloured quad is drawn as the pieces of it round
/// the rectangles over it. Every pixel left out is one an opaque pixel drawn later paints over, and a plain colour
/// reads the same on any piece of it, so the frame is the same to the bit.
/// </summary>
internal sealed class UiOcclusion
{
    /// <summary>Smaller opaque quads hide too little to be worth looking for.</summary>
    private const float CoverPixels = 20_000f;

    /// <summary>A plain quad is split round a cover only when that leaves out this much.</summary>
    private const float HolePixels = 2_000f;

    /// <summary>Pieces one quad may be split into.</summary>
    private const int MaxParts = 128;

    private const float Slack = 0.01f;

    /// <summary>Sprites whose opacity is remembered at most.</summary>
    private const int MaxKnown = 4096;

    private readonly List<(int Index, RectF Rect)> _covers = [];
    private readonly Dictionary<(int Id, RectF Uv), (int Version, int Margin)> _opaque = [];
    private readonly UiQuad[] _parts = new UiQuad[MaxParts];

    /// <summary>Finds the rectangles among <paramref name="quads"/> from <paramref name="first"/> on.</summary>
    public void Find(ReadOnlySpan<UiQuad> quads, int first, Vector2 scale)
    {
        _covers.Clear();
        for (var i = first; i < quads.Length; i++)
            if (Cover(quads[i], scale) is { } rect)
                _covers.Add((i, rect));
    }

    /// <summary>
    /// The parts of <paramref name="quad"/>, the quad at <paramref name="index"/>, that the rectangles drawn after
    /// it leave showing: none when they hide all of it, the quad itself when they hide none of it. Valid until the
    /// next call.
    /// </summary>
    public ReadOnlySpan<UiQuad> Show(int index, in UiQuad quad, Vector2 scale)
    {
        _parts[0] = quad;
        var count = 1;
        for (var c = _covers.Count - 1; c >= 0 && _covers[c].Index > index && count > 0; c--)
        {
            var cover = _covers[c].Rect;
            for (var p = count - 1; p >= 0; p--)
            {
                var bounds = Bounds(_parts[p]);
                if (Within(bounds, cover))
                    _parts[p] = _parts[--count];
                else if (Plain(_parts[p]))
                    count = Split(p, count, bounds, cover, scale);
            }
        }
        return _parts.AsSpan(0, count);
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
        var shown = bounds.Intersect(quad.Clip);
        if (shown.Width * scale.X * shown.Height * scale.Y < CoverPixels)
            return null;
        var margin = OpaqueMargin(texture, uv);
        if (margin < 0)
            return null;
        var whole = uv.X <= 0 && uv.Y <= 0 && uv.XMax >= 1 && uv.YMax >= 1;
        if (whole && margin == 0)
            return shown;
        // Off the clear margin, a pixel on the edge is shaded at its centre, which may lie outside, and a filtered
        // lookup there reaches a texel further out: keep a pixel and a texel off that rim as well.
        var texelX = bounds.Width / (uv.Width * texture.Width);
        var texelY = bounds.Height / (uv.Height * texture.Height);
        var insetX = 1f / scale.X + texelX * (margin + 1);
        var insetY = 1f / scale.Y + texelY * (margin + 1);
        var opaque = RectF.FromMinMax(bounds.X + insetX, bounds.Y + insetY, bounds.XMax - insetX, bounds.YMax - insetY);
        if (opaque.Width <= 0 || opaque.Height <= 0)
            return null;
        var rect = opaque.Intersect(quad.Clip);
        return rect.Width > 0 && rect.Height > 0 ? rect : null;
    }

    /// <summary>
    /// Replaces the plain part at <paramref name="part"/> by the pieces of it around <paramref name="cover"/>, when
    /// the cover hides enough of it and the pieces fit: a strip below and one above across its whole width, and one
    /// each side between them. The pieces meet edge to edge, so that a see-through colour is laid once on each
    /// sample, and reach a pixel under the cover, so that none of its edge samples is missed. Returns the count.
    /// </summary>
    private int Split(int part, int count, RectF bounds, RectF cover, Vector2 scale)
    {
        var hole = bounds.Intersect(cover);
        if (hole.Width * scale.X * hole.Height * scale.Y < HolePixels)
            return count;
        var overlapX = 1f / scale.X;
        var overlapY = 1f / scale.Y;
        var y0 = hole.Y > bounds.Y ? hole.Y + overlapY : bounds.Y;
        var y1 = hole.YMax < bounds.YMax ? hole.YMax - overlapY : bounds.YMax;
        var x0 = hole.X > bounds.X ? hole.X + overlapX : bounds.X;
        var x1 = hole.XMax < bounds.XMax ? hole.XMax - overlapX : bounds.XMax;
        // The hole no wider than the overlap: nothing to gain.
        if (y1 <= y0 || x1 <= x0)
            return count;
        Span<RectF> pieces =
        [
            RectF.FromMinMax(bounds.X, bounds.Y, bounds.XMax, y0),
            RectF.FromMinMax(bounds.X, y1, bounds.XMax, bounds.YMax),
            RectF.FromMinMax(bounds.X, y0, x0, y1),
            RectF.FromMinMax(x1, y0, bounds.XMax, y1),
        ];
        var kept = 0;
        foreach (var piece in pieces)
            if (piece.Width > 0 && piece.Height > 0)
                kept++;
        if (count - 1 + kept > _parts.Length)
            return count;
        var whole = _parts[part];
        _parts[part] = _parts[--count];
        foreach (var piece in pieces)
            if (piece.Width > 0 && piece.Height > 0)
                _parts[count++] = Piece(whole, piece);
        return count;
    }

    /// <summary>The plain quad <paramref name="whole"/> over <paramref name="piece"/> alone.</summary>
    private static UiQuad Piece(in UiQuad whole, RectF piece)
    {
        var quad = whole;
        quad.P0 = new Vector2(piece.X, piece.Y);
        quad.P1 = new Vector2(piece.XMax, piece.Y);
        quad.P2 = new Vector2(piece.XMax, piece.YMax);
        quad.P3 = new Vector2(piece.X, piece.YMax);
        return quad;
    }

    private static bool Within(RectF bounds, RectF cover) =>
        bounds.X >= cover.X && bounds.XMax <= cover.XMax && bounds.Y >= cover.Y && bounds.YMax <= cover.YMax;

    /// <summary>One colour on an upright rectangle: any part of it looks as it does there.</summary>
    private static bool Plain(in UiQuad quad) => (quad.Texture ?? Texture.White) == Texture.White && Upright(quad);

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

    /// <summary>
    /// The fewest texels off each side of the sprite's rect within which every texel is fully opaque (0 when all
    /// of it is; cut corners and rounded ones leave a few), or -1 when no such rect is left within a quarter of
    /// its size. Looked at once per version.
    /// </summary>
    private int OpaqueMargin(Texture texture, RectF uv)
    {
        if (_opaque.TryGetValue((texture.Id, uv), out var known) && known.Version == texture.Version)
            return known.Margin;
        var (width, height) = (texture.Width, texture.Height);
        var x0 = Math.Max(0, (int)MathF.Floor(uv.X * width));
        var x1 = Math.Min(width, (int)MathF.Ceiling(uv.XMax * width));
        var y0 = Math.Max(0, (int)MathF.Floor(uv.Y * height));
        var y1 = Math.Min(height, (int)MathF.Ceiling(uv.YMax * height));
        var limit = Math.Min(x1 - x0, y1 - y0) / 4;
        var margin = -1;
        for (var m = 0; m <= limit && margin < 0; m++)
            if (x1 - x0 > 2 * m && y1 - y0 > 2 * m && Opaque(texture, x0 + m, y0 + m, x1 - m, y1 - m))
                margin = m;
        // Sprites whose rect moves from frame to frame (a bar filling up) would otherwise be kept for ever.
        if (_opaque.Count >= MaxKnown)
            _opaque.Clear();
        _opaque[(texture.Id, uv)] = (texture.Version, margin);
        return margin;
    }

    private static bool Opaque(Texture texture, int x0, int y0, int x1, int y1)
    {
        var pixels = texture.AlphaBytes;
        var stride = texture.AlphaStride;
        for (var y = y0; y < y1; y++)
        {
            var row = y * texture.Width * stride + texture.AlphaStart;
            for (var x = x0; x < x1; x++)
                if (pixels[row + x * stride] != 255)
                    return false;
        }
        return true;
    }
}
