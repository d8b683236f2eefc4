/*
 * Sets the screen size, opens the wheel, taps its chance button and compares screen rectangles
 * before tapping the list closed. The size comes first because the rectangles are measured on that
 * screen.
 */
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>The chance list opened from the wheel's button covers the wheel and shows one close button.</summary>
public sealed class WheelChanceListTests : ScreenTest
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void TheChanceListHidesTheWheelAndClosesFromTheWindowsOwnCorner(int width, int height)
    {
        AtScreen(width, height);
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Seconds(0.5f);
        var view = wheel.View!;
        // Measured before the list opens; the list's own button must later match this rectangle
        // exactly, so the close button seems to stay in place.
        var windowClose = ScreenRect(view.CloseButton!.Transform);
        TapOn(view.ProbabilityButton);
        Frames(3);
        var list = view.ProbabilityView;
        Assert.True(list.IsShown, "the chance button shows no list");

        var cover = ScreenRect(list.Transform);
        // The pointer is found by name beside the turning table, under the same parent.
        var pointer = ScreenRect(view.LuckyDarwTableTransform.Parent!.Find("Pointer")!);
        Assert.True(Inside(pointer, cover), $"the wheel's pointer {pointer} shows beside the list {cover}");
        Assert.Equal(windowClose, ScreenRect(list.CloseButton!.Transform));

        TapOn(list.CloseButton);
        Frames(3);
        Assert.False(list.IsShown, "the list's close button leaves the list open");
        Assert.True(wheel.IsActive, "closing the list closes the wheel too");
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Edges may touch: a rectangle counts as inside itself.
    /// </summary>
    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.XMax <= outer.XMax && inner.Y >= outer.Y && inner.YMax <= outer.YMax;
}
