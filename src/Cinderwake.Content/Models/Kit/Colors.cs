/*
 * Turns packed 0xRRGGBB numbers into Vector4 colours and keeps the named palette that figure
 * styles and materials draw on. Hex fills the readonly fields once, when the type is initialised.
 * Shade works out a lighter or darker copy and leaves the palette entry as it was.
 */
using System.Numerics;

namespace Cinderwake.Content.Models.Kit;

/// <summary>The world's flat colours (RGBA 0..1) from the art direction: olive and cyan for the player, warm red for enemies.</summary>
public static class Colors
{
    /// <summary>
    /// Only the low 24 bits count: 0x6E7F48 splits into 110, 127 and 72, each over 255, about
    /// (0.43, 0.50, 0.28).
    /// </summary>
    public static Vector4 Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    /// <summary>
    /// Each channel is capped at 1 on its own, so brightening can shift the hue: Cyan at 1.2 gives
    /// about (0.25, 0.94, 1), its blue cut from 1.13.
    /// </summary>
    public static Vector4 Shade(Vector4 color, float factor) =>
        new(MathF.Min(1, color.X * factor), MathF.Min(1, color.Y * factor), MathF.Min(1, color.Z * factor), color.W);

    // The player.
    public static readonly Vector4 Olive = Hex(0x6E7F48);
    public static readonly Vector4 OliveLight = Hex(0x8A9B5C);
    public static readonly Vector4 OliveDark = Hex(0x4C5932);
    public static readonly Vector4 Cyan = Hex(0x35C8F0);
    public static readonly Vector4 Visor = Hex(0x2FB6E0);

    // Enemies.
    public static readonly Vector4 EnemyRed = Hex(0xD8432F);
    /// <summary>
    /// The sentry uses this for its main armour and inherits it as the dark one, so both tones
    /// match.
    /// </summary>
    public static readonly Vector4 EnemyRedDark = Hex(0x8E2A22);
    public static readonly Vector4 EnemyOrange = Hex(0xF07A2A);
    public static readonly Vector4 EnemyCloth = Hex(0x3A2A2C);

    // Shared.
    public static readonly Vector4 Gunmetal = Hex(0x2B3038);
    public static readonly Vector4 Steel = Hex(0x5A6270);
    public static readonly Vector4 SteelLight = Hex(0x8D95A0);
    public static readonly Vector4 Black = Hex(0x1C1E22);
    public static readonly Vector4 Boot = Hex(0x33352C);
    public static readonly Vector4 Skin = Hex(0xC99A78);
    public static readonly Vector4 Wood = Hex(0x8A5A32);
    public static readonly Vector4 Brass = Hex(0xD6A43A);
    public static readonly Vector4 Hazard = Hex(0xFFC53D);
    public static readonly Vector4 White = Hex(0xF3F6FB);
    public static readonly Vector4 Ember = Hex(0xFF7A1A);
    /// <summary>
    /// Equal to Hazard but held separately, so changing one leaves the other alone.
    /// </summary>
    public static readonly Vector4 Gold = Hex(0xFFC53D);
    public static readonly Vector4 Green = Hex(0x58D36B);
    public static readonly Vector4 Red = Hex(0xF0433A);
}
