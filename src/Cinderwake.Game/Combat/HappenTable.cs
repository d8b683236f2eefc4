namespace Cinderwake.Combat;

/// <summary>
/// The constants of the chance rolls: for k %, the increment C whose rule "the n-th attempt after a success
/// succeeds with min(1, n·C)" succeeds k % of the time in the long run.
/// </summary>
internal static class HappenTable
{
    private static readonly Dictionary<int, float> Fixed = new()
    {
        [1] = 0.0001564134f,
        [2] = 0.000620263f,
        [3] = 0.001386283f,
        [4] = 0.002448621f,
        [5] = 0.003801704f,
        [10] = 0.01474583f,
        [20] = 0.05570401f,
        [25] = 0.0847441f,
        [30] = 0.1189492f,
        [40] = 0.2015474f,
        [50] = 0.3021031f,
        [60] = 0.4226497f,
        [66] = 0.4924807f,
        [67] = 0.5074627f,
        [70] = 0.5714287f,
        [75] = 0.6666667f,
        [80] = 0.7499999f,
        [90] = 0.8888889f,
        [99] = 0.989899f,
        [100] = 1f,
    };

    public static IReadOnlyDictionary<int, float> Build()
    {
        var table = new Dictionary<int, float>();
        for (var k = 1; k <= 100; k++)
            table[k] = Fixed.TryGetValue(k, out var given) ? given : (float)Solve(k / 100.0);
        return table;
    }

    private static double Solve(double p)
    {
        if (p >= 0.67)
            return (2 * p - 1) / p;
        double low = 0,
            high = p;
        for (var i = 0; i < 60; i++)
        {
            var mid = (low + high) / 2;
            if (Frequency(mid) < p)
                low = mid;
            else
                high = mid;
        }
        return (low + high) / 2;
    }

    /// <summary>Long-run success frequency of increment c: one over the expected attempts per success.</summary>
    internal static double Frequency(double c)
    {
        double expected = 0,
            noSuccessYet = 1;
        for (var n = 1; noSuccessYet > 0; n++)
        {
            var chance = Math.Min(1.0, n * c);
            expected += n * chance * noSuccessYet;
            noSuccessYet *= 1 - chance;
        }
        return 1 / expected;
    }
}
