/*
 * Checks small interface helpers: the background size adapter, the lights of the UI camera, the
 * invisible touch catcher and the test for a touch on a rectangle. SetScreen and the pointer calls
 * write straight into the current InputSystem, which the helpers measure against. Sizing on
 * creation is read at once, while a later change of screen or pointer needs Frames before its
 * effect is checked.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class FrameworkWidgetTests : UiTest
{
    private static RectTransform NewRect(string name, Vector2 size)
    {
        var go = GameObject.New<RectTransform>(name);
        var rect = (RectTransform)go.Transform;
        rect.SetSize(size);
        return rect;
    }

    private static void SetScreen(int width, int height)
    {
        InputSystem.Current.ScreenWidth = width;
        InputSystem.Current.ScreenHeight = height;
    }

    /// <summary>
    /// The expected sizes keep the 1000 by 2000 shape, scale it to cover the screen's shape and add
    /// 2 units on both axes. For 1080 by 2400 the height must be 1000 * 2400 / 1080 = 2222.2, a
    /// scale of 1.111, giving 1113.1 by 2224.2. For 1080 by 1920 the scale is 1.125, giving 1127 by
    /// 2252. A screen of the same shape leaves the size as it is.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 1113.1f, 2224.2f)]
    [InlineData(1080, 1920, 1127f, 2252f)]
    [InlineData(1000, 2000, 1000f, 2000f)]
    public void ABackgroundGrowsToCoverTheScreenOnCreation(int screenWidth, int screenHeight, float width, float height)
    {
        SetScreen(screenWidth, screenHeight);
        var rect = NewRect("Background", new Vector2(1000, 2000));
        rect.GameObject.AddComponent<BackgroundImageSizeAdapter>();
        Assert.Equal(width, rect.Size.X, 0.1f);
        Assert.Equal(height, rect.Size.Y, 0.1f);
    }

    [Fact]
    public void ABackgroundRefitsFromItsLaidOutSize_WhenTheWindowChangesShape()
    {
        SetScreen(1080, 2400);
        var rect = NewRect("Background", new Vector2(1000, 2000));
        rect.GameObject.AddComponent<BackgroundImageSizeAdapter>();
        // The new screen has the background's own 1:2 shape, so the size must return to exactly
        // 1000 by 2000. Fitting from the enlarged size of the first fit would not get there.
        SetScreen(1000, 2000);
        Frames();
        Assert.Equal(new Vector2(1000, 2000), rect.Size);
    }

    [Fact]
    public void TheCameraLightsFollowTheEvent_OnlyWhileTheCameraIsActive()
    {
        var camera = new GameObject("Camera");
        var light = new GameObject("Light");
        camera.AddComponent<UICamera>().LightList.Add(light);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_UICAMERA_LIGHT, false);
        Assert.False(light.ActiveSelf);
        camera.SetActive(false);
        // The light is still off from the first event, so finding it on here would mean that the
        // inactive camera had listened.
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_UICAMERA_LIGHT, true);
        Assert.False(light.ActiveSelf);
        camera.SetActive(true);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_UICAMERA_LIGHT, true);
        Assert.True(light.ActiveSelf);
    }

    [Fact]
    public void AnEmptyGraphicCatchesTheTouch_OverThePictureBelowIt()
    {
        var layer = Layer(ViewLayer.Popup);
        var picture = NewRect("Picture", new Vector2(200, 200));
        picture.SetParent(layer, false);
        picture.GameObject.AddComponent<Image>();
        var catcher = NewRect("Catcher", new Vector2(200, 200));
        // Added after the picture, the catcher lies above it. Both cover the centre of the screen,
        // so the order decides which one the raycast returns.
        catcher.SetParent(layer, false);
        var empty = catcher.GameObject.AddComponent<Empty4Raycast>();
        var centre = new Vector2(InputSystem.Current.ScreenWidth / 2f, InputSystem.Current.ScreenHeight / 2f);
        Assert.Same(empty, Engine.UI.UiSystem.Of(World).Raycast(centre));
    }

    /// <summary>
    /// The target reaches 100 units sideways and 50 up and down from the centre, and the extended
    /// scope makes that 130 and 80. So 120 sideways counts only when extended, 140 never does, and
    /// (-125, -75) passes because it keeps within both wider limits.
    /// </summary>
    [Theory]
    [InlineData(90, 0, true, true)]
    [InlineData(120, 0, false, true)]
    [InlineData(0, 70, false, true)]
    [InlineData(140, 0, false, false)]
    [InlineData(-125, -75, false, true)]
    public void ATouchCountsOnARectangle_OrWithinThirtyUnitsOfItWhenTheScopeIsExtended(
        float dx,
        float dy,
        bool onRect,
        bool onExtended
    )
    {
        var rect = NewRect("Target", new Vector2(200, 100));
        rect.SetParent(Layer(ViewLayer.Popup), false);
        var input = InputSystem.Current;
        input.SetPointer(new Vector2(input.ScreenWidth / 2f + dx, input.ScreenHeight / 2f + dy), false);
        Frames();
        Assert.Equal(
            (onRect, onExtended),
            (UITools.IsTouchPointOnRectTransform(rect, false), UITools.IsTouchPointOnRectTransform(rect, true))
        );
    }
}
