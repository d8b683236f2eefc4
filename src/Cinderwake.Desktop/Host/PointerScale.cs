namespace Cinderwake.Desktop.Host;

/// <summary>
/// The dots per inch the game is told for a game area, chosen so that aiming turns about 0.27 degrees a pixel at the
/// reference width and the same angle for a swipe across the area at any other width. The camera turns
/// width × 0.1 / dpi degrees a pixel.
/// </summary>
public static class PointerScale
{
    public const float ReferenceWidth = 540f;
    public const float DegreesPerPixel = 0.27f;
    private const float CameraFactor = 0.1f;

    public static float DpiFor(int areaWidth)
    {
        var width = Math.Max(1, areaWidth);
        return CameraFactor * width * width / (DegreesPerPixel * ReferenceWidth);
    }
}
