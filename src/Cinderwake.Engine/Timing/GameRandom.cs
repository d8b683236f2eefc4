using System.Numerics;

namespace Cinderwake.Engine.Timing;

/// <summary>
/// A seedable random source (xoshiro128**). Seeds are mixed through SplitMix64, so near-equal seeds give
/// unrelated sequences. Integer ranges exclude the upper end (also when it is below the lower end) and give the
/// lower end for an empty range; float ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    private uint _s0,
        _s1,
        _s2,
        _s3;

    public GameRandom(long seed) => Reseed(seed);

    public void Reseed(long seed)
    {
        var state = unchecked((ulong)seed);
        var a = SplitMix(ref state);
        var b = SplitMix(ref state);
        _s0 = (uint)a;
        _s1 = (uint)(a >> 32);
        _s2 = (uint)b;
        _s3 = (uint)(b >> 32);
        if ((_s0 | _s1 | _s2 | _s3) == 0)
            _s0 = 1;
    }

    private static ulong SplitMix(ref ulong state)
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Where the source stands in its sequence, folded into one number: sources alike here draw alike.</summary>
    public ulong Place => (((ulong)_s0 << 32) | _s1) ^ ((((ulong)_s2 << 32) | _s3) * 0x9E3779B97F4A7C15UL);

    public uint NextUInt()
    {
        var result = BitOperations.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = BitOperations.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A double in [0, 1).</summary>
    public double NextDouble() => (NextUInt() >> 8) * (1.0 / (1 << 24)) + (NextUInt() >> 11) * (1.0 / (1L << 45));

    /// <summary>A float in [0, 1].</summary>
    public float Value => (NextUInt() >> 8) / (float)((1 << 24) - 1);

    /// <summary>An integer from <paramref name="min"/> towards <paramref name="max"/>, excluding max; min when equal.</summary>
    public int Range(int min, int max)
    {
        if (min == max)
            return min;
        var span = (long)max - min;
        var offset = (long)(NextDouble() * Math.Abs(span));
        return (int)(span > 0 ? min + offset : min - offset);
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * Value;

    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    public Vector3 OnUnitSphere()
    {
        while (true)
        {
            var p = InsideUnitSphere();
            var length = p.Length();
            if (length > 1e-3f)
                return p / length;
        }
    }
}
