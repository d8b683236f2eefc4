/*
 * Covers where layout groups, size fitters, window animations and rotation put widgets. Tests
 * build a small tree under the fixture's root, then run a frame or force the layout, because
 * positions are read only after that pass. Expected values are worked out by hand from sizes,
 * spacing and padding in canvas units.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class LayoutTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// Makes a 400 by 400 group with 100 by 50 children, the sizes that the expected positions
    /// below rest on.
    /// </summary>
    private RectTransform Group<T>(out T group, int children)
        where T : LayoutGroup, new()
    {
        var rect = UiFixture.Rect("group", _ui.Root, Vector2.Zero, new Vector2(400, 400));
        group = UiFixture.With<T>(rect);
        for (var i = 0; i < children; i++)
            UiFixture.Rect($"c{i}", rect, Vector2.Zero, new Vector2(100, 50));
        return rect;
    }

    [Fact]
    public void AVerticalGroupSkipsInactiveChildrenAndHonoursNegativePadding()
    {
        var rect = Group<VerticalLayoutGroup>(out var group, 3);
        group.Spacing = 10;
        group.Padding = new Padding(-5, 0, -20, 0);
        rect.GetChild(1).GameObject.SetActive(false);

        _ui.World.Frame();

        // Top edge at 200; the first child's top pokes 20 above it, the third follows the first.
        var first = (RectTransform)rect.GetChild(0);
        var third = (RectTransform)rect.GetChild(2);
        // The left edge is -200 - 5 = -205, and half the width brings the centre to -155. The top
        // is 200 + 20 = 220, and half the height brings it to 195.
        Assert.Equal(new Vector2(-155, 195), new Vector2(first.LocalPosition.X, first.LocalPosition.Y));
        // The inactive second child takes neither height nor spacing, so the step is one child of
        // 50 plus one gap of 10.
        Assert.Equal(195 - 60, third.LocalPosition.Y, 3);
    }

    [Fact]
    public void ADisabledGroupLeavesItsChildrenWhereTheyAre_AndReArrangesWhenEnabled()
    {
        var rect = Group<HorizontalLayoutGroup>(out var group, 2);
        _ui.World.Frame();
        var second = (RectTransform)rect.GetChild(1);
        var placed = second.AnchoredPosition;

        group.Enabled = false;
        second.AnchoredPosition = new Vector2(999, 0);
        _ui.World.Frame();
        // A running group would have moved the child back during this frame.
        Assert.Equal(new Vector2(999, 0), second.AnchoredPosition);

        group.Enabled = true;
        _ui.World.Frame();
        Assert.Equal(placed, second.AnchoredPosition);
    }

    [Fact]
    public void AGridWithAFixedColumnCountAndAFitterSizesItsContent()
    {
        var rect = Group<GridLayoutGroup>(out var grid, 5);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.CellSize = new Vector2(100, 80);
        grid.Spacing = new Vector2(10, 10);
        grid.Padding = new Padding(0, 0, 16, 0);
        var fitter = UiFixture.With<ContentSizeFitter>(rect);
        fitter.VerticalFit = FitMode.PreferredSize;

        _ui.Ui.ForceLayout();

        // Five cells in two columns need three rows: 16 + 240 + 20 = 276.
        Assert.Equal(16 + 3 * 80 + 2 * 10, rect.Size.Y);
        Assert.Equal(16, grid.Padding.Top);
        var fifth = (RectTransform)rect.GetChild(4);
        // The fifth cell opens the third row: below the padding of 16 come two rows of 90 with
        // their gaps, then half a cell of 40.
        Assert.Equal(new Vector2(50, -16 - 180 - 40), fifth.AnchoredPosition);
    }

    [Fact]
    public void WindowAnimationsFinishAndFireTheirEndEventAtTimeScaleZero()
    {
        var window = UiFixture.Rect("window", _ui.Root, Vector2.Zero, new Vector2(300, 300));
        var animator = UiFixture.With<UiAnimator>(window);
        var log = new List<string>();
        animator.AddClip(UiClip.WindowOpen().Event(0.22f, () => log.Add("opened")));
        animator.AddClip(UiClip.WindowClose());
        animator.Finished += name => log.Add($"end {name}");
        // Stops scaled time, so the clips can only advance on unscaled time.
        _ui.World.Time.TimeScale = 0;

        animator.Play("Open");
        for (var i = 0; i < 20; i++)
            _ui.World.Frame();
        animator.SetTrigger("close");
        // One long step is enough to carry the close clip past its end.
        _ui.World.Frame(0.5f);

        // The clip's own event comes before its end notice, and the trigger close starts the clip
        // that reports itself as Close.
        Assert.Equal(["opened", "end Open", "end Close"], log);
        Assert.Equal(0f, window.GameObject.GetComponent<CanvasGroup>()!.Alpha);

        // Opening again after a close grows back to the window's own size, not the shrunk one.
        animator.Play("Open");
        _ui.World.Frame(0.5f);
        Assert.Equal(1f, window.LocalScale.X, 3);
    }

    [Fact]
    public void APositiveAngleTurnsAWidgetCounterClockwise()
    {
        var arm = UiFixture.Rect("arm", _ui.Root, Vector2.Zero, new Vector2(10, 10));
        var tip = UiFixture.Rect("tip", arm, new Vector2(100, 0), new Vector2(10, 10));
        UiFixture.With<Image>(tip);
        arm.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.Equal(0f, tip.Position.X, 3);
        // The quarter turn takes the tip from (100, 0) to (0, 100) in canvas units, and 100 of
        // those are 1 in world position.
        Assert.Equal(1f, tip.Position.Y, 3);
        // The hit test must follow the rotation as well, so the ray is sent to where the tip now
        // lies.
        Assert.Equal(tip.GameObject, _ui.Ui.Raycast(_ui.Screen(new Vector2(0, 100)))?.GameObject);
    }
}
