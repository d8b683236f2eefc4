using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Core;

public sealed class FrameRateDisplayTests : FreshGameTest
{
    // Steps of binary fractions keep the clock exact. Half a second at 8 fps and half at 32: the display shows the
    // mean of the per-frame rates (27.2), not the frames counted in the second (20).
    [Fact]
    public void ShowsTheMeanOfThePerFrameRatesOfEachIntervalInItsGreenLabel()
    {
        var input = InputSystem.Current;
        input.ScreenWidth = 720;
        input.ScreenHeight = 1280;
        var display = new GameObject("FPS").AddComponent<FPSOnGUI>();
        World.Frame(0.0625f);
        Assert.Equal(15f, display.fps);
        Assert.Equal("<color=#00ff00><size=30>FPS:15.00</size></color>", display.LabelText!.Value);

        for (var i = 0; i < 16; i++)
            World.Frame(0.0625f);
        Assert.Equal(16f, display.fps);

        for (var i = 0; i < 4; i++)
            World.Frame(0.125f);
        for (var i = 0; i < 16; i++)
            World.Frame(0.03125f);
        Assert.Equal(27.2f, display.fps, 3);
        World.Frame(0.03125f);
        Assert.Equal("<color=#00ff00><size=30>FPS:27.20</size></color>", display.LabelText!.Value);

        var rect = (RectTransform)display.LabelText.Transform;
        Assert.Equal(new Vector2(720 / 2 - 50 + 10, -(1280 - 100) - 10), rect.AnchoredPosition);
        Assert.Equal(new Vector2(180, 180), rect.SizeDelta);
        Assert.Equal(50f, display.LabelText.FontSize);
        Assert.True(display.LabelText.Bold);
    }
}
