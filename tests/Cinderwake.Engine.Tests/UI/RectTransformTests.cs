/*
 * Checks the arithmetic that places rectangles: anchors, offsets and sizes relative to a parent,
 * local and world positions, and the scale a canvas takes from the screen. The tests set one side
 * of a relation, such as a parent's size or a local position, and read the other side back. The
 * root used here is 640 by 1200 with its origin in the middle, and 100 canvas units make one world
 * unit. Where a canvas is new or its scaling has changed, ForceLayout runs before sizes are read
 * or children are placed.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class RectTransformTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The first two insets come off the width and the last two off the height: 500 - 10 - 20 = 470
    /// and 300 - 30 - 40 = 230.
    /// </summary>
    [Fact]
    public void StretchedChildFollowsItsParentsSize_AndReportsTheChange()
    {
        var panel = UiFixture.Rect("panel", _ui.Root, Vector2.Zero, new Vector2(400, 300));
        var fill = UiFixture.Rect("fill", panel, Vector2.Zero, Vector2.Zero);
        fill.Stretch(10, 20, 30, 40);
        var changes = 0;
        // Subscribed after Stretch, so the size change that Stretch itself makes is not counted.
        fill.SizeChanged += _ => changes++;

        panel.SizeDelta = new Vector2(500, 300);

        Assert.Equal(new Vector2(470, 230), fill.Size);
        Assert.Equal(1, changes);
        // Left inset 10 from the panel's left edge at -250, so the centre is at -250 + 10 + 235.
        Assert.Equal(-5f, fill.LocalPosition.X, 3);
    }

    /// <summary>
    /// Both anchors sit on the parent's top right corner. After the growth that corner is at (150,
    /// 200) from the centre, and the offset of -10 on each axis gives (140, 190). The local
    /// position moves while the anchored one stays.
    /// </summary>
    [Fact]
    public void CornerAnchorsKeepTheirOffsetWhenTheParentGrows()
    {
        var panel = UiFixture.Rect("panel", _ui.Root, Vector2.Zero, new Vector2(200, 200));
        var badge = UiFixture.Rect("badge", panel, Vector2.Zero, new Vector2(20, 20));
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.AnchoredPosition = new Vector2(-10, -10);

        panel.SizeDelta = new Vector2(300, 400);

        Assert.Equal(new Vector2(140, 190), new Vector2(badge.LocalPosition.X, badge.LocalPosition.Y));
        Assert.Equal(new Vector2(-10, -10), badge.AnchoredPosition);
    }

    [Fact]
    public void WorldPositionsUseAFixedScaleWithTheOriginAtTheScreenCentre()
    {
        var a = UiFixture.Rect("a", _ui.Root, new Vector2(100, -200), new Vector2(10, 10));
        Assert.Equal(new Vector3(1, -2, 0), a.Position);

        // A second canvas (another window layer) agrees on world positions.
        var other = GameObject.New<RectTransform>("Other").AddComponent<Canvas>();
        // Lays out the new canvas before anything is placed under it, so its scale is settled when
        // the world position is converted.
        _ui.Ui.ForceLayout();
        var b = UiFixture.Rect("b", other.RectTransform, Vector2.Zero, new Vector2(10, 10));
        // Going through world space and back gives the same offset under the other canvas only if
        // both use the same scale and origin.
        b.Position = a.Position;
        Assert.Equal(new Vector2(100, -200), b.AnchoredPosition);
    }

    /// <summary>
    /// The top left anchor of the root is at (-320, 600). A local position of zero is therefore 320
    /// to the right of it and 600 below. The anchors are set first because the same local position
    /// gives a different offset for other anchors.
    /// </summary>
    [Fact]
    public void SettingTheLocalPositionMovesTheAnchoredPosition()
    {
        var a = UiFixture.Rect("a", _ui.Root, Vector2.Zero, new Vector2(10, 10));
        a.AnchorMin = a.AnchorMax = new Vector2(0, 1);
        a.LocalPosition = new Vector3(0, 0, 0);
        Assert.Equal(new Vector2(320, -600), a.AnchoredPosition);
    }

    /// <summary>
    /// The copy keeps its offset from the corner, not its local position. The corner of the larger
    /// parent is at (-200, 200), so the copy lands at (-195, 195), where the first cell sits at
    /// (-45, 45).
    /// </summary>
    [Fact]
    public void CopiesKeepAnchoredPlacementUnderANewParentOfAnotherSize()
    {
        var small = UiFixture.Rect("small", _ui.Root, Vector2.Zero, new Vector2(100, 100));
        var big = UiFixture.Rect("big", _ui.Root, Vector2.Zero, new Vector2(400, 400));
        var cell = UiFixture.Rect("cell", small, Vector2.Zero, new Vector2(10, 10));
        cell.AnchorMin = cell.AnchorMax = new Vector2(0, 1);
        cell.AnchoredPosition = new Vector2(5, -5);

        var copy = (RectTransform)GameObject.Instantiate(cell.GameObject, big).Transform;

        Assert.Equal(new Vector2(5, -5), copy.AnchoredPosition);
        Assert.Equal(new Vector2(-195, 195), new Vector2(copy.LocalPosition.X, copy.LocalPosition.Y));
    }

    /// <summary>
    /// Match 0 scales by width and match 1 by height, and the canvas size is the screen divided by
    /// that scale. For 800 by 1200 by width, 800 / 640 = 1.25, which leaves a height of 1200 / 1.25
    /// = 960.
    /// </summary>
    [Theory]
    [InlineData(640, 1200, 0f, 1f, 640, 1200)]
    [InlineData(1280, 2400, 0f, 2f, 640, 1200)]
    [InlineData(800, 1200, 0f, 1.25f, 640, 960)]
    [InlineData(800, 1200, 1f, 1f, 800, 1200)]
    public void ScalerMatchesWidthOrHeight(int w, int h, float match, float scale, float canvasW, float canvasH)
    {
        var ui = new UiFixture(w, h);
        ui.Canvas.MatchWidthOrHeight = match;
        ui.Ui.ForceLayout();
        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(new Vector2(canvasW, canvasH), ui.Root.Size);
    }

    /// <summary>
    /// The wide canvas has twice the design size, so its position of 200 and size of 20 equal 100
    /// and 10 on the first. Both images must come out as the same quad in the draw list, in units
    /// of the 640 by 1200 canvas.
    /// </summary>
    [Fact]
    public void CanvasesOfDifferentDesignSizesDrawInOneSetOfUnits()
    {
        var wide = GameObject.New<RectTransform>("Wide").AddComponent<Canvas>();
        wide.ReferenceResolution = new Vector2(1280, 2400);
        _ui.Ui.ForceLayout();
        var a = UiFixture.Rect("a", _ui.Root, new Vector2(100, 0), new Vector2(10, 10));
        UiFixture.With<Image>(a);
        var b = UiFixture.Rect("b", wide.RectTransform, new Vector2(200, 0), new Vector2(20, 20));
        UiFixture.With<Image>(b);
        var list = new Cinderwake.Engine.Rendering.DrawList();
        _ui.World.Frame();
        Cinderwake.Engine.Rendering.RenderSystem.Of(_ui.World).Build(list);

        Assert.Equal(new Vector2(640, 1200), list.Ui.CanvasSize);
        Assert.Equal(list.Ui.Quads[0].P0, list.Ui.Quads[1].P0);
        Assert.Equal(list.Ui.Quads[0].P2, list.Ui.Quads[1].P2);
    }
}
