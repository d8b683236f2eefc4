using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Glyph metrics and pictures for the house text. Metrics are for a font size of 1 (multiply by the size);
/// pictures are rasterised once per size into atlases. The desktop host supplies the real one; headless runs and
/// tests use <see cref="FixedFont"/>.
/// </summary>
public interface IFontProvider
{
    /// <summary>Height above the baseline, for size 1.</summary>
    float Ascent { get; }

    /// <summary>Depth below the baseline (positive), for size 1.</summary>
    float Descent { get; }

    /// <summary>Distance between baselines, for size 1.</summary>
    float LineHeight { get; }

    /// <summary>Horizontal advance of a character, for size 1.</summary>
    float Advance(int codepoint, bool bold);

    /// <summary>
    /// The picture of a glyph drawn at <paramref name="pixelSize"/> pixels to the em, stroked by
    /// <paramref name="outlinePixels"/> when above 0. False for blanks and missing glyphs.
    /// </summary>
    bool TryGetGlyph(int codepoint, bool bold, int pixelSize, float outlinePixels, out GlyphSprite glyph);
}

/// <summary>A glyph picture: <see cref="Offset"/> and <see cref="Size"/> in pixels from the pen on the baseline
/// to the picture's lower-left corner.</summary>
public readonly record struct GlyphSprite(Texture Texture, RectF Uv, Vector2 Offset, Vector2 Size);
