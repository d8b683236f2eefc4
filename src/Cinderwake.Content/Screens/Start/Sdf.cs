using System.Numerics;

namespace Cinderwake.Content.Screens.Start;

/// <summary>Signed distances of the title picture's shapes: negative inside, positive outside.</summary>
internal static class Sdf
{
    public static float Circle(Vector2 p, float radius) => p.Length() - radius;

    /// <summary>A box of half size <paramref name="half"/> with rounded corners.</summary>
    public static float Box(Vector2 p, Vector2 half, float round)
    {
        var q = Vector2.Abs(p) - half + new Vector2(round);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - round;
    }

    public static float RotatedBox(Vector2 p, Vector2 centre, Vector2 half, float round, float radians)
    {
        var local = Rotate(p - centre, -radians);
        return Box(local, half, round);
    }

    /// <summary>A segment from a to b with a radius that tapers from ra to rb.</summary>
    public static float Capsule(Vector2 p, Vector2 a, Vector2 b, float ra, float rb)
    {
        var pa = p - a;
        var ba = b - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / Vector2.Dot(ba, ba), 0f, 1f);
        return (pa - ba * h).Length() - (ra + (rb - ra) * h);
    }

    public static Vector2 Rotate(Vector2 p, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(c * p.X - s * p.Y, s * p.X + c * p.Y);
    }

    public static float Union(float a, float b) => MathF.Min(a, b);

    /// <summary>A union that melts the seam over <paramref name="k"/>.</summary>
    public static float SmoothUnion(float a, float b, float k)
    {
        var h = Math.Clamp(0.5f + 0.5f * (b - a) / k, 0f, 1f);
        return b + (a - b) * h - k * h * (1f - h);
    }
}
