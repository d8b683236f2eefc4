/*
 * Turns 0xRRGGBB numbers into RGBA vectors and keeps a fixed set of them for the code that builds
 * the showroom's shapes. The fields are filled by Hex when the type is initialised and are
 * read-only from then on.
 */
using System.Numerics;

namespace Cinderwake.Desktop.Showroom;

/// <summary>Colours of the showroom, RGBA 0..1.</summary>
public static class Palette
{
    /// <summary>
    /// Shifts and masks out one byte per channel, so 0x6E7F48 becomes about (0.43, 0.50, 0.28, 1).
    /// Bits above the low 24 are dropped; alpha comes from the parameter alone and is not clamped.
    /// </summary>
    public static Vector4 Hex(uint rgb, float alpha = 1) =>
        new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);

    public static readonly Vector4 Olive = Hex(0x6E7F48);
    public static readonly Vector4 OliveDark = Hex(0x4C5932);
    public static readonly Vector4 Cyan = Hex(0x35C8F0);
    public static readonly Vector4 Gunmetal = Hex(0x2B3038);
    public static readonly Vector4 Boot = Hex(0x3A3D30);
    public static readonly Vector4 Skin = Hex(0xC99A78);
    public static readonly Vector4 Asphalt = Hex(0x4E4A55);
    public static readonly Vector4 Sand = Hex(0xD39A64);
    public static readonly Vector4 SandDark = Hex(0xB97F52);
    public static readonly Vector4 Stripe = Hex(0xF3E6C0);
    public static readonly Vector4 Concrete = Hex(0xB4B0A8);
    public static readonly Vector4 Hazard = Hex(0xFFC53D);
    public static readonly Vector4 Crate = Hex(0xA8743A);
    public static readonly Vector4 Barrel = Hex(0xE0483A);
    public static readonly Vector4 Mountain = Hex(0xC98466);
    public static readonly Vector4 MountainFar = Hex(0xD9A07C);
    public static readonly Vector4 Wall = Hex(0xE2B98A);
    public static readonly Vector4 Window = Hex(0x4A3B3A);
}
