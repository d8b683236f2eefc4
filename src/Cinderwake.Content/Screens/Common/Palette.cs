/*
 * Holds the screens' shared colours and the small helpers that derive others from them. Static
 * fields are initialised from top to bottom, so Quality must stay below the named colours it
 * copies, or it would pick up zeros. Its length also decides how many frames ScreenArt registers.
 */
using System.Numerics;

namespace Cinderwake.Content.Screens.Common;

/// <summary>The house colours of the screens (straight RGBA, 0..1).</summary>
public static class Palette
{
    public static readonly Vector4 Ink = Rgb(0x0E1420);
    public static readonly Vector4 Panel = Rgb(0x1B2536);
    public static readonly Vector4 Raised = Rgb(0x27354C);
    public static readonly Vector4 Line = Rgb(0x3E5273);
    public static readonly Vector4 Text = Rgb(0xF3F6FB);
    public static readonly Vector4 Dim = Rgb(0x9FB0C9);
    public static readonly Vector4 Ember = Rgb(0xFF7A1A);
    public static readonly Vector4 Gold = Rgb(0xFFC53D);
    public static readonly Vector4 Cyan = Rgb(0x35C8F0);
    public static readonly Vector4 Green = Rgb(0x58D36B);
    public static readonly Vector4 Red = Rgb(0xF0433A);
    public static readonly Vector4 Purple = Rgb(0xB160E8);
    public static readonly Vector4 Blue = Rgb(0x3D8BFF);
    public static readonly Vector4 Orange = Rgb(0xFF9A2E);

    /// <summary>Frame colours by equipment quality, White to DrakRed.</summary>
    public static readonly Vector4[] Quality = [Rgb(0x8C97A8), Green, Blue, Purple, Orange, Red];

    /// <summary>
    /// Takes 0xRRGGBB and ignores higher bits; 0xFF7A1A becomes about (1, 0.48, 0.10).
    /// </summary>
    public static Vector4 Rgb(int rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, alpha);

    public static Vector4 WithAlpha(Vector4 c, float alpha) => c with { W = alpha };

    /// <summary>
    /// Alpha is left alone and nothing is clamped, so a factor above 1 can pass 1.
    /// </summary>
    public static Vector4 Scale(Vector4 c, float f) => new(c.X * f, c.Y * f, c.Z * f, c.W);
}
