/*
 * Paints one pixel of a backlit figure over the colour passed in. Draw maps the pixel into the
 * figure's own space, with the feet at the origin and y upwards, and hands the colour back
 * unchanged where the figure does not cover it. Body gives the distance to the outline, negative
 * inside; Draw asks it once for coverage and again a little nearer the sun for the rim light.
 * Nothing is kept between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cinderwake.Content.Screens.Start;

/// <summary>The title picture's soldier, seen from behind on the road, rifle lowered, backlit by the sun.</summary>
internal static class Soldier
{
    /// <summary>
    /// One unit of figure height in frame units: a point 0.3 above the feet lands at local y 0.5,
    /// about the hips.
    /// </summary>
    private const float Scale = 0.6f;
    private const float FootX = 0.40f;
    private const float FootV = 0.955f;
    private static readonly Vector3 Armour = TitleArt.Hex(0x232A36);
    private static readonly Vector3 Cloth = TitleArt.Hex(0x2E3528);
    private static readonly Vector3 Cyan = TitleArt.Hex(0x35C8F0);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Draw(
        Vector3 c,
        Vector2 p,
        float aspect,
        float px,
        Vector2 sun,
        Vector3 ink,
        Vector3 ember,
        Vector3 gold
    )
    {
        var foot = new Vector2(FootX, FootV * aspect);
        var local = new Vector2((p.X - foot.X) / Scale, (foot.Y - p.Y) / Scale);
        // The box must enclose the whole outline, whose barrel tip reaches x 0.39; a part moved
        // past it would be cut off straight.
        if (local.X < -0.4f || local.X > 0.6f || local.Y < -0.05f || local.Y > 1.05f)
            return c;
        // Body measures in figure units, so the pixel size is divided by the same scale, or the
        // edges would come out too sharp.
        var lpx = px / Scale;
        var d = Body(local);
        var cover = TitleArt.Coverage(d, lpx);
        if (cover <= 0f)
            return c;
        // The y is negated because the frame's y runs down and the figure's runs up.
        var toSun = Vector2.Normalize(new Vector2(sun.X - p.X, -(sun.Y - p.Y)));
        var rimProbe = Body(local + toSun * lpx * 6f);
        // The probe lies 6 pixels nearer the sun. On a straight edge facing the sun it is 6 pixels
        // outside and the rim is full; 4 pixels in, it is 2 outside and gives 0.5; from 6 pixels
        // in, it gives 0.
        var rim = Math.Clamp(rimProbe / (lpx * 4f), 0f, 1f);
        // Smaller than the pack in Body, so a margin of plain armour frames the darker pack.
        var pack = Sdf.Box(local - new Vector2(0f, 0.655f), new Vector2(0.072f, 0.09f), 0.022f);
        var baseColour = local.Y < 0.5f ? Cloth : Armour;
        if (pack < 0f)
            baseColour = Armour * 0.8f;
        var shade = Vector3.Lerp(baseColour * 0.6f, ink, 0.3f);
        var lit = Vector3.Lerp(shade, ember * 0.85f + gold * 0.4f, rim * 0.9f);
        // Mixed in after the rim light, so the strip keeps its cyan on a lit edge.
        var strip = Sdf.Box(local - new Vector2(0f, 0.70f), new Vector2(0.05f, 0.006f), 0.004f);
        lit = Vector3.Lerp(lit, Cyan * 1.2f, TitleArt.Coverage(strip, lpx));
        return Vector3.Lerp(c, lit, cover);
    }

    /// <summary>The silhouette in height units: feet at 0, helmet top near 0.93, x to the right.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Body(Vector2 q)
    {
        var leftLeg = Sdf.Capsule(q, new Vector2(-0.045f, 0.47f), new Vector2(-0.08f, 0.05f), 0.052f, 0.036f);
        var rightLeg = Sdf.Capsule(q, new Vector2(0.045f, 0.47f), new Vector2(0.1f, 0.05f), 0.052f, 0.036f);
        var leftBoot = Sdf.Box(q - new Vector2(-0.085f, 0.025f), new Vector2(0.04f, 0.025f), 0.012f);
        var rightBoot = Sdf.Box(q - new Vector2(0.105f, 0.025f), new Vector2(0.04f, 0.025f), 0.012f);
        var legs = Sdf.Union(Sdf.Union(leftLeg, rightLeg), Sdf.Union(leftBoot, rightBoot));
        var hips = Sdf.Box(q - new Vector2(0f, 0.49f), new Vector2(0.1f, 0.05f), 0.025f);
        var torso = Sdf.Box(q - new Vector2(0f, 0.645f), new Vector2(0.105f, 0.13f), 0.04f);
        var pack = Sdf.Box(q - new Vector2(0f, 0.66f), new Vector2(0.085f, 0.1f), 0.024f);
        var shoulders = Sdf.Union(
            Sdf.Circle(q - new Vector2(-0.115f, 0.76f), 0.055f),
            Sdf.Circle(q - new Vector2(0.11f, 0.755f), 0.055f)
        );
        var neck = Sdf.Box(q - new Vector2(0f, 0.79f), new Vector2(0.03f, 0.03f), 0.01f);
        var helmet = Sdf.Circle(q - new Vector2(0f, 0.87f), 0.068f);
        var brim = Sdf.Box(q - new Vector2(0f, 0.835f), new Vector2(0.08f, 0.014f), 0.008f);
        // Upper arm and forearm share the elbow point and its radius, 0.034, so they meet without
        // a gap; move both ends together.
        var rightArm = Sdf.Union(
            Sdf.Capsule(q, new Vector2(0.12f, 0.75f), new Vector2(0.175f, 0.625f), 0.04f, 0.034f),
            Sdf.Capsule(q, new Vector2(0.175f, 0.625f), new Vector2(0.13f, 0.555f), 0.034f, 0.03f)
        );
        var leftArm = Sdf.Union(
            Sdf.Capsule(q, new Vector2(-0.12f, 0.75f), new Vector2(-0.075f, 0.63f), 0.04f, 0.034f),
            Sdf.Capsule(q, new Vector2(-0.075f, 0.63f), new Vector2(0.05f, 0.585f), 0.034f, 0.03f)
        );
        // The barrel falls 0.105 over 0.16, close to the -0.55 tilt of the body and stock, so
        // turning the rifle means changing its parts together.
        var rifleBody = Sdf.RotatedBox(q, new Vector2(0.1f, 0.55f), new Vector2(0.16f, 0.028f), 0.01f, -0.55f);
        var barrel = Sdf.Capsule(q, new Vector2(0.22f, 0.475f), new Vector2(0.38f, 0.37f), 0.011f, 0.01f);
        var magazine = Sdf.RotatedBox(q, new Vector2(0.09f, 0.52f), new Vector2(0.018f, 0.05f), 0.006f, -0.25f);
        var stock = Sdf.RotatedBox(q, new Vector2(-0.03f, 0.625f), new Vector2(0.045f, 0.026f), 0.01f, -0.55f);
        var rifle = Sdf.Union(Sdf.Union(rifleBody, barrel), Sdf.Union(magazine, stock));
        var upper = Sdf.SmoothUnion(Sdf.SmoothUnion(torso, shoulders, 0.03f), Sdf.Union(pack, neck), 0.01f);
        var head = Sdf.Union(helmet, brim);
        var body = Sdf.SmoothUnion(Sdf.SmoothUnion(legs, hips, 0.02f), upper, 0.025f);
        // Head, arms and rifle join with a plain union, so their creases stay sharp where the
        // trunk's are rounded.
        return Sdf.Union(Sdf.Union(body, head), Sdf.Union(Sdf.Union(leftArm, rightArm), rifle));
    }
}
