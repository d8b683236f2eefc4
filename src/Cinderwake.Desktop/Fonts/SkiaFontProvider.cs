/*
 * Measures and draws text glyphs with a system font face chosen by family name. TryCreate finds
 * the face, Advance measures a character, and TryGetGlyph returns its picture, drawing it through
 * Rasterise into the atlas on first use and from the cache afterwards. Measurements are shares of
 * the font size, so one value serves every size, while pictures are kept per pixel size and
 * outline.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using SkiaSharp;

namespace Cinderwake.Desktop.Fonts;

/// <summary>
/// The house text from the system's Simplified Chinese face, rasterised once per glyph, size and outline into atlas
/// pages. The face is asked for by name, since a lookup by character would pick the Japanese forms.
/// </summary>
public sealed class SkiaFontProvider : IFontProvider, IDisposable
{
    public static readonly string[] Families = ["Noto Sans CJK SC", "Microsoft YaHei", "PingFang SC", "Noto Sans SC"];

    /// <summary>
    /// Measuring is done at this size and divided by it again, so a glyph 55 wide here has an
    /// advance of 0.55.
    /// </summary>
    private const float MetricSize = 100;

    private readonly SKTypeface _regular;
    private readonly SKTypeface _bold;
    private readonly SKFont _measure;
    private readonly SKFont _measureBold;
    private readonly Dictionary<(int, bool), float> _advances = [];
    private readonly Dictionary<(int, bool, int, int), GlyphSprite?> _glyphs = [];
    private readonly GlyphAtlas _atlas = new();

    private SkiaFontProvider(SKTypeface regular, SKTypeface bold)
    {
        _regular = regular;
        _bold = bold;
        _measure = new SKFont(regular, MetricSize);
        _measureBold = new SKFont(bold, MetricSize);
        _measure.GetFontMetrics(out var metrics);
        // Skia gives the ascent as a negative number, since its y axis points down; the sign is
        // turned so that Ascent is a height above the baseline.
        Ascent = -metrics.Ascent / MetricSize;
        Descent = metrics.Descent / MetricSize;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) / MetricSize;
    }

    public float Ascent { get; }

    public float Descent { get; }

    public float LineHeight { get; }

    public string FamilyName => _regular.FamilyName;

    /// <summary>The first of <see cref="Families"/> the system has, or null.</summary>
    public static SkiaFontProvider? TryCreate()
    {
        foreach (var family in Families)
        {
            var regular = SKFontManager.Default.MatchFamily(family, SKFontStyle.Normal);
            if (regular is null)
                continue;
            // Without a bold face the regular one serves for both, and Dispose compares the two
            // references so that a shared face is released once.
            var bold = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold) ?? regular;
            return new SkiaFontProvider(regular, bold);
        }
        return null;
    }

    public float Advance(int codepoint, bool bold)
    {
        if (_advances.TryGetValue((codepoint, bold), out var advance))
            return advance;
        var font = bold ? _measureBold : _measure;
        var glyph = font.GetGlyph(codepoint);
        Span<ushort> glyphs = [glyph];
        Span<float> widths = stackalloc float[1];
        font.GetGlyphWidths(glyphs, widths, Span<SKRect>.Empty, null);
        advance = widths[0] / MetricSize;
        _advances[(codepoint, bold)] = advance;
        return advance;
    }

    public bool TryGetGlyph(int codepoint, bool bold, int pixelSize, float outlinePixels, out GlyphSprite glyph)
    {
        // The outline is rounded to quarter pixels, so nearly equal widths share one picture: 1.3
        // becomes 5 quarters and is drawn at 1.25. The key holds the whole number and avoids
        // comparing floats.
        var outline = (int)MathF.Round(outlinePixels * 4);
        var key = (codepoint, bold, pixelSize, outline);
        if (!_glyphs.TryGetValue(key, out var cached))
        {
            cached = Rasterise(codepoint, bold, pixelSize, outline / 4f);
            // A null result is stored too, so a glyph that cannot be drawn is not tried again on
            // each call.
            _glyphs[key] = cached;
        }
        glyph = cached ?? default;
        return cached is not null;
    }

    public void Dispose()
    {
        _measure.Dispose();
        _measureBold.Dispose();
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular))
            _bold.Dispose();
    }

    private GlyphSprite? Rasterise(int codepoint, bool bold, int pixelSize, float outline)
    {
        if (pixelSize <= 0 || pixelSize > 512)
            return null;
        using var font = new SKFont(bold ? _bold : _regular, pixelSize) { Edging = SKFontEdging.Antialias };
        var id = font.GetGlyph(codepoint);
        // Glyph 0 is the font's mark for a missing character; no picture is made for it.
        if (id == 0)
            return null;
        using var path = font.GetGlyphPath(id);
        // A blank such as the space has no path and so gets no sprite; its width still comes from
        // Advance.
        if (path is null || path.IsEmpty)
            return null;
        var bounds = path.Bounds;
        // Room for the outline on each side, plus one pixel for the soft edge: an outline of 1.25
        // gives 3.
        var pad = (int)MathF.Ceiling(outline) + 1;
        var left = (int)MathF.Floor(bounds.Left) - pad;
        var top = (int)MathF.Floor(bounds.Top) - pad;
        // Edges are rounded outwards so that nothing is cut off. With bounds from 1.4 to 20.2 and
        // a pad of 1, left is 0 and the width 22.
        var width = (int)MathF.Ceiling(bounds.Right) + pad - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        if (width <= 0 || height <= 0 || width > 1000 || height > 1000)
            return null;
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke lies half inside the shape, so it is drawn at twice the width for the
                // full outline to show outside.
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        var coverage = bitmap.GetPixelSpan();
        var rowBytes = bitmap.RowBytes;
        var packed = new byte[width * height];
        // The bitmap's rows may be longer than the picture is wide, so they are copied one by one
        // into the gapless layout that the atlas slices by width.
        for (var row = 0; row < height; row++)
            coverage.Slice(row * rowBytes, width).CopyTo(packed.AsSpan(row * width, width));
        try
        {
            var (page, uv) = _atlas.Add(packed, width, height);
            // Skia's y runs down from the baseline; the sprite's offset is to its lower-left corner, y up.
            return new GlyphSprite(page, uv, new Vector2(left, -(top + height)), new Vector2(width, height));
        }
        catch (ArgumentOutOfRangeException exception)
        {
            EngineLog.Warning($"glyph {codepoint} at {pixelSize} px not drawn: {exception.Message}");
            return null;
        }
    }
}
