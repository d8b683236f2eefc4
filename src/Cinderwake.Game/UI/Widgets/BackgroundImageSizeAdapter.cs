using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Grows a background picture so that it covers the screen whatever its shape, with a unit to spare.</summary>
public sealed class BackgroundImageSizeAdapter : Component
{
    public const float Bleed = 2f;

    private Vector2 mInitSize;
    private (int Width, int Height) _fittedTo;

    protected override void Awake()
    {
        if (Transform is not RectTransform rect)
            return;
        mInitSize = rect.Size;
        ChangeSize();
    }

    // A desktop window can change its shape, so the picture is refitted whenever the screen does.
    protected override void LateUpdate()
    {
        var input = InputSystem.Current;
        if (_fittedTo != (input.ScreenWidth, input.ScreenHeight))
            ChangeSize();
    }

    public void ChangeSize()
    {
        if (Transform is not RectTransform rect)
            return;
        var input = InputSystem.Current;
        _fittedTo = (input.ScreenWidth, input.ScreenHeight);
        rect.SetSize(CoverSize(mInitSize, input.ScreenWidth, input.ScreenHeight));
    }

    /// <summary>The size that covers a screen of that shape: scaled by the ratio of ratios and 2 larger each way.</summary>
    public static Vector2 CoverSize(Vector2 size, float screenWidth, float screenHeight)
    {
        var s = screenHeight / screenWidth;
        var r = size.Y / size.X;
        float factor;
        if (s > r)
            factor = s * size.X / size.Y;
        else if (s < r)
            factor = size.Y / s / size.X;
        else
            return size;
        return new Vector2(Bleed + factor * size.X, Bleed + factor * size.Y);
    }
}
