/*
 * Scatters glowing points with a small seeded generator, then adds their light to one pixel at a
 * time. Make fills the array once; Draw only reads it, adding to the colour it is given and
 * returning the sum. The seed must not be zero, since the shifts would then yield zero for ever.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Cinderwake.Content.Screens.Start;

/// <summary>Glowing embers drifting up from the road, placed from a fixed seed so the picture never changes.</summary>
internal sealed class Embers
{
    private readonly Vector4[] _items;

    private Embers(Vector4[] items) => _items = items;

    /// <summary>x, v (0 top to 1 bottom), radius in frame units, brightness.</summary>
    public static Embers Make(int count, uint seed)
    {
        var items = new Vector4[count];
        var state = seed;
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0xFFFFFF;
        }
        for (var i = 0; i < count; i++)
        {
            var v = 0.42f + Next() * 0.56f;
            var near = (v - 0.42f) / 0.56f;
            // The draws run left to right after v, so reordering them changes the picture; lower
            // embers are larger, by a factor from 0.6 to 1.6.
            items[i] = new Vector4(Next(), v, (0.0012f + Next() * 0.0022f) * (0.6f + near), 0.5f + Next() * 0.5f);
        }
        return new Embers(items);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector3 Draw(Vector3 c, Vector2 p, float aspect, float px, Vector3 ember, Vector3 gold)
    {
        foreach (var e in _items)
        {
            var centre = new Vector2(e.X, e.Y * aspect);
            var delta = p - centre;
            // At six radii the glow is down to about 0.0004, so the cut leaves no visible edge.
            var reach = e.Z * 6f;
            if (MathF.Abs(delta.X) > reach || MathF.Abs(delta.Y) > reach)
                continue;
            var d = delta.Length();
            var core = TitleArt.Coverage(d - e.Z, px);
            var glow = MathF.Exp(-d * d / (e.Z * e.Z * 5f)) * 0.55f;
            c += Vector3.Lerp(ember, gold, core) * (core * 0.9f + glow) * e.W;
        }
        return c;
    }
}
