/*
 * Checks that UiOcclusion leaves out quads, or parts of them, that later opaque quads cover,
 * without changing the picture. The scene test paints each list twice with the software painter
 * Composite, once as given and once from the pieces Show returns, then compares the samples and
 * the amount of painting. The picture test lays a textured quad over a see-through panel and asks
 * whether Show still returns any of the panel. In both, Find takes the whole list and the scale
 * before Show is asked about a quad by its index in that list.
 */
using System.Numerics;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Tests;

public sealed class UiOcclusionTests
{
    /// <summary>
    /// Side of the square canvas in UI units. Composite sizes its buffer from it, so whatever a
    /// quad covers beyond 0 to 100 goes unchecked.
    /// </summary>
    private const float Canvas = 100f;

    // The UI is drawn once a pixel, at its centre; the four samples of a smoothed picture are checked as well.
    private static readonly Vector2[] Samples =
    [
        new(0.5f, 0.5f),
        new(0.375f, 0.125f),
        new(0.875f, 0.375f),
        new(0.125f, 0.625f),
        new(0.625f, 0.875f),
    ];

    /// <summary>
    /// Backdrop and Page have alpha 1 and can hide what lies under them; Glass, at 0.6, lets it
    /// show. The three differ in colour, so a piece wrongly left out or drawn out of order changes
    /// the samples.
    /// </summary>
    private static readonly Vector4 Backdrop = new(0.1f, 0.12f, 0.15f, 1f);
    private static readonly Vector4 Page = new(0.2f, 0.22f, 0.3f, 1f);
    private static readonly Vector4 Glass = new(0.8f, 0.5f, 0.2f, 0.6f);

    /// <summary>
    /// Many edges are fractional so that they cut through pixels. At 3 pixels a unit the y scale is
    /// 3.15, and a page starting at y 12.3 starts at 38.745: in pixel row 38 the sample at 38.875
    /// is covered while the centre at 38.5 is not. Rounding the hidden area outwards there would
    /// lose samples that still show what is below.
    /// </summary>
    public static TheoryData<string, UiQuad[], bool> Scenes =>
        new()
        {
            // what, the quads in drawing order, whether fewer samples are shaded
            {
                "a backdrop under a page that leaves a bar at the bottom",
                [Box(0, 0, 100, 100, Backdrop), Box(0, 12.3f, 100, 100, Page), Box(5, 2, 40, 10, Glass)],
                true
            },
            {
                "panels stacked under a bar that hides their tops",
                [Box(10, 10, 60, 40, Glass), Box(12, 14, 58, 38, Page), Box(0, 30.6f, 100, 65, Backdrop)],
                true
            },
            {
                "a panel between a bar below it and a page above it",
                [Box(20, 5, 80, 95, Glass), Box(0, 0, 100, 30.2f, Page), Box(0, 70.7f, 100, 100, Backdrop)],
                true
            },
            { "a panel wholly under a page", [Box(20, 20, 50, 50, Glass), Box(10, 10, 90, 90, Page)], true },
            {
                "a see-through panel round an opaque picture",
                [Box(0, 0, 100, 100, Glass), Box(25.3f, 18.9f, 76.6f, 70.1f, Page), Box(35, 35, 50, 50, Glass)],
                true
            },
            {
                "a see-through panel under pictures on its corner and its edge",
                [Box(0, 0, 100, 100, Glass), Box(45.5f, 52.2f, 100, 100, Page), Box(0, 15.1f, 50.4f, 65.7f, Backdrop)],
                true
            },
            {
                "a page that lets a little through hides nothing",
                [Box(0, 0, 100, 100, Backdrop), Box(0, 12, 100, 100, Page with { W = 0.97f })],
                false
            },
            {
                "a page clipped to its lower half hides only that half",
                [Box(0, 0, 100, 100, Glass), Box(0, 0, 100, 100, Page, clip: new RectF(0, 0, 100, 47.3f))],
                true
            },
            {
                "a panel drawn over the page is drawn whole",
                [Box(0, 0, 100, 100, Page), Box(20, 20, 60, 60, Glass)],
                false
            },
            {
                "a turned panel under a page",
                [Turned(Box(30, 30, 50, 50, Glass), 20f), Box(0, 10, 100, 90, Page)],
                true
            },
        };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void WhatLargeOpaqueQuadsHideIsLeftOutAndEverySampleEndsTheSame(string what, UiQuad[] quads, bool fewer)
    {
        foreach (var pixels in new[] { 3f, 4.2f, 5.37f })
        {
            // The axes differ by 5%, so an edge worked out with the other axis's scale lands in
            // the wrong place and shows up as a differing sample.
            var scale = new Vector2(pixels, pixels * 1.05f);
            var occlusion = new UiOcclusion();
            occlusion.Find(quads, 0, scale);
            var drawn = new List<UiQuad>();
            // A quad may come back as no piece, one or several. Collecting them in index order
            // keeps the drawing order, on which blending depends.
            for (var i = 0; i < quads.Length; i++)
                drawn.AddRange(occlusion.Show(i, quads[i], scale));
            var (whole, wholeShaded) = Composite(quads, scale);
            var (left, leftShaded) = Composite([.. drawn], scale);
            // Exact float equality is fair here: a quad of alpha 1 multiplies what was below by 0,
            // so a sample's earlier history drops out completely, and the quads painted after it
            // run through the same arithmetic in both lists.
            for (var s = 0; s < whole.Length; s++)
                Assert.True(whole[s] == left[s], $"{what} at {pixels} pixels a unit: sample {s} differs");
            // The comparison binds before the equality, so this reads as fewer == (leftShaded <
            // wholeShaded). Rows marked false therefore fail if any painting is saved, which
            // guards against hiding under a quad that is not opaque or is drawn earlier.
            Assert.True(
                fewer == leftShaded < wholeShaded,
                $"{what} at {pixels} pixels a unit: {leftShaded} of {wholeShaded} samples"
            );
        }
    }

    /// <summary>
    /// With the Inner sprite, 32 texels span 64 units, so a texel is 2 units wide: an inset of 4 is
    /// two texels and 1 is half a texel. An inset of 4 on cut corners puts the panel's corner at
    /// texel position (2, 2) of the sprite, where a filtered lookup blends the clear texel (1, 1),
    /// so the panel must stay. An inset of 12 is six texels in, beyond the cut.
    /// </summary>
    public static TheoryData<string, Texture, RectF, float, bool> Pictures =>
        new()
        {
            // what, the picture's page, its sprite on the page, how far the panel under it keeps off its edge
            // (canvas units), whether the panel is still drawn
            { "a panel well inside an opaque sprite", Sprite(clear: false), Inner, 4f, false },
            {
                "a panel reaching the sprite's rim, where lookups blend its clear neighbours",
                Sprite(false),
                Inner,
                1f,
                true
            },
            { "a sprite with one clear texel", Sprite(clear: true), Inner, 4f, true },
            { "a panel well inside a sprite with cut corners", CutCorners(), Inner, 12f, false },
            { "a panel that reaches into a cut corner", CutCorners(), Inner, 4f, true },
            { "a frame, clear inside", Frame(), Inner, 12f, true },
            { "a whole opaque picture", Solid(), RectF.Unit, 0f, false },
            { "a sprite on a page of alpha only", Coverage(clear: false), Inner, 4f, false },
            { "a sprite on a page of alpha only, with one clear texel", Coverage(clear: true), Inner, 4f, true },
            { "a sprite whose colour only the device holds", AlphaOnly(Sprite(false)), Inner, 4f, false },
            { "the same with one clear texel", AlphaOnly(Sprite(true)), Inner, 4f, true },
            { "the same with cut corners", AlphaOnly(CutCorners()), Inner, 12f, false },
            { "the same, reaching into a cut corner", AlphaOnly(CutCorners()), Inner, 4f, true },
            { "a picture drawn on the device", new RenderTexture("still", 64, 64), RectF.Unit, 4f, true },
        };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void APictureHidesOnlyWhereEveryLookupIsOpaque(
        string what,
        Texture page,
        RectF sprite,
        float inset,
        bool drawn
    )
    {
        // White at alpha 1 leaves the texture's own alpha to decide what the picture hides.
        var picture = Box(10, 10, 74, 74, Vector4.One) with { Texture = page, Uv = sprite };
        var panel = Box(10 + inset, 10 + inset, 74 - inset, 74 - inset, Glass);
        var scale = new Vector2(4f, 4f);
        var occlusion = new UiOcclusion();
        occlusion.Find([panel, picture], 0, scale);
        // The panel is index 0 and lies under the picture. An empty answer alone counts as hidden;
        // a panel cut down to some pieces still counts as drawn.
        Assert.True(drawn == !occlusion.Show(0, panel, scale).IsEmpty, what);
    }

    /// <summary>The page's texels 16 to 47 both ways are opaque and the rest clear, or with one of them clear too.</summary>
    private static Texture Sprite(bool clear)
    {
        // A texel takes four bytes with alpha last, hence the + 3. The colour bytes stay zero, as
        // the tests using this sprite turn on alpha alone.
        var texture = new Texture("page", 64, 64);
        for (var y = 16; y < 48; y++)
        for (var x = 16; x < 48; x++)
            texture.Pixels[(y * 64 + x) * 4 + 3] = 255;
        // Texel (20, 30) is four columns and fourteen rows into the sprite. A panel inset by two
        // texels covers it, so this one hole is enough to keep the panel.
        if (clear)
            texture.Pixels[(30 * 64 + 20) * 4 + 3] = 0;
        return texture;
    }

    /// <summary>The picture as main memory keeps it once the device holds its colour: its alpha alone.</summary>
    private static Texture AlphaOnly(Texture texture)
    {
        // The copy has to be taken before DropColour, while the full picture is still in Pixels.
        // The painter hands out a new array on each call, so a caller that writes to one cannot
        // spoil the next.
        var painted = texture.Pixels.ToArray();
        texture.PaintableBy(() => painted.ToArray());
        texture.DropColour();
        return texture;
    }

    /// <summary>
    /// The same opaque block and clear texel as Sprite, on a page with one byte a texel, so the
    /// index has no factor of four and the expected answers match.
    /// </summary>
    private static Texture Coverage(bool clear)
    {
        var texture = Texture.Coverage("glyphs", 64, 64);
        for (var y = 16; y < 48; y++)
        for (var x = 16; x < 48; x++)
            texture.Pixels[y * 64 + x] = 255;
        if (clear)
            texture.Pixels[30 * 64 + 20] = 0;
        return texture;
    }

    /// <summary>The opaque sprite with each corner cut off along a diagonal four texels long.</summary>
    private static Texture CutCorners()
    {
        var texture = Sprite(clear: false);
        // Rows 0 to 3 clear 4, 3, 2 and 1 texels, ten a corner, and the mirrored coordinates from
        // 47 repeat the cut at the other corners.
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 4 - y; x++)
            foreach (var (cx, cy) in new[] { (16 + x, 16 + y), (47 - x, 16 + y), (16 + x, 47 - y), (47 - x, 47 - y) })
                texture.Pixels[(cy * 64 + cx) * 4 + 3] = 0;
        return texture;
    }

    /// <summary>The opaque sprite with all but a border two texels wide clear.</summary>
    private static Texture Frame()
    {
        var texture = Sprite(clear: false);
        // Clears texels 18 to 45, which leaves 16, 17, 46 and 47 opaque. An opaque outline alone
        // must not be taken for an opaque inside.
        for (var y = 18; y < 46; y++)
        for (var x = 18; x < 46; x++)
            texture.Pixels[(y * 64 + x) * 4 + 3] = 0;
        return texture;
    }

    private static Texture Solid()
    {
        var texture = new Texture("picture", 64, 64);
        Array.Fill(texture.Pixels, (byte)255);
        return texture;
    }

    /// <summary>
    /// The sprite's rectangle as fractions of the page: 0.25 and 0.5 of 64 texels give a start at
    /// 16 and a width of 32.
    /// </summary>
    private static readonly RectF Inner = new(0.25f, 0.25f, 0.5f, 0.5f);

    /// <summary>
    /// The corners go round the rectangle in order, which Inside needs, since it walks from each
    /// corner to the next.
    /// </summary>
    private static UiQuad Box(float x0, float y0, float x1, float y1, Vector4 colour, RectF? clip = null) =>
        new()
        {
            Texture = Texture.White,
            P0 = new(x0, y0),
            P1 = new(x1, y0),
            P2 = new(x1, y1),
            P3 = new(x0, y1),
            Uv = RectF.Unit,
            Color = colour,
            Clip = clip ?? UiDrawList.NoClip,
        };

    /// <summary>
    /// The midpoint of the diagonal from P0 to P2 is the centre, and turning all four corners about
    /// it keeps the shape and size.
    /// </summary>
    private static UiQuad Turned(UiQuad quad, float degrees)
    {
        var centre = (quad.P0 + quad.P2) / 2;
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, centre);
        quad.P0 = Vector2.Transform(quad.P0, turn);
        quad.P1 = Vector2.Transform(quad.P1, turn);
        quad.P2 = Vector2.Transform(quad.P2, turn);
        quad.P3 = Vector2.Transform(quad.P3, turn);
        return quad;
    }

    /// <summary>
    /// Paints plain-coloured quads into every sample of the canvas in order, as the device does (a sample belongs to
    /// a quad when it lies inside it and inside its clip, widened to whole pixels); counts the samples painted.
    /// </summary>
    private static (Vector4[] Samples, int Shaded) Composite(UiQuad[] quads, Vector2 scale)
    {
        var width = (int)MathF.Ceiling(Canvas * scale.X);
        var height = (int)MathF.Ceiling(Canvas * scale.Y);
        // Five samples a pixel: at 3 pixels a unit, 300 by 315 pixels make 472,500 entries. They
        // start at zero with alpha 0, and painting sets alpha to 1, so an unpainted sample differs
        // even from one painted black.
        var samples = new Vector4[width * height * Samples.Length];
        var shaded = 0;
        foreach (var quad in quads)
        {
            var clip = quad.Clip;
            // The clip grows outwards to whole pixels, so the samples of one pixel fall on the
            // same side of it. A clip top at 47.3 with y scale 3.15 is 148.995 and becomes 149.
            var (cx0, cy0) = (MathF.Floor(clip.X * scale.X), MathF.Floor(clip.Y * scale.Y));
            var (cx1, cy1) = (MathF.Ceiling(clip.XMax * scale.X), MathF.Ceiling(clip.YMax * scale.Y));
            for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            for (var s = 0; s < Samples.Length; s++)
            {
                var at = new Vector2(x, y) + Samples[s];
                if (at.X < cx0 || at.X >= cx1 || at.Y < cy0 || at.Y >= cy1 || !Inside(quad, at, scale))
                    continue;
                ref var sample = ref samples[(y * width + x) * Samples.Length + s];
                var a = quad.Color.W;
                sample = new Vector4(
                    new Vector3(sample.X, sample.Y, sample.Z) * (1 - a)
                        + new Vector3(quad.Color.X, quad.Color.Y, quad.Color.Z) * a,
                    1
                );
                // Counted once for each quad that covers the sample, so three stacked quads add
                // three.
                shaded++;
            }
        }
        return (samples, shaded);
    }

    /// <summary>
    /// A point is inside when it lies on the same side of all four edges, told by the sign of each
    /// cross product. Either winding works, but the quad must be convex.
    /// </summary>
    private static bool Inside(in UiQuad quad, Vector2 at, Vector2 scale)
    {
        Span<Vector2> corners = [quad.P0 * scale, quad.P1 * scale, quad.P2 * scale, quad.P3 * scale];
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % 4]);
            var cross = (b.X - a.X) * (at.Y - a.Y) - (b.Y - a.Y) * (at.X - a.X);
            var side =
                cross > 0 ? 1
                : cross < 0 ? -1
                : 0;
            // A zero means the point is on the edge's line. It decides nothing, so points on the
            // border count as inside.
            if (side == 0)
                continue;
            if (sign != 0 && side != sign)
                return false;
            sign = side;
        }
        return true;
    }
}
