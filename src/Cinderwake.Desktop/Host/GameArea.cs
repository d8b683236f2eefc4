namespace Cinderwake.Desktop.Host;

/// <summary>Where the portrait game sits in the window: all of it, or a centred 3:4 column when the window is wider.</summary>
public static class GameArea
{
    public const float WidestAspect = 3f / 4f;

    /// <summary>Pixels from the lower-left corner of the framebuffer.</summary>
    public static (int X, int Y, int Width, int Height) Fit(int framebufferWidth, int framebufferHeight)
    {
        var width = Math.Max(1, framebufferWidth);
        var height = Math.Max(1, framebufferHeight);
        if (width <= height * WidestAspect)
            return (0, 0, width, height);
        var column = Math.Max(1, (int)MathF.Round(height * WidestAspect));
        return ((width - column) / 2, 0, column, height);
    }

    /// <summary>A portrait 9:16 window that fills most of the monitor's height.</summary>
    public static (int Width, int Height) InitialWindow(int monitorWidth, int monitorHeight)
    {
        if (monitorWidth <= 0 || monitorHeight <= 0)
            return (540, 960);
        var height = (int)(monitorHeight * 0.86f);
        var width = (int)(height * 9f / 16f);
        if (width > monitorWidth * 0.95f)
        {
            width = (int)(monitorWidth * 0.95f);
            height = (int)(width * 16f / 9f);
        }
        return (Math.Max(240, width), Math.Max(400, height));
    }
}
