using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Engine.UI;

/// <summary>
/// A stand-in font with fixed widths: half an em for Latin text, a full em for wide (CJK) characters. Glyphs are
/// solid blocks, so headless pictures still show where text is.
/// </summary>
public sealed class FixedFont : IFontProvider
{
    public float Ascent => 0.8f;

    public float Descent => 0.2f;

    public float LineHeight => 1.2f;

    public float Advance(int codepoint, bool bold) => TextLayout.IsWide(codepoint) ? 1f : 0.5f;

    public bool TryGetGlyph(int codepoint, bool bold, int pixelSize, float outlinePixels, out GlyphSprite glyph)
    {
        glyph = default;
        if (codepoint <= ' ' || outlinePixels > 0)
            return false;
        var w = Advance(codepoint, bold) * pixelSize * 0.8f;
        glyph = new GlyphSprite(
            Texture.White,
            RectF.Unit,
            new Vector2(pixelSize * 0.05f, 0),
            new Vector2(w, pixelSize * 0.7f)
        );
        return true;
    }
}
