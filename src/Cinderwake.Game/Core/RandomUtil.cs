/*
 * Draws random values from two sources. Index picks, shuffles and weighted picks use the current
 * world's shared source, so each call shifts what its later users draw; Normal_rand uses a
 * separate one seeded from the world. The weighted picks subtract weights from a draw until it
 * falls below zero. PfromC and CfromP draw nothing: they convert between a chance that grows with
 * each failed try and its average rate.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Core;

/// <summary>Index picks, shuffles, weighted picks and a normal sample, on the host's random source.</summary>
public static class RandomUtil
{
    public enum MakeDecimalPlaceType
    {
        Low = 0,
        Up = 1,
        HalfAdjusting = 2,
    }

    private static GameRandom Engine => World.Current.Random;

    /// <summary>A source of its own, apart from the host's, made from the world's seed on first use.</summary>
    private static GameRandom? mOwnSource;

    /// <summary>
    /// Dropping the source on a reset makes the next use seed it again from the world then current.
    /// </summary>
    static RandomUtil() => FreshGame.OnReset(() => mOwnSource = null);

    private static GameRandom Own => mOwnSource ??= new GameRandom(World.Current.Seed ^ 0x5EED);

    /// <summary>
    /// Gives 0 to len - 1; the upper end is exclusive, as in the die roll's Range(1, 7).
    /// </summary>
    public static int RandomIndex(int len) => Engine.Range(0, len);

    public static int RandomDiceValue() => Engine.Range(1, 7);

    /// <summary>Never the last element, except of a one-element list.</summary>
    public static T RandomIntList<T>(IReadOnlyList<T> lst) => lst[Engine.Range(0, lst.Count - 1)];

    /// <summary>
    /// The point lies on the rim, not inside the circle: the angle spans a full turn in radians and
    /// Y stays 0.
    /// </summary>
    public static Vector3 RandomXZOnCircle(float radius)
    {
        var a = Engine.Range(0f, 6.2831855f);
        return new Vector3(radius * MathF.Cos(a), 0, radius * MathF.Sin(a));
    }

    /// <summary>
    /// Reorders the caller's own list and returns that same list.
    /// </summary>
    public static List<T> RandomList<T>(List<T> lst)
    {
        for (var i = 0; i < lst.Count; i++)
        {
            var j = Engine.Range(0, lst.Count - 1);
            (lst[i], lst[j]) = (lst[j], lst[i]);
        }
        return lst;
    }

    /// <summary>One key by weight; a pair is picked once the draw falls below 0, as in the draws without replacement.</summary>
    public static bool RandomOne<T>(IReadOnlyList<(T Key, int Weight)>? lst, out T key)
    {
        key = default!;
        if (lst == null || lst.Count == 0)
            return false;
        var sum = 0;
        foreach (var pair in lst)
            sum += pair.Weight;
        // With weights 2, 3 and 5 the draw is 0 to 9; a draw of 4 goes to 2, then to -1, and picks
        // the second key. A weight of 0 cannot take the draw below 0, so it is never picked.
        var r = RandomIndex(sum);
        foreach (var pair in lst)
        {
            r -= pair.Weight;
            if (r < 0)
            {
                key = pair.Key;
                return true;
            }
        }
        return false;
    }

    public static List<T> RandomByCount<T>(IReadOnlyList<(T Key, int Weight)>? lst, int count)
    {
        var result = new List<T>();
        if (lst == null || count <= 0 || lst.Count == 0)
            return result;
        // When everything is wanted, the keys come back in list order and no draw is made.
        if (count >= lst.Count)
        {
            foreach (var pair in lst)
                result.Add(pair.Key);
            return result;
        }
        var sum = 0;
        foreach (var pair in lst)
            sum += pair.Weight;
        var chosen = new bool[lst.Count];
        for (var round = 0; round < count; round++)
        {
            var r = RandomIndex(sum);
            for (var i = 0; i < lst.Count; i++)
            {
                if (chosen[i])
                    continue;
                r -= lst[i].Weight;
                if (r < 0)
                {
                    chosen[i] = true;
                    // The sum must shrink with the pick, since later rounds skip chosen pairs.
                    // After weight 3 leaves 2, 3 and 5, the draw is 0 to 6, and a 5 goes to 3,
                    // then to -2, picking the last.
                    sum -= lst[i].Weight;
                    result.Add(lst[i].Key);
                    break;
                }
            }
        }
        return result;
    }

    public static List<T> RandomByCount<T>(IReadOnlyList<T>? lst, int count)
    {
        var result = new List<T>();
        if (lst == null || count <= 0 || lst.Count == 0)
            return result;
        if (count >= lst.Count)
            return [.. lst];
        // Picks are removed from a copy, so none repeats and the caller's list stays whole.
        var left = new List<T>(lst);
        for (var round = 0; round < count; round++)
        {
            var r = RandomIndex(left.Count);
            result.Add(left[r]);
            left.RemoveAt(r);
        }
        return result;
    }

    /// <summary>A normal sample around u, clamped to u ± l; a rounded sample below the range gives its lower end.</summary>
    public static float Normal_rand(float u, float d, float l, int decimalPlace)
    {
        if (d <= 0)
            return u;
        var r1 = Own.NextDouble();
        var r2 = Own.NextDouble();
        // The Box-Muller transform turns two uniform draws into a standard normal value; the guard
        // avoids the logarithm of 0 and yields the mean.
        var z = r1 <= 0 ? 0 : Math.Sqrt(-2 * Math.Log(r1)) * Math.Sin(2 * Math.PI * r2);
        var x = (float)(u + z * d);
        if (l > 0)
            x = Math.Clamp(x, u - l, u + l);
        if (decimalPlace < 0)
            return x;
        // Rounding can leave the range again: with u = 1, l = 0.26 and one place, 1.26 rounds to
        // 1.3, so the upper end is cut to 1.2 instead.
        var y = MakeDecimalPlace(x, decimalPlace, MakeDecimalPlaceType.HalfAdjusting);
        if (y >= u - l && y <= u + l)
            return y;
        return y > u + l
            ? MakeDecimalPlace(u + l, decimalPlace, MakeDecimalPlaceType.Low)
            : MakeDecimalPlace(u - l, decimalPlace, MakeDecimalPlaceType.Up);
    }

    /// <summary>
    /// The digits written after the point in inU set the rounding: "1.50" gives two places, "2"
    /// gives none.
    /// </summary>
    public static float Normal_rand(string inU, string inD, string inL) =>
        Normal_rand(
            CastUtil.ParseFloat(inU, 0),
            CastUtil.ParseFloat(inD, 0),
            CastUtil.ParseFloat(inL, 0),
            ParseDecimalPlace(inU)
        );

    public static int ParseDecimalPlace(string num)
    {
        var dot = num.LastIndexOf('.');
        return dot < 0 ? 0 : num.Length - dot - 1;
    }

    public static float MakeDecimalPlace(float v, int decimalPlace, MakeDecimalPlaceType type)
    {
        var p = Math.Pow(10, decimalPlace);
        var a = v * p;
        var n = type switch
        {
            MakeDecimalPlaceType.HalfAdjusting => Math.Round(a, MidpointRounding.ToEven),
            MakeDecimalPlaceType.Up => Math.Round(a + 0.5, MidpointRounding.ToEven),
            MakeDecimalPlaceType.Low => Math.Truncate(a),
            _ => 0,
        };
        return (float)(n / p);
    }

    /// <summary>
    /// Gives the average success rate when try i succeeds with chance i * c, capped at 1, and a
    /// success starts the count again.
    /// </summary>
    public static float PfromC(float c)
    {
        // A chance that never grows never comes up; the sum below would count for ever.
        if (c <= 0)
            return 0;
        // By try n the chance has reached 1, so the sum over tries is complete.
        var n = (int)MathF.Ceiling(1f / c);
        float s = 0,
            e = 0;
        for (var i = 1; i <= n; i++)
        {
            // The chance that the first success falls on try i: s is the chance of an earlier one,
            // e the expected number of tries. For c = 0.5, q is 0.5 twice, e is 1.5 and the rate
            // 0.667.
            var q = MathF.Min(1f, i * c) * (1f - s);
            s += q;
            e += i * q;
        }
        return 1f / e;
    }

    /// <summary>
    /// Inverts PfromC by bisection. The answer lies at or below p because growing chances make the
    /// average rate at least c; for p = 0.5 the first middle, 0.25, gives about 0.45, so the search
    /// moves up.
    /// </summary>
    public static float CfromP(float p)
    {
        float lower = 0,
            upper = p,
            previous = 1;
        while (true)
        {
            var mid = (lower + upper) / 2;
            var t = PfromC(mid);
            if (p < t)
                upper = mid;
            else
                lower = mid;
            // Stops once two successive middles give the same rate, when halving no longer changes
            // the float result.
            if (t == previous)
                return mid;
            previous = t;
        }
    }
}
