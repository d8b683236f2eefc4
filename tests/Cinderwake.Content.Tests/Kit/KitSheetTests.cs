/*
 * Holds the kit's widgets to their size rules and tries a tab with a simulated finger. Each test
 * starts its own world, builds the widgets, and runs frames before it looks at the result. The
 * sheet is built in both languages, because text length can change how a label is fitted.
 */
using System.Numerics;
using Cinderwake.Content.Kit;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UiKit;

public sealed class KitSheetTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSheetKeepsTheHouseRules_TextOf19AndTargetsOf64(bool english)
    {
        var world = World.Start();
        // The count is zeroed before the sheet is built, so the check below sees only errors from
        // building it and from its first frame.
        EngineLog.ResetErrorCount();
        var render = RenderSystem.Of(world);
        render.ScreenWidth = 1280;
        render.ScreenHeight = 1200;
        var canvas = KitSheet.Build(english);
        world.Frame();

        Assert.Equal(0, EngineLog.ErrorCount);
        foreach (var text in canvas.GetComponentsInChildren<Text>())
            Assert.True(text.ShownFontSize >= Kit.MinText, $"'{text.Value}' is drawn at {text.ShownFontSize}");
        foreach (var button in canvas.GetComponentsInChildren<Selectable>())
        {
            // Bars are sliders that only show a value.
            if (button is Slider { Interactable: false })
                continue;
            var size = ((RectTransform)button.Transform).Size;
            Assert.True(size.X >= Kit.MinTarget && size.Y >= Kit.MinTarget, $"'{button.Name}' is {size}");
        }
    }

    [Fact]
    public void ATabTapLightsItAndDimsTheOther()
    {
        var world = World.Start();
        var render = RenderSystem.Of(world);
        var finger = new ScriptedInput();
        InputSystem.Of(world).Source = finger;
        var canvas = GameObject.New<RectTransform>("Canvas").AddComponent<Canvas>();
        UiSystem.Of(world).ForceLayout();
        var tabs = Kit.Tabs(canvas.Transform, ["A", "B"], 170, 64);
        UiSystem.Of(world).ForceLayout();
        var second = tabs.Toggles[1];

        // Turns a world position into screen coordinates: scaled to canvas units, then shifted by
        // half the screen. A tab at the world origin would be pressed at (640, 360) on a 1280 by
        // 720 screen.
        var centre =
            second.Transform.Position * Canvas.CanvasUnitsPerWorldUnit
            + new Vector3(render.ScreenWidth, render.ScreenHeight, 0) / 2;
        // The tabs are in sight a moment before the finger goes down, as a player sees them first.
        for (var i = 0; i <= PressGate.SightSeconds * 60f + 1; i++)
            world.Frame();
        // Press and release each get a frame of their own, so that the input is read once with the
        // finger down and once with it up.
        finger.Press(new Vector2(centre.X, centre.Y));
        world.Frame();
        finger.Release();
        world.Frame();

        Assert.True(second.IsOn);
        Assert.False(tabs.Toggles[0].IsOn);
        // The lit look is a graphic apart from the IsOn state, so both are checked.
        Assert.True(second.Graphic!.Enabled);
        Assert.False(tabs.Toggles[0].Graphic!.Enabled);
    }
}
