/*
 * Paints the title picture pixel by pixel on the CPU and returns it as a texture. Paint calls
 * Pixels, which runs PaintRow for the rows in parallel; PaintRow asks Shade for each pixel's
 * colour and stores it as four bytes. Shade works from back to front: each layer takes the colour
 * so far and returns it with its own shape blended in, so the order of calls decides what hides
 * what. Positions are measured in picture widths, v is the height as a fraction from 0 to 1, and
 * px is the width of one pixel.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Content.Screens.Start;

/// <summary>
/// The start screen's title picture, painted in code: a dusk sky over a burnt-out highway, a sun low on the
/// horizon, three ranges of hills in haze, a soldier seen from behind with his rifle, rim-lit by the sun, and
/// embers rising from the road. Every shape is a distance field, so edges are smooth at any size.
/// </summary>
public static class TitleArt
{
    /// <summary>
    /// TitleBackdrop registers the sprite under this key, and the screens that show the picture
    /// look it up by the same key.
    /// </summary>
    public const string Path = "Builds/Start/TitleArt";
    public const int Width = 720;
    public const int Height = 1350;

    private static readonly Vector3 Ink = Hex(0x0E1420);
    private static readonly Vector3 Panel = Hex(0x1B2536);
    private static readonly Vector3 Dusk = Hex(0x5B3550);
    private static readonly Vector3 Ember = Hex(0xFF7A1A);
    private static readonly Vector3 Gold = Hex(0xFFC53D);
    private static readonly Vector3 SunCore = Hex(0xFFF1C8);
    private static readonly Vector3 FarHill = Hex(0x7A4A5E);
    private static readonly Vector3 MidHill = Hex(0x3C2B44);
    private static readonly Vector3 NearHill = Hex(0x1C1828);
    private static readonly Vector3 Asphalt = Hex(0x262530);

    /// <summary>
    /// The horizon and the sun's Y are fractions of the height and are multiplied by the aspect
    /// before use; the radius is in widths, about 83 pixels at 720.
    /// </summary>
    private const float HorizonY = 0.615f;
    private static readonly Vector2 Sun = new(0.62f, 0.575f);
    private const float SunRadius = 0.115f;

    public static Texture Paint(int width = Width, int height = Height)
    {
        var texture = new Texture("TitleArt", width, height, Pixels(width, height));
        texture.PaintableBy(() => Pixels(width, height));
        return texture;
    }

    private static byte[] Pixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        var embers = Embers.Make(90, 20261228);
        // Each row writes only its own width * 4 bytes, so the threads need no lock. The embers
        // are made once beforehand, so that all rows draw the same set.
        Parallel.For(0, height, y => PaintRow(pixels, y, width, height, embers));
        return pixels;
    }

    // The picture is painted once, at launch, while the start-up still compiles: the shading is compiled for speed
    // straight away instead of running a million pixels through quick first-pass code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void PaintRow(byte[] pixels, int y, int width, int height, Embers embers)
    {
        // It is 1.875 at the default size. Both coordinates are divided by the width, so p.Y runs
        // from 0 to this value and circles stay round.
        var aspect = (float)height / width;
        for (var x = 0; x < width; x++)
        {
            // Work in a frame 1 wide; v runs down the picture.
            var p = new Vector2((x + 0.5f) / width, (y + 0.5f) / width);
            var c = Shade(p, aspect, 1f / width, embers);
            var i = (y * width + x) * 4;
            pixels[i] = ToByte(c.X);
            pixels[i + 1] = ToByte(c.Y);
            pixels[i + 2] = ToByte(c.Z);
            pixels[i + 3] = 255;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Shade(Vector2 p, float aspect, float px, Embers embers)
    {
        var v = p.Y / aspect;
        var sun = new Vector2(Sun.X, Sun.Y * aspect);
        var c = SkyAt(v, p, sun);
        c = Stars(c, p, aspect, px, v);
        c = Clouds(c, p, aspect, sun);
        c = HillLayer(
            c,
            p,
            aspect,
            px,
            HorizonY - 0.005f,
            0.05f,
            3.1f,
            0.4f,
            Haze(FarHill, Vector3.Lerp(Dusk, Ember, 0.6f), 0.35f)
        );
        // Smoke goes between the far and the middle hills, so the two nearer ridges hide its lower
        // part.
        c = Smoke(c, p, aspect);
        c = HillLayer(c, p, aspect, px, HorizonY + 0.03f, 0.06f, 5.3f, 1.7f, MidHill);
        c = HillLayer(c, p, aspect, px, HorizonY + 0.05f, 0.025f, 8.7f, 2.9f, NearHill);
        c = Road(c, p, aspect, px);
        c = Cover(c, p, aspect, px);
        c = Soldier.Draw(c, p, aspect, px, sun, Ink, Ember, Gold);
        c = embers.Draw(c, p, aspect, px, Ember, Gold);
        c = Vignette(c, p, aspect, v);
        return c;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 SkyAt(float v, Vector2 p, Vector2 sun)
    {
        Vector3 c;
        if (v < 0.3f)
            c = Vector3.Lerp(Ink, Panel, v / 0.3f);
        else if (v < 0.5f)
            c = Vector3.Lerp(Panel, Dusk, (v - 0.3f) / 0.2f);
        else
            c = Vector3.Lerp(Dusk, Ember, Smooth((v - 0.5f) / (HorizonY - 0.5f)));
        var d = Vector2.Distance(p, sun);
        var halo = MathF.Exp(-d * 7f) * 0.85f + MathF.Exp(-d * 2.4f) * 0.25f;
        // The halo adds up to 1.1 at the sun's centre, so colours may pass 1 here; ToByte brings
        // them back into range.
        c += (Gold * 0.9f + Ember * 0.1f) * halo;
        var disc = Coverage(d - SunRadius, 0.004f);
        var core = Vector3.Lerp(Gold, SunCore, Smooth(1f - d / SunRadius));
        return Vector3.Lerp(c, core, disc);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Stars(Vector3 c, Vector2 p, float aspect, float px, float v)
    {
        if (v > 0.4f)
            return c;
        // Every pixel of a cell, 18 pixels wide at the default size, gets the same hash, so they
        // agree on the star's place and size without a stored list. Only hashes from 0.82 up carry
        // a star.
        var cell = new Vector2(MathF.Floor(p.X * 40f), MathF.Floor(p.Y * 40f));
        var hash = MathF.Abs(MathF.Sin(cell.X * 127.1f + cell.Y * 311.7f) * 43758.5453f) % 1f;
        if (hash < 0.82f)
            return c;
        var centre = (cell + new Vector2(hash * 7f % 1f, hash * 13f % 1f)) / 40f;
        var d = Vector2.Distance(p, centre);
        var twinkle = (hash - 0.82f) / 0.18f;
        return c
            + new Vector3(0.85f, 0.9f, 1f) * TitleArt.Coverage(d - px * (0.6f + twinkle), px) * (1f - v / 0.4f) * 0.8f;
    }

    /// <summary>Long clouds across the upper sky, their undersides lit by the low sun.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Clouds(Vector3 c, Vector2 p, float aspect, Vector2 sun)
    {
        var v = p.Y / aspect;
        var shape =
            MathF.Sin(p.X * 5.3f + 1.1f) * 0.5f
            + MathF.Sin(p.X * 13.7f + v * 9f) * 0.3f
            + MathF.Sin(p.X * 31f - 2f) * 0.12f;
        var band = 0f;
        // Each pair is a cloud's height and thickness in v. The shape term bends the band slightly
        // and, where it falls to -0.6 or below, cuts it away, which leaves gaps.
        foreach (var (centre, width) in new[] { (0.38f, 0.018f), (0.445f, 0.012f), (0.25f, 0.01f) })
            band += MathF.Exp(-MathF.Pow((v - centre - shape * 0.012f) / width, 2f)) * TitleArt.Smooth(shape + 0.6f);
        band = Math.Clamp(band, 0f, 1f);
        var glow = MathF.Exp(-MathF.Abs(p.X - sun.X) * 2.2f);
        var lit = Vector3.Lerp(Dusk * 0.55f, Ember * 0.8f + Gold * 0.2f, glow * TitleArt.Smooth((v - 0.2f) / 0.3f));
        return Vector3.Lerp(c, lit, band * 0.75f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Smoke(Vector3 c, Vector2 p, float aspect)
    {
        var v = p.Y / aspect;
        var band = MathF.Sin(p.X * 9f + v * 40f) * 0.5f + MathF.Sin(p.X * 23f - v * 17f) * 0.25f;
        var weight = MathF.Exp(-MathF.Pow((v - 0.545f) / 0.03f, 2f)) * Smooth(band * 0.8f + 0.5f);
        return Vector3.Lerp(c, Dusk * 0.8f, weight * 0.55f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 HillLayer(
        Vector3 c,
        Vector2 p,
        float aspect,
        float px,
        float baseV,
        float amp,
        float freq,
        float phase,
        Vector3 color
    )
    {
        // The three weights add up to 1, so the ridge stays within amp of baseV: the far hills run
        // between 0.56 and 0.66. The wave is subtracted because y grows downwards.
        var ridge =
            baseV
            - amp
                * (
                    0.55f * MathF.Sin(p.X * freq + phase)
                    + 0.3f * MathF.Sin(p.X * freq * 2.3f + phase * 1.7f)
                    + 0.15f * MathF.Sin(p.X * freq * 5.1f)
                );
        // Negative below the ridge, so the colour fills everything down to the bottom edge; nearer
        // hills must therefore be drawn later.
        var d = (ridge * aspect - p.Y) / 1f;
        return Vector3.Lerp(c, color, Coverage(d, px));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Road(Vector3 c, Vector2 p, float aspect, float px)
    {
        var top = (HorizonY + 0.08f) * aspect;
        if (p.Y < top - px)
            return c;
        var t = Math.Clamp((p.Y - top) / (aspect - top), 0f, 1f);
        // The half width grows from 0.02 at the far end to 0.64, wider than the picture, at the
        // bottom.
        var half = 0.02f + t * 0.62f;
        var dx = MathF.Abs(p.X - 0.5f);
        var inside = Coverage(dx - half, px) * Coverage(top - p.Y, px);
        var road = Vector3.Lerp(Asphalt, Asphalt * 0.6f, t);
        road += Ember * 0.35f * MathF.Exp(-MathF.Pow((dx - half) / (0.006f + t * 0.02f), 2f));
        // The power squeezes the 14 dash cycles towards the horizon: the first ends near t =
        // 0.003, while the last starts near 0.85.
        var dashPhase = MathF.Pow(t, 0.45f) * 14f;
        var dash = MathF.Sin(dashPhase * MathF.PI * 2f) > 0.1f ? 1f : 0f;
        var lineWidth = 0.002f + t * 0.012f;
        road = Vector3.Lerp(road, Gold * 0.75f, dash * Coverage(dx - lineWidth, px) * 0.85f);
        var ground = Vector3.Lerp(NearHill, Ink, t);
        var withRoad = Vector3.Lerp(ground, road, inside);
        return Vector3.Lerp(c, withRoad, Coverage(top - p.Y, px));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Cover(Vector3 c, Vector2 p, float aspect, float px)
    {
        // With a half width of 0.2 the block runs off the left edge and ends at x = 0.34, the same
        // 0.34 at which the light below reaches full strength.
        var centre = new Vector2(0.14f, aspect * 0.86f);
        var d = Sdf.Box(p - centre, new Vector2(0.2f, 0.05f), 0.006f);
        if (d > px * 2f)
            return c;
        var block = Hex(0x4A4F5C);
        var stripe = MathF.Sin((p.X + p.Y) * 120f) > 0f ? Gold * 0.9f : Ink;
        var band = MathF.Abs(p.Y - (centre.Y + 0.012f)) < 0.014f ? stripe : block;
        var lit = band * (0.55f + 0.45f * Smooth((p.X - 0.0f) / 0.34f));
        return Vector3.Lerp(c, lit, Coverage(d, px));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Vignette(Vector3 c, Vector2 p, float aspect, float v)
    {
        var dx = (p.X - 0.5f) * 1.4f;
        var dy = v - 0.55f;
        var fall = Math.Clamp(1f - (dx * dx + dy * dy * 1.2f), 0f, 1f);
        c *= 0.55f + 0.45f * fall;
        var top = Smooth(1f - v / 0.28f);
        var bottom = Smooth((v - 0.8f) / 0.2f);
        // The two bands never overlap, as the top one ends at v = 0.28 and the bottom one starts
        // at 0.8, so the weight stays at or below 0.7.
        c = Vector3.Lerp(c, Ink, top * 0.55f + bottom * 0.7f);
        return c;
    }

    /// <summary>
    /// Turns a signed distance into an edge one px wide: 1 from half a px inside, 0.5 on the
    /// outline, 0 from half a px outside. px must be above zero.
    /// </summary>
    internal static float Coverage(float distance, float px) => Math.Clamp(0.5f - distance / px, 0f, 1f);

    /// <summary>
    /// Clamps first, so callers may pass values outside 0 to 1; 0.25 gives about 0.16.
    /// </summary>
    internal static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Vector3 Haze(Vector3 color, Vector3 sky, float amount) => Vector3.Lerp(color, sky, amount);

    internal static Vector3 Hex(int rgb) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>
    /// An input of 1 becomes 0.949 and is stored as 242; full 255 is reached only from about 1.06
    /// upwards.
    /// </summary>
    private static byte ToByte(float value)
    {
        // A gentle tone curve keeps the sun's halo from clipping into flat white.
        var mapped = value / (1f + value * 0.18f) * 1.12f;
        return (byte)Math.Clamp(MathF.Round(MathF.Pow(Math.Clamp(mapped, 0f, 1f), 1f) * 255f), 0f, 255f);
    }
}
