/*
 * Measures and draws characters with Skia for the engine's UI text. The constructor picks a
 * regular and a bold face and reads the line metrics; Advance and TryGetGlyph then answer per
 * character, each from its own dictionary filled on first request. A glyph not seen before goes
 * through Rasterise, which draws it in white on a bitmap and copies that into the atlas.
 * Dictionaries and atlas are changed without a lock, so calls must not overlap.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using SkiaSharp;

namespace Cinderwake.Desktop.Text;

/// <summary>
/// The house text's glyphs from a Simplified Chinese face, asked for by name (fallback by character would pick
/// the Japanese forms). Each glyph is drawn once per pixel size and outline into atlas pages.
/// </summary>
public sealed class SkiaFontProvider : IFontProvider, IDisposable
{
    /// <summary>
    /// Widths and metrics are taken at this size and divided by it, so callers multiply the results
    /// by their own font size.
    /// </summary>
    private const float MeasureSize = 100f;
    /// <summary>
    /// Tried in order; the first one installed wins.
    /// </summary>
    private static readonly string[] Families =
    [
        "Noto Sans CJK SC",
        "Microsoft YaHei",
        "PingFang SC",
        "Source Han Sans SC",
    ];

    private readonly SKTypeface _regular;
    private readonly SKTypeface _bold;
    private readonly SKFont _measureRegular;
    private readonly SKFont _measureBold;
    private readonly Dictionary<(int, bool), float> _advances = [];
    /// <summary>
    /// A null value records a glyph with nothing to draw, so it is not tried again. Outline is
    /// counted in half pixels.
    /// </summary>
    private readonly Dictionary<(int Codepoint, bool Bold, int Size, int Outline), GlyphSprite?> _glyphs = [];
    private readonly GlyphAtlas _atlas = new();

    public SkiaFontProvider()
    {
        _regular = Match(SKFontStyle.Normal, out var found);
        _bold = Match(SKFontStyle.Bold, out _);
        if (!found)
            EngineLog.Warning(
                "No Simplified Chinese font found (install fonts-noto-cjk); Chinese text may show wrong forms."
            );
        _measureRegular = new SKFont(_regular, MeasureSize);
        // When both searches end in the same default face there is no real bold, so Skia thickens
        // the regular one. Rasterise makes the same test, which keeps measured widths and drawn
        // shapes in step.
        _measureBold = new SKFont(_bold, MeasureSize) { Embolden = _bold == _regular };
        var metrics = _measureRegular.Metrics;
        // Skia gives the ascent as a negative number, y running down. An ascent of -88 and a
        // descent of 12 at size 100 become 0.88 and 0.12, with a line height of 1 if there is no
        // leading.
        Ascent = -metrics.Ascent / MeasureSize;
        Descent = metrics.Descent / MeasureSize;
        LineHeight = (metrics.Descent - metrics.Ascent + metrics.Leading) / MeasureSize;
    }

    public string FamilyName => _regular.FamilyName;

    public float Ascent { get; }

    public float Descent { get; }

    public float LineHeight { get; }

    public int AtlasPages => _atlas.PageCount;

    public float Advance(int codepoint, bool bold)
    {
        if (_advances.TryGetValue((codepoint, bold), out var advance))
            return advance;
        var font = bold ? _measureBold : _measureRegular;
        var glyph = font.GetGlyph(codepoint);
        advance = font.GetGlyphWidths([glyph], out _)[0] / MeasureSize;
        _advances[(codepoint, bold)] = advance;
        return advance;
    }

    public bool TryGetGlyph(int codepoint, bool bold, int pixelSize, float outlinePixels, out GlyphSprite glyph)
    {
        // Rounds to half pixels so that near-equal outlines share one picture: 1.4 and 1.6 both
        // give 3, drawn as 1.5.
        var outline = (int)MathF.Round(outlinePixels * 2);
        var key = (codepoint, bold, pixelSize, outline);
        if (!_glyphs.TryGetValue(key, out var cached))
        {
            // Draws with the rounded outline, not the requested one, so the stored picture does
            // not depend on which request came first.
            cached = Rasterise(codepoint, bold, pixelSize, outline / 2f);
            _glyphs[key] = cached;
        }
        glyph = cached ?? default;
        return cached is not null;
    }

    private GlyphSprite? Rasterise(int codepoint, bool bold, int pixelSize, float outline)
    {
        using var font = new SKFont(bold ? _bold : _regular, pixelSize)
        {
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        font.Embolden = bold && _bold == _regular;
        var id = font.GetGlyph(codepoint);
        using var path = font.GetGlyphPath(id);
        // Blank characters such as the space have no outline to draw; they still have a width,
        // through Advance.
        if (path is null || path.IsEmpty)
            return null;
        var bounds = path.Bounds;
        // Leaves room for the outline and for soft edges. With bounds from 1.3 to 10.6 and an
        // outline of 1.5, pad is 4, left is -3 and width is 11 + 4 + 3 = 18.
        var pad = (int)MathF.Ceiling(outline) + 2;
        var left = (int)MathF.Floor(bounds.Left) - pad;
        var top = (int)MathF.Floor(bounds.Top) - pad;
        var width = (int)MathF.Ceiling(bounds.Right) + pad - left;
        var height = (int)MathF.Ceiling(bounds.Bottom) + pad - top;
        // Keeps a picture and its gaps within an atlas page of 1024 pixels, since the atlas does
        // not check for this.
        if (width <= 0 || height <= 0 || width > 1000 || height > 1000)
            return null;
        // Four bytes per pixel in RGBA order, the layout GlyphAtlas.Add expects when it cuts out
        // rows.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Moves the padded corner of the glyph to pixel (0, 0); path coordinates are relative
            // to the baseline and are often negative.
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            if (outline > 0)
            {
                paint.Style = SKPaintStyle.StrokeAndFill;
                // A stroke is centred on the path and half of it falls inside, so twice the width
                // is needed to reach the full outline outside.
                paint.StrokeWidth = outline * 2;
                paint.StrokeJoin = SKStrokeJoin.Round;
            }
            canvas.DrawPath(path, paint);
        }
        var (page, x, y) = _atlas.Add(width, height, bitmap.GetPixelSpan());
        var uv = new RectF(
            x / (float)page.Width,
            y / (float)page.Height,
            width / (float)page.Width,
            height / (float)page.Height
        );
        // Skia's y runs down from the baseline; the UI's runs up.
        return new GlyphSprite(page, uv, new Vector2(left, -(top + height)), new Vector2(width, height));
    }

    private static SKTypeface Match(SKFontStyle style, out bool found)
    {
        foreach (var family in Families)
        {
            var face = SKFontManager.Default.MatchFamily(family, style);
            // The name is compared as well because a font manager may answer with a substitute
            // face for a family it lacks.
            if (face is not null && face.FamilyName == family)
            {
                found = true;
                return face;
            }
        }
        found = false;
        return SKTypeface.Default;
    }

    public void Dispose()
    {
        _measureRegular.Dispose();
        _measureBold.Dispose();
    }
}
