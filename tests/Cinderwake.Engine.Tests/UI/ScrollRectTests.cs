/*
 * Checks scrolling by code, wheel and drag, along with the clipping and camera picture that share
 * the same kind of view. MakeView builds a masked view with taller content, and the tests read the
 * content's anchored Y: 0 at the top, 600 at the bottom, negative when pulled past the top. Finger
 * and wheel input take effect when a frame runs, and a glide or spring goes on over later frames,
 * so the number of frames is part of each check.
 */
using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class ScrollRectTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// The view is 400 high and the content 1000, which leaves 600 to scroll. The content hangs
    /// from the view's top edge by its own top edge, so its Y offset is the distance scrolled.
    /// </summary>
    private ScrollRect MakeView(out RectTransform content)
    {
        var view = UiFixture.Rect("view", _ui.Root, Vector2.Zero, new Vector2(300, 400));
        UiFixture.With<Image>(view);
        UiFixture.With<RectMask>(view);
        content = UiFixture.Rect("content", view, Vector2.Zero, new Vector2(300, 1000));
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        // With the anchors spread across the view, X is now added to the parent's width. Zero
        // gives 300, while keeping the earlier 300 would give 600.
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        var scroll = UiFixture.With<ScrollRect>(view);
        scroll.Content = content;
        return scroll;
    }

    [Fact]
    public void TheNormalisedPositionIsOneAtTheTopAndZeroAtTheBottom()
    {
        var scroll = MakeView(out var content);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void TheWheelScrollsAndStopsAtTheEnds()
    {
        var scroll = MakeView(out var content);
        // The pointer is put over the view first so that the wheel has something beneath it to
        // scroll.
        _ui.Finger.Move(_ui.Screen(Vector2.Zero));
        _ui.Finger.Scroll(-2);
        _ui.World.Frame();
        Assert.Equal(2 * scroll.ScrollSensitivity, content.AnchoredPosition.Y, 2);

        // Far more than the remaining distance, so the content has to stop at 1000 - 400 = 600.
        _ui.Finger.Scroll(-100);
        _ui.World.Frame();
        Assert.Equal(600f, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void ADragMovesTheContent_AGlideFollows_AndStopMovementEndsIt()
    {
        var scroll = MakeView(out var content);
        _ui.Drag(Vector2.Zero, new Vector2(0, 200), steps: 4);
        var released = content.AnchoredPosition.Y;
        // Bounds rather than an exact 200, since the content need not match the finger's travel to
        // the unit.
        Assert.InRange(released, 150f, 210f);
        _ui.World.Frame();
        // No input arrives in this frame, so any further movement is the glide.
        Assert.True(content.AnchoredPosition.Y > released);

        scroll.StopMovement();
        var stopped = content.AnchoredPosition.Y;
        _ui.World.Frame();
        Assert.Equal(stopped, content.AnchoredPosition.Y, 2);
    }

    /// <summary>
    /// The finger goes down by 200 in four steps, each with its own frame. The content must follow
    /// by less than that, hence the bound of -199, and is measured while the finger still holds it.
    /// After the release, 40 frames are enough for it to return to 0.
    /// </summary>
    [Fact]
    public void APullPastTheTopGivesWayAndSpringsBack()
    {
        MakeView(out var content);
        _ui.Finger.Press(_ui.Screen(Vector2.Zero));
        _ui.World.Frame();
        for (var i = 1; i <= 4; i++)
        {
            _ui.Finger.Move(_ui.Screen(new Vector2(0, -50 * i)));
            _ui.World.Frame();
        }
        var pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199f, -20f);
        _ui.Finger.Release();
        for (var i = 0; i < 40; i++)
            _ui.World.Frame();
        Assert.Equal(0f, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void MasksClipTheDrawAndTheHits()
    {
        var scroll = MakeView(out var content);
        var far = UiFixture.Rect("far", content, Vector2.Zero, new Vector2(100, 100));
        far.AnchoredPosition = new Vector2(0, -200);
        UiFixture.With<Image>(far);
        UiFixture.With<Button>(far);
        _ui.World.Frame();

        // The content's centre is 300 below the view's centre, so the child sits at -500, below the view's edge at -200.
        Assert.Equal(-5f, far.Position.Y, 3);
        Assert.Null(_ui.Ui.Raycast(_ui.Screen(new Vector2(0, -500))));
        // Half way scrolls up by 300, which takes the child's centre from -500 to -200. That is
        // exactly on the view's lower edge, and the point must still hit.
        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(far.GameObject, _ui.Ui.Raycast(_ui.Screen(new Vector2(0, far.Position.Y * 100)))?.GameObject);
        var list = new DrawList();
        RenderSystem.Of(_ui.World).Build(list);
        // The child is drawn last, so its quad is the last one. The clip is the view centred on
        // the canvas: (640 - 300) / 2 = 170 and (1200 - 400) / 2 = 400.
        var clip = list.Ui.Quads[^1].Clip;
        Assert.Equal(new RectF(170, 400, 300, 400), clip);
    }

    /// <summary>
    /// One pixel equals one canvas unit here, so the target has the rectangle's own numbers. The
    /// image and the camera must share one texture object, not two of equal size.
    /// </summary>
    [Fact]
    public void ACameraPictureGivesTheCameraATargetOfTheRectanglesPixelSize()
    {
        var rect = UiFixture.Rect("picture", _ui.Root, Vector2.Zero, new Vector2(320, 240));
        var raw = UiFixture.With<RawImage>(rect);
        var camera = new GameObject("Ui3DCamera").AddComponent<Camera>();
        var picture = rect.GameObject.AddComponent<CameraPicture>();
        picture.Camera = camera;
        _ui.World.Frame();
        Assert.Same(camera.TargetTexture, raw.Texture);
        Assert.Equal((320, 240), (camera.TargetTexture!.Width, camera.TargetTexture.Height));
    }

    [Fact]
    public void ARowInsideAPageHandsAnUpwardDragToThePage()
    {
        var page = MakeView(out var pageContent);
        var row = UiFixture.Rect("row", pageContent, Vector2.Zero, new Vector2(300, 150));
        // The content hangs from the view's top; 400 above its centre is 100 above the view's centre.
        row.AnchoredPosition = new Vector2(0, 400);
        UiFixture.With<Image>(row);
        var rowContent = UiFixture.Rect("cards", row, Vector2.Zero, new Vector2(900, 150));
        var rowScroll = UiFixture.With<ScrollRect>(row);
        rowScroll.Content = rowContent;
        rowScroll.Horizontal = true;
        rowScroll.Vertical = false;
        _ui.World.Frame();
        // World positions are a hundredth of canvas units, and Drag takes canvas units.
        var rowCentre = new Vector2(row.Position.X, row.Position.Y) * 100;
        // Read after a frame has run, so that any placement done by the row's own scrolling is not
        // mistaken for movement caused by the drag.
        var rowStart = rowContent.AnchoredPosition;

        // Mostly upward, with 4 units sideways. The row scrolls only horizontally, so the page
        // must take the whole gesture and even those 4 units must not shift the cards.
        _ui.Drag(rowCentre, rowCentre + new Vector2(4, 120), steps: 4);

        Assert.True(pageContent.AnchoredPosition.Y > 60, $"page at {pageContent.AnchoredPosition}");
        Assert.Equal(rowStart.X, rowContent.AnchoredPosition.X, 2);
        Assert.NotNull(page);
    }
}
