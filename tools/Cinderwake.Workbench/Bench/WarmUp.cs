namespace Cinderwake.Workbench.Bench;

/// <summary>
/// A fresh process runs the game's code as the runtime first compiles it, quickly and plainly, and swaps optimised
/// code in while it runs, over seconds of wall time rather than a number of frames: until then a frame costs up to
/// ten times what it will, so a fixed warming fight of a few seconds of play leaves the next fight charged for it.
/// A process is warm once short fights of one stage have stopped getting cheaper.
/// </summary>
internal static class WarmUp
{
    /// <summary>Seconds of play in each warming fight.</summary>
    public const int FightSeconds = 3;

    /// <summary>Fights in each of the two runs compared.</summary>
    private const int Run = 4;

    /// <summary>The last run is no longer falling when it costs at least this much of the run before.</summary>
    private const double Steady = 0.95;

    /// <summary>A machine so busy that the costs never settle still gets its figures, a minute later.</summary>
    private static readonly TimeSpan Longest = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Fights until <paramref name="ready"/> (the process's compiling ahead is done: while it compiles, the runtime
    /// holds back its optimised code) and the mean cost of the last four fights is within 5 % of the four before, or
    /// for <see cref="Longest"/>; gives the costs of the fights fought, in order.
    /// </summary>
    public static List<double> Settle(Func<double> fight, Func<bool>? ready = null)
    {
        var costs = new List<double>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        do costs.Add(fight());
        while (!(Settled(costs) && (ready is null || ready())) && clock.Elapsed < Longest);
        return costs;
    }

    public static bool Settled(IReadOnlyList<double> costs) =>
        costs.Count >= 2 * Run && Mean(costs, costs.Count - Run) >= Steady * Mean(costs, costs.Count - 2 * Run);

    /// <summary>
    /// One slice of the survey in one process: the process warmed on the slice's first stage by
    /// <paramref name="warmingFight"/> (its cost a fight), then every stage fought by <paramref name="fight"/> in turn
    /// and again the other way round, and the cheaper of its two fights kept by <paramref name="cost"/>: whatever
    /// warming is left counts against a stage's fight only when its other fight, near the other end of the slice,
    /// cost more. Gives the costs of the warming fights and the results in the stages' order.
    /// </summary>
    public static (List<double> Warming, List<T> Results) Survey<T>(
        IReadOnlyList<int> stages,
        Func<int, double> warmingFight,
        Func<int, T> fight,
        Func<T, double> cost,
        Func<bool>? ready = null
    )
    {
        var results = new List<T>(stages.Count);
        if (stages.Count == 0)
            return ([], results);
        var warming = Settle(() => warmingFight(stages[0]), ready);
        foreach (var stage in stages)
            results.Add(fight(stage));
        for (var i = stages.Count - 1; i >= 0; i--)
        {
            var again = fight(stages[i]);
            if (cost(again) < cost(results[i]))
                results[i] = again;
        }
        return (warming, results);
    }

    private static double Mean(IReadOnlyList<double> costs, int from)
    {
        var sum = 0.0;
        for (var i = from; i < from + Run; i++)
            sum += costs[i];
        return sum / Run;
    }
}
