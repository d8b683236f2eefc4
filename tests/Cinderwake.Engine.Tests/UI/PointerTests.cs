/*
 * Drives clicks, raycasts and drags through a simulated finger and checks which widget receives
 * them. Most tests build buttons with MakeButton, attach counting or logging listeners, act at the
 * centre of the canvas where the widgets overlap, and then read the counts. Wired and DragProbe
 * are components placed on a button's own object to record what reaches it. Finger input is only
 * acted on when a frame runs, so a test that presses by hand must run a frame before reading any
 * result.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class PointerTests
{
    private readonly UiFixture _ui = new();

    /// <summary>
    /// A listener target that lives on the button's object, so copying the object copies it too,
    /// along with the value of Calls at that moment.
    /// </summary>
    private sealed class Wired : Component
    {
        public int Calls;
        public int LastArgument;

        public void Hit() => Calls++;

        public void HitWith(int argument)
        {
            Calls++;
            LastArgument = argument;
        }
    }

    /// <summary>
    /// Gives the button an Image on the same 100 by 80 rectangle, because raycasts find graphics
    /// and the button is reached through the one it sits with.
    /// </summary>
    private (Button Button, Image Image) MakeButton(string name, Transform parent, Vector2 at)
    {
        var rect = UiFixture.Rect(name, parent, at, new Vector2(100, 80));
        var image = UiFixture.With<Image>(rect);
        return (UiFixture.With<Button>(rect), image);
    }

    /// <summary>
    /// The cover is created after the button under the same parent, so it lies on top. At alpha 0
    /// it still absorbs the first tap. Repeating that tap with the cover inactive shows that
    /// nothing else was stopping the click.
    /// </summary>
    [Fact]
    public void TheTopmostGraphicTakesTheHit_InvisibleOnesIncluded()
    {
        var (back, _) = MakeButton("back", _ui.Root, Vector2.Zero);
        var cover = UiFixture.Rect("cover", _ui.Root, Vector2.Zero, new Vector2(200, 200));
        UiFixture.With<Image>(cover).Alpha = 0f;
        var clicks = 0;
        back.OnClick.AddListener(() => clicks++);

        _ui.Tap(Vector2.Zero);
        Assert.Equal(0, clicks);

        cover.GameObject.SetActive(false);
        _ui.Tap(Vector2.Zero);
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The group has no graphic of its own, so any hit comes from the button inside it, and the
    /// group's settings have to reach down to that child.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, 1)]
    [InlineData(0f, true, true, 1)] // alpha 0 alone still takes touches
    [InlineData(1f, false, true, 0)] // not interactable: drawn, takes the touch, no click
    [InlineData(1f, true, false, 0)] // touches pass through the group
    public void CanvasGroupsSwitchAlphaInteractionAndBlockingIndependently(
        float alpha,
        bool interactable,
        bool blocks,
        int expected
    )
    {
        var group = UiFixture.Rect("group", _ui.Root, Vector2.Zero, new Vector2(300, 300));
        var canvasGroup = UiFixture.With<CanvasGroup>(group);
        canvasGroup.Alpha = alpha;
        canvasGroup.Interactable = interactable;
        canvasGroup.BlocksRaycasts = blocks;
        var (button, _) = MakeButton("b", group, Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _ui.Tap(Vector2.Zero);

        Assert.Equal(expected, clicks);
        // Separates the two rows that expect no click: with Interactable off the raycast still
        // finds the button, while with BlocksRaycasts off it finds nothing.
        Assert.Equal(blocks, _ui.Ui.Raycast(_ui.Screen(Vector2.Zero)) is not null);
    }

    [Fact]
    public void AWidgetAtScaleZeroTakesNoHits()
    {
        var (button, _) = MakeButton("b", _ui.Root, Vector2.Zero);
        // The rectangle shrinks to the very point being tested, so a bounds check that accepts its
        // own edges would still report a hit here.
        button.Transform.LocalScale = Vector3.Zero;
        Assert.Null(_ui.Ui.Raycast(_ui.Screen(Vector2.Zero)));
    }

    [Fact]
    public void RemoveAllListenersKeepsWiredHandlers_AndCopiesKeepOnlyWiredOnesPointingAtTheCopy()
    {
        var (button, _) = MakeButton("b", _ui.Root, Vector2.Zero);
        var wired = button.GameObject.AddComponent<Wired>();
        // The target is passed in as an argument and the static lambda cannot capture it. That
        // lets a copied button call its own Wired; a captured variable would tie the copy to the
        // first one.
        button.OnClick.AddPersistent(wired, static w => w.Hit());
        var runtime = 0;
        button.OnClick.AddListener(() => runtime++);
        button.OnClick.AddListener(() => runtime++);

        button.OnClick.Invoke();
        Assert.Equal((1, 2), (wired.Calls, runtime));

        button.OnClick.RemoveAllListeners();
        button.OnClick.Invoke();
        Assert.Equal((2, 2), (wired.Calls, runtime));

        // Gives the button a runtime listener again before it is copied. Without one, an unchanged
        // runtime count would not show that copies drop such listeners.
        button.OnClick.AddListener(() => runtime++);
        var copy = GameObject.Instantiate(button.GameObject, _ui.Root);
        copy.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(3, copy.GetComponent<Wired>()!.Calls); // its copied count of 2, plus one
        // Neither number moved, so the copy called neither the first button's Wired nor the
        // runtime listener.
        Assert.Equal((2, 2), (wired.Calls, runtime));
    }

    /// <summary>
    /// The outer button is enlarged to 300 by 300 so the inner one lies wholly within it and both
    /// are under the finger. The press is done by hand rather than with Tap because IsPressed has
    /// to be read between press and release.
    /// </summary>
    [Fact]
    public void AButtonInsideAButtonTakesTheClickAlone_AndPressSinksIt()
    {
        var (cell, _) = MakeButton("cell", _ui.Root, Vector2.Zero);
        ((RectTransform)cell.Transform).SizeDelta = new Vector2(300, 300);
        var (inner, _) = MakeButton("inner", cell.Transform, Vector2.Zero);
        inner.SinkDepth = 4;
        var log = new List<string>();
        cell.OnClick.AddListener(() => log.Add("cell"));
        inner.OnClick.AddListener(() => log.Add("inner"));

        _ui.Look(Vector2.Zero);
        _ui.Finger.Press(_ui.Screen(Vector2.Zero));
        _ui.World.Frame();
        Assert.True(inner.IsPressed);
        _ui.Finger.Release();
        _ui.World.Frame();

        Assert.Equal(["inner"], log);
        Assert.False(inner.IsPressed);
    }

    [Fact]
    public void ADragIsNoClick()
    {
        var (button, _) = MakeButton("b", _ui.Root, Vector2.Zero);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var drag = button.GameObject.AddComponent<DragProbe>();

        _ui.Drag(Vector2.Zero, new Vector2(30, 0));

        Assert.Equal(0, clicks);
        // Distinct keeps first occurrences in order, so this checks the sequence without depending
        // on how many drag events the movement was split into.
        Assert.Equal(["begin", "drag", "end"], drag.Events.Distinct());
        Assert.Equal(30f, drag.Total.X, 1);
    }

    /// <summary>
    /// Sits beside the Button on one object, so both are candidates for the same press and the test
    /// can see the drag win over the click.
    /// </summary>
    private sealed class DragProbe : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = [];
        public Vector2 Total;

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("begin");

        public void OnDrag(PointerEventData eventData)
        {
            Events.Add("drag");
            // Measured from the press point each time and overwritten, not summed, so the last
            // event alone gives the full 30 units however many steps there were.
            Total = eventData.Position - eventData.PressPosition;
        }

        public void OnEndDrag(PointerEventData eventData) => Events.Add("end");
    }
}
