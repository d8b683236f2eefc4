using System.Numerics;

namespace Cinderwake.Content.Kit;

/// <summary>The house colours. Every widget takes its colours from here.</summary>
public static class Palette
{
    public static readonly Vector4 Ink = Hex(0x0E1420);
    public static readonly Vector4 Panel = Hex(0x1B2536);
    public static readonly Vector4 Raised = Hex(0x27354C);
    public static readonly Vector4 Line = Hex(0x3E5273);
    public static readonly Vector4 Text = Hex(0xF3F6FB);
    public static readonly Vector4 Dim = Hex(0x9FB0C9);

    /// <summary>The one main action of a screen.</summary>
    public static readonly Vector4 Ember = Hex(0xFF7A1A);

    public static readonly Vector4 Gold = Hex(0xFFC53D);

    /// <summary>Choices: the selected tab, a picked toggle.</summary>
    public static readonly Vector4 Cyan = Hex(0x35C8F0);

    /// <summary>Gains and video offers.</summary>
    public static readonly Vector4 Green = Hex(0x58D36B);

    /// <summary>Harm and alerts: red dots, the close button.</summary>
    public static readonly Vector4 Red = Hex(0xF0433A);

    public static readonly Vector4 Steel = Hex(0x55657E);

    public static readonly Vector4 Purple = Hex(0xB05CF0);

    public static readonly Vector4 Blue = Hex(0x3D8BFF);

    public static readonly Vector4 Outline = Hex(0x0A0F18);

    /// <summary>Frame colours by quality tier: common, good, rare, epic, legendary, mythic.</summary>
    public static Vector4 Quality(int tier) =>
        Math.Clamp(tier, 0, 5) switch
        {
            0 => Hex(0x9AA6B8),
            1 => Green,
            2 => Blue,
            3 => Purple,
            4 => Hex(0xFF9A2E),
            _ => Red,
        };

    public static Vector4 Hex(uint rgb, float alpha = 1f) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static Vector4 Shade(Vector4 color, float factor) =>
        new(color.X * factor, color.Y * factor, color.Z * factor, color.W);

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 WithAlpha(Vector4 color, float alpha) => color with { W = alpha };
}
