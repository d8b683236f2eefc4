/*
 * Checks that UiTrim shrinks a quad to the part where its sprite can light a pixel, without moving
 * the picture or cutting off anything visible. The main test maps each lit texel's reach back onto
 * the canvas and demands that the trimmed quad contain it. Others compare trims between textures
 * that hold the same alpha in different forms, follow one UiTrim as its page changes or as many
 * sprites pass through it, and confirm that unsuitable quads come back whole. Lit and Quad build
 * the inputs; At turns a canvas point into coordinates along a quad's sides, on which the
 * geometric checks rest.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class UiTrimTests
{
    private const int Page = 32;

    // The sprite is texels 8..23 of the page both ways; its quad is 64 canvas units across.
    private static readonly RectF Sprite = new(8f / Page, 8f / Page, 16f / Page, 16f / Page);

    /// <summary>
    /// Texel (24, 14) lies just outside the sprite's 8 to 23, yet a lookup on the sprite's right
    /// edge blends texels 23 and 24 equally, so that row must still leave something to draw.
    /// </summary>
    public static TheoryData<string, (int X0, int Y0, int X1, int Y1)[], float, float, bool> Sprites =>
        new()
        {
            // what, lit texel blocks (inclusive, on the page), turn of the quad (degrees; 90 slants it instead),
            // pixels per canvas unit, whether it shrinks
            { "a small mark in a clear sprite", [(12, 13, 14, 15)], 0f, 1f, true },
            { "a mark on the sprite's corner", [(8, 8, 9, 9)], 0f, 1f, true },
            { "two marks far apart", [(9, 10, 9, 10), (21, 20, 22, 22)], 0f, 1f, true },
            { "a turned quad", [(10, 12, 13, 19)], 30f, 1f, true },
            { "a slanted quad", [(10, 12, 13, 19)], 90f, 1f, true },
            { "shrunk well below a pixel a texel", [(12, 13, 14, 15)], 0f, 0.1f, true },
            { "a neighbour on the page that a lookup on the edge reaches", [(24, 14, 24, 15)], 0f, 1f, true },
            { "a fully lit sprite", [(8, 8, 23, 23)], 0f, 1f, false },
        };

    [Theory]
    [MemberData(nameof(Sprites))]
    public void ATrimmedQuadShowsEveryPixelItCanLightAsTheWholeQuadDid(
        string what,
        (int X0, int Y0, int X1, int Y1)[] lit,
        float turn,
        float pixels,
        bool shrinks
    )
    {
        var texture = Lit(lit);
        // A turn of 90 is a marker here: it gives an unturned quad with its upper edge pushed
        // sideways, not a quarter turn.
        var quad = turn == 90f ? Slanted(Quad(texture, 0f)) : Quad(texture, turn);
        var scale = new Vector2(pixels, pixels * 0.8f);
        Assert.True(new UiTrim().Trim(quad, scale, out var trimmed), what);
        // Reads as (smaller by over 1%) == shrinks. The margin keeps rounding from passing for a
        // trim.
        Assert.True(Area(trimmed) < Area(quad) * 0.99f == shrinks, $"{what}: shrinks");
        // The smaller quad maps the picture exactly as the whole one: each corner's texture point is the whole
        // quad's texture point at that place.
        for (var corner = 0; corner < 4; corner++)
        {
            // P0 shows the sprite's YMax, so the texture's y falls as t rises. A corner at s 0.5
            // and t 0.25 must read x 0.25 + 0.5 * 0.5 = 0.5 and y 0.75 - 0.5 * 0.25 = 0.625.
            var (s, t) = At(quad, Corner(trimmed, corner));
            var expected = new Vector2(Sprite.X + Sprite.Width * s, Sprite.YMax - Sprite.Height * t);
            Assert.True(Vector2.Distance(expected, trimmed.CornerUv(corner)) < 1e-4f, $"{what}: corner {corner}");
        }
        // Every place where a filtered lookup finds a lit texel, and any pixel whose centre lies within a pixel's
        // half diagonal of it, is inside the trimmed quad, or outside the whole one.
        for (var y = 0; y < Page; y++)
        for (var x = 0; x < Page; x++)
        {
            if (texture.Pixels[(y * Page + x) * 4 + 3] == 0)
                continue;
            // A filtered lookup blends texels whose centres are less than one texel away. With its
            // centre at x + 0.5, a texel can therefore show from x - 0.5 to x + 1.5, which these
            // steps walk from end to end.
            for (var du = -0.5f; du <= 1.5f; du += 0.5f)
            for (var dv = -0.5f; dv <= 1.5f; dv += 0.5f)
            {
                // The inverse of the corner check above: from page position to a share of the
                // quad's sides. The centre of texel 12 gives (12.5 / 32 - 0.25) / 0.5 = 0.28125,
                // which is 18 of the quad's 64 units.
                var s = ((x + du) / Page - Sprite.X) / Sprite.Width;
                var t = (Sprite.YMax - (y + dv) / Page) / Sprite.Height;
                var found = quad.P0 + (quad.P1 - quad.P0) * s + (quad.P3 - quad.P0) * t;
                for (var px = -1; px <= 1; px++)
                for (var py = -1; py <= 1; py++)
                {
                    // Half a pixel's diagonal is about 0.707 pixels, rounded up to 0.75. Dividing
                    // by the scale turns it into canvas units: at 0.1 pixels a unit it is 7.5
                    // units across, so a trim that ignored the scale would cut off pixels here.
                    var place = found + new Vector2(px, py) * 0.75f / scale;
                    // The whole quad did not cover this place either, so nothing is lost there.
                    if (!Inside(At(quad, place)))
                        continue;
                    Assert.True(Inside(At(trimmed, place)), $"{what}: texel {x},{y} shows at {place}, cut off");
                }
            }
        }
    }

    /// <summary>
    /// Quad takes the turn as it is here, so the row marked 90 is a true quarter turn, unlike in
    /// the test above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sprites))]
    public void AGlyphPageOfOneBytePixelsTrimsAsItsRgbaTwin(
        string what,
        (int X0, int Y0, int X1, int Y1)[] lit,
        float turn,
        float pixels,
        bool shrinks
    )
    {
        var rgba = Lit(lit);
        var alpha = new byte[Page * Page];
        // Byte i of the glyph page is the alpha of RGBA texel i, so both pages light the same
        // texels.
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = rgba.Pixels[i * 4 + 3];
        var coverage = Texture.Coverage("glyphs", Page, Page, alpha);
        var scale = new Vector2(pixels, pixels * 0.8f);
        // One UiTrim serves both textures, so what it remembers of the first must not be mistaken
        // for the second, though size and sprite are alike.
        var trim = new UiTrim();
        Assert.True(trim.Trim(Quad(rgba, turn), scale, out var expected), what);
        Assert.True(trim.Trim(Quad(coverage, turn), scale, out var trimmed), what);
        Assert.Equal(shrinks, Area(trimmed) < Area(Quad(coverage, turn)) * 0.99f);
        Assert.Equal((expected.P0, expected.P2, expected.Uv), (trimmed.P0, trimmed.P2, trimmed.Uv));
    }

    [Theory]
    [MemberData(nameof(Sprites))]
    public void APageWhoseColourOnlyTheDeviceHoldsTrimsAsItDidWhole(
        string what,
        (int X0, int Y0, int X1, int Y1)[] lit,
        float turn,
        float pixels,
        bool shrinks
    )
    {
        var whole = Lit(lit);
        var kept = Lit(lit);
        // The painter returns a wholly clear picture on purpose. A trim that went back to it would
        // find nothing lit, so equal results show that the alpha kept after DropColour was used.
        kept.PaintableBy(() => new byte[Page * Page * 4]);
        kept.DropColour();
        var scale = new Vector2(pixels, pixels * 0.8f);
        Assert.True(new UiTrim().Trim(Quad(whole, turn), scale, out var expected), what);
        Assert.True(new UiTrim().Trim(Quad(kept, turn), scale, out var trimmed), what);
        Assert.Equal(shrinks, Area(trimmed) < Area(Quad(kept, turn)) * 0.99f);
        Assert.Equal((expected.P0, expected.P2, expected.Uv), (trimmed.P0, trimmed.P2, trimmed.Uv));
    }

    [Fact]
    public void AClearSpriteIsNotDrawnAndOnlyAMarkedOneShrinks()
    {
        // The same UiTrim is used before and after the change, so a remembered answer for the
        // clear sprite would be caught.
        var trim = new UiTrim();
        var texture = Lit([]);
        var quad = Quad(texture, 0f);
        Assert.False(trim.Trim(quad, Vector2.One, out _));
        // Shows that the refusal came from the clear texels and not from a quad without area.
        Assert.True(Area(quad) > 0);
        // The page gains a mark: the sprite is looked at again, and its quad shrinks round the mark.
        texture.Pixels[(16 * Page + 16) * 4 + 3] = 255;
        texture.MarkChanged();
        Assert.True(trim.Trim(quad, Vector2.One, out var trimmed));
        // One lit texel reaches over two texels, 8 units a side, plus a small margin for pixels.
        // That is far below a quarter of 4096, and the lower limit rules out a quad shrunk to
        // nothing.
        Assert.InRange(Area(trimmed), 1f, Area(quad) / 4);
    }

    [Fact]
    public void ABarFillingUpFrameByFrameIsRememberedWithinABound()
    {
        var trim = new UiTrim();
        var texture = Lit([(8, 12, 23, 13)]);
        // Each frame the bar's sprite rect is a little wider, a sprite never seen before.
        for (var frame = 1; frame <= 3 * UiTrim.MaxKnown; frame++)
        {
            var bar = Quad(texture, 0f);
            // Widths grow in equal steps up to the full sprite, giving three times as many sprites
            // as may be remembered. The lit rows start at the sprite's left edge, so even the
            // narrowest has something to draw.
            bar.Uv = Sprite with { Width = Sprite.Width * frame / (3f * UiTrim.MaxKnown) };
            Assert.True(trim.Trim(bar, Vector2.One, out _));
            Assert.InRange(trim.Known, 1, UiTrim.MaxKnown);
        }
        // What is found after the forgetting is as right as before it.
        Assert.True(trim.Trim(Quad(texture, 0f), Vector2.One, out var trimmed));
        // A new UiTrim has nothing remembered, which makes its answer the reference.
        Assert.True(new UiTrim().Trim(Quad(texture, 0f), Vector2.One, out var fresh));
        Assert.Equal((fresh.P0, fresh.P2, fresh.Uv), (trimmed.P0, trimmed.P2, trimmed.Uv));
        Assert.True(Area(trimmed) < Area(Quad(texture, 0f)) / 2);
    }

    /// <summary>
    /// Each holds a small mark that would shrink a plain quad, so staying whole is due to the
    /// quad's shape, its mapping or the repeat.
    /// </summary>
    public static TheoryData<string, UiQuad> Untouched =>
        new()
        {
            { "a skewed quad", Skewed(Quad(Lit([(12, 12, 13, 13)]), 0f)) },
            { "a quad with a texture point for each corner", Cornered(Quad(Lit([(12, 12, 13, 13)]), 0f)) },
            { "a repeating texture", Quad(Lit([(12, 12, 13, 13)], repeat: true), 0f) },
            { "a mirrored sprite", Mirrored(Quad(Lit([(12, 12, 13, 13)]), 0f)) },
        };

    [Theory]
    [MemberData(nameof(Untouched))]
    public void QuadsThatAreNotOneStraightMapOfTheirSpriteAreDrawnWhole(string what, UiQuad quad)
    {
        Assert.True(new UiTrim().Trim(quad, Vector2.One, out var trimmed), what);
        Assert.Equal(quad.P0, trimmed.P0);
        Assert.Equal(quad.P2, trimmed.P2);
        Assert.Equal(quad.Uv, trimmed.Uv);
    }

    /// <summary>
    /// Block ends are inclusive, and an empty list gives a clear page. Alpha is 200, so being lit
    /// must not depend on full opacity.
    /// </summary>
    private static Texture Lit((int X0, int Y0, int X1, int Y1)[] blocks, bool repeat = false)
    {
        var texture = new Texture("page", Page, Page) { Repeat = repeat };
        foreach (var (x0, y0, x1, y1) in blocks)
            for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
                texture.Pixels[(y * Page + x) * 4 + 3] = 200;
        return texture;
    }

    /// <summary>
    /// The quad is 64 units wide for 16 texels, 4 units a texel, and turns about its own centre
    /// (132, 132).
    /// </summary>
    private static UiQuad Quad(Texture texture, float turnDegrees)
    {
        var turn = Matrix3x2.CreateRotation(turnDegrees * MathF.PI / 180, new Vector2(132, 132));
        return new UiQuad
        {
            Texture = texture,
            P0 = Vector2.Transform(new Vector2(100, 100), turn),
            P1 = Vector2.Transform(new Vector2(164, 100), turn),
            P2 = Vector2.Transform(new Vector2(164, 164), turn),
            P3 = Vector2.Transform(new Vector2(100, 164), turn),
            Uv = Sprite,
            Color = Vector4.One,
            Clip = UiDrawList.NoClip,
        };
    }

    /// <summary>
    /// P2 and P3 move together, so the quad stays a parallelogram of the same area and can still be
    /// trimmed.
    /// </summary>
    private static UiQuad Slanted(UiQuad quad)
    {
        quad.P2 += new Vector2(30, 0);
        quad.P3 += new Vector2(30, 0);
        return quad;
    }

    /// <summary>Not a parallelogram: its two triangles map the picture two ways.</summary>
    private static UiQuad Skewed(UiQuad quad)
    {
        quad.P2 += new Vector2(20, 0);
        return quad;
    }

    private static UiQuad Cornered(UiQuad quad)
    {
        quad.CornerUvs = true;
        (quad.Uv0, quad.Uv1, quad.Uv2, quad.Uv3) = (
            quad.CornerUv(0),
            quad.CornerUv(1),
            quad.CornerUv(2),
            quad.CornerUv(3)
        );
        return quad;
    }

    /// <summary>
    /// Starting at XMax with a negative width covers the same texels from right to left.
    /// </summary>
    private static UiQuad Mirrored(UiQuad quad)
    {
        quad.Uv = new RectF(Sprite.XMax, Sprite.Y, -Sprite.Width, Sprite.Height);
        return quad;
    }

    private static Vector2 Corner(in UiQuad quad, int corner) =>
        corner switch
        {
            0 => quad.P0,
            1 => quad.P1,
            2 => quad.P2,
            _ => quad.P3,
        };

    /// <summary>Where <paramref name="place"/> lies on a parallelogram: s along its bottom edge, t up its left.</summary>
    private static (float S, float T) At(in UiQuad quad, Vector2 place)
    {
        // Solves place = P0 + s * a + t * b by determinants. P2 is not read, so the answer holds
        // for parallelograms, and the area must not be zero. On the unturned quad, (116, 132)
        // gives o = (16, 32), s = 1024 / 4096 = 0.25 and t = 2048 / 4096 = 0.5.
        var (a, b) = (quad.P1 - quad.P0, quad.P3 - quad.P0);
        var o = place - quad.P0;
        var det = a.X * b.Y - a.Y * b.X;
        return ((o.X * b.Y - o.Y * b.X) / det, (a.X * o.Y - a.Y * o.X) / det);
    }

    /// <summary>
    /// The leeway is a share of the side, 0.0064 units on a side of 64, enough to absorb float
    /// rounding.
    /// </summary>
    private static bool Inside((float S, float T) at) =>
        at.S >= -1e-4f && at.S <= 1 + 1e-4f && at.T >= -1e-4f && at.T <= 1 + 1e-4f;

    /// <summary>
    /// The cross product of the two sides at P0; like At, it does not read P2.
    /// </summary>
    private static float Area(in UiQuad quad)
    {
        var (a, b) = (quad.P1 - quad.P0, quad.P3 - quad.P0);
        return MathF.Abs(a.X * b.Y - a.Y * b.X);
    }
}
