/*
 * Builds paths, paints and colours for drawing with Skia, and keeps nothing between calls.
 * CutRect, Round and Poly give the outline, while Fill, Stroke, Vertical and Radial give the paint
 * to draw it with. Each path and paint is a new disposable object that belongs to the caller.
 */
using SkiaSharp;

namespace Cinderwake.Content.Kit;

/// <summary>Paths and paints for the kit's art.</summary>
internal static class Shapes
{
    /// <summary>A rectangle with 45° cuts at the corners asked for and rounded others.</summary>
    public static SKPath CutRect(
        SKRect r,
        float cutTopLeft,
        float cutTopRight,
        float cutBottomRight,
        float cutBottomLeft
    )
    {
        // Runs clockwise from the top edge, two points per corner. A cut of 0 puts both points on
        // the corner and leaves it square. Two cuts on one side must not add up to more than that
        // side, or the outline crosses itself.
        var path = new SKPathBuilder();
        path.MoveTo(r.Left + cutTopLeft, r.Top);
        path.LineTo(r.Right - cutTopRight, r.Top);
        path.LineTo(r.Right, r.Top + cutTopRight);
        path.LineTo(r.Right, r.Bottom - cutBottomRight);
        path.LineTo(r.Right - cutBottomRight, r.Bottom);
        path.LineTo(r.Left + cutBottomLeft, r.Bottom);
        path.LineTo(r.Left, r.Bottom - cutBottomLeft);
        path.LineTo(r.Left, r.Top + cutTopLeft);
        path.Close();
        return path.Detach();
    }

    public static SKPath Round(SKRect r, float radius)
    {
        var path = new SKPathBuilder();
        path.AddRoundRect(r, radius, radius, SKPathDirection.Clockwise);
        return path.Detach();
    }

    /// <summary>
    /// Clamps first so that each channel fits a byte, then drops the fraction: 0.5 gives 127.
    /// </summary>
    public static SKColor Color(System.Numerics.Vector4 c) =>
        new(
            (byte)(Math.Clamp(c.X, 0, 1) * 255),
            (byte)(Math.Clamp(c.Y, 0, 1) * 255),
            (byte)(Math.Clamp(c.Z, 0, 1) * 255),
            (byte)(Math.Clamp(c.W, 0, 1) * 255)
        );

    /// <summary>
    /// The casts keep the low eight bits of each shift, so 0xFF7A1A splits into FF, 7A and 1A;
    /// alpha comes only from its own argument.
    /// </summary>
    public static SKColor Hex(uint rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public static SKPaint Fill(SKColor color) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Fill,
        };

    public static SKPaint Stroke(SKColor color, float width) =>
        new()
        {
            Color = color,
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeCap = SKStrokeCap.Round,
        };

    /// <summary>
    /// The gradient spans r's height, so r should be the bounds of the shape being filled; beyond
    /// them Clamp holds the end colours.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, r.Top),
                new SKPoint(0, r.Bottom),
                [top, bottom],
                SKShaderTileMode.Clamp
            ),
        };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) =>
        new()
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
        };

    /// <summary>
    /// t runs from 0, unchanged, to 1, white: a channel of 100 at 0.5 becomes 177.
    /// </summary>
    public static SKColor Lighten(SKColor c, float t) =>
        new(
            (byte)(c.Red + (255 - c.Red) * t),
            (byte)(c.Green + (255 - c.Green) * t),
            (byte)(c.Blue + (255 - c.Blue) * t),
            c.Alpha
        );

    /// <summary>
    /// The factor is the share kept, so a smaller one is darker: 200 at 0.5 becomes 100.
    /// </summary>
    public static SKColor Darken(SKColor c, float factor) =>
        new((byte)(c.Red * factor), (byte)(c.Green * factor), (byte)(c.Blue * factor), c.Alpha);

    /// <summary>A path from points given in a 0..100 box, scaled to <paramref name="size"/> pixels.</summary>
    public static SKPath Poly(float size, params float[] xy)
    {
        var path = new SKPathBuilder();
        var s = size / 100f;
        path.MoveTo(xy[0] * s, xy[1] * s);
        // Starts at the second pair, as MoveTo used the first, and ignores an unpaired last
        // number. At size 64 the point 50, 25 lands on 32, 16.
        for (var i = 2; i + 1 < xy.Length; i += 2)
            path.LineTo(xy[i] * s, xy[i + 1] * s);
        path.Close();
        return path.Detach();
    }
}
