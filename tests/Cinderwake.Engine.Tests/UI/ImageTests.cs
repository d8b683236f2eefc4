/*
 * Checks the geometry that images produce, by building a draw list and reading its quads. Draw
 * runs one frame first, so that the widgets set up by the test are laid out before they are drawn.
 * Radial fills are judged by area and by which side of the centre their corners lie on, sliced
 * sprites by the number and size of their quads.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class ImageTests
{
    private readonly UiFixture _ui = new();

    private DrawList Draw()
    {
        var list = new DrawList();
        _ui.World.Frame();
        RenderSystem.Of(_ui.World).Build(list);
        return list;
    }

    /// <summary>
    /// Splits the quad along the diagonal from P0 to P2 and adds the two triangles. Absolute values
    /// make the winding irrelevant, and a quad collapsed to a triangle still counts correctly.
    /// </summary>
    private static float Area(in UiQuad q) =>
        MathF.Abs(Cross(q.P1 - q.P0, q.P2 - q.P0)) / 2 + MathF.Abs(Cross(q.P2 - q.P0, q.P3 - q.P0)) / 2;

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    [Theory]
    [InlineData(0.25f, true, 1f, 1f)]
    [InlineData(0.25f, false, -1f, 1f)]
    [InlineData(0.5f, true, 1f, 0f)]
    public void ARadialFillStartsAtTheTopAndSweepsItsShare(float amount, bool clockwise, float side, float up)
    {
        var rect = UiFixture.Rect("dial", _ui.Root, Vector2.Zero, new Vector2(200, 100));
        var image = UiFixture.With<Image>(rect);
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = amount;
        image.FillClockwise = clockwise;

        var quads = Draw().Ui.Quads;

        var centre = new Vector2(320, 600);
        var area = 0f;
        foreach (var quad in quads)
        {
            area += Area(quad);
            foreach (var p in new[] { quad.P0, quad.P1, quad.P2, quad.P3 })
            {
                // The side is 1 for right and -1 for left, so the product is negative only for a
                // corner across the centre line. Half a turn covers both top and bottom, hence the
                // zero that skips the height check.
                Assert.True((p.X - centre.X) * side >= -0.01f, $"{p} is on the wrong side");
                if (up > 0)
                    Assert.True(p.Y >= centre.Y - 0.01f, $"{p} is below the centre");
            }
        }
        // Compared in whole units: a quarter of 200 by 100 is 5000.
        Assert.Equal(200 * 100 * amount, area, 0);
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndShrinksThemInASmallRect()
    {
        var texture = new Texture("art", 64, 64);
        var sprite = new Sprite("UI/Kit/panel", texture, new RectF(0, 0, 64, 64), new Vector4(16), 1);
        Assert.Equal("panel", sprite.Name);
        var rect = UiFixture.Rect("panel", _ui.Root, Vector2.Zero, new Vector2(300, 20));
        var image = UiFixture.With<Image>(rect);
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;

        var quads = Draw().Ui.Quads;

        // The 32 units of top and bottom border share the 20 units of height: no middle row is left.
        Assert.Equal(6, quads.Length);
        var bottomLeft = quads[0];
        Assert.Equal(16f, bottomLeft.P1.X - bottomLeft.P0.X, 3);
        // Borders of 16 and 16 shrink by 20/32 to 10 each, while the width of 300 has room for the
        // full 16. Three columns in two rows make the six quads.
        Assert.Equal(10f, bottomLeft.P3.Y - bottomLeft.P0.Y, 3);
    }
}
