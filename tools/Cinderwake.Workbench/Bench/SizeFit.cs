using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// The work a pass does a frame: the samples it shades (those through the depth test), the pixel stage's runs the
/// rasterizer works through to find them, passing or not, and, when timed, the milliseconds it took waiting for the
/// device (0 when not timed).
/// </summary>
internal readonly record struct PassWork(double Passed, double Tested, double Milliseconds = 0)
{
    public static PassWork Of(FragmentTally tally, string pass, FrameProfile? times = null) =>
        new(tally.PerFrame(pass), tally.TestedPerFrame(pass), times?.PerFrame(pass) ?? 0);

    /// <summary>
    /// Whether a pass doing this work stays within <paramref name="limit"/>'s: no more samples shaded, no more runs of
    /// the pixel stage, and, where both are timed, no longer, so that it never does more than the limit's pass.
    /// </summary>
    public bool Within(PassWork limit) =>
        Passed <= limit.Passed
        && Tested <= limit.Tested
        && (limit.Milliseconds <= 0 || Milliseconds <= 0 || Milliseconds <= limit.Milliseconds);

    /// <summary>This work with the time measured elsewhere.</summary>
    public PassWork Timed(double milliseconds) => this with { Milliseconds = milliseconds };
}

/// <summary>
/// Finds the largest size at which the bare program's pass stays within a pass of the fight's work. Each try halves
/// the range of sizes, on a log scale, between the largest known to stay within and the smallest known not to.
/// </summary>
internal struct SizeFit(float low, float high)
{
    /// <summary>The step a check moves a size by: down from one found over, up from one with room to spare.</summary>
    public const float Step = 0.97f;

    /// <summary>The largest size known to stay within the limit (the smallest allowed, until one has).</summary>
    public float Low { get; private set; } = low;

    /// <summary>The smallest size known to go over it (the largest allowed, until one has).</summary>
    public float High { get; private set; } = high;

    /// <summary>The size to try next.</summary>
    public readonly float Next => MathF.Sqrt(Low * High);

    /// <summary>The size to keep: the largest known to stay within the limit.</summary>
    public readonly float Found => Low;

    /// <summary>Narrows the range by what a pass drawn at <paramref name="size"/> did against <paramref name="limit"/>.</summary>
    public void Tried(float size, PassWork done, PassWork limit)
    {
        // A size at or above one found over stays given up, whatever a try at it showed.
        if (done.Within(limit))
            Low = size < High ? MathF.Max(Low, size) : Low;
        else
            High = MathF.Min(High, size);
    }
}

/// <summary>
/// What a pass's setting draws: above the smallest size the setting is the size itself, every triangle drawn; at the
/// smallest size it goes on down as the share of the fight's triangles each draw keeps, so the pass's cost grows with
/// the setting throughout and a fit can walk it as one number. The share is given up only where the smallest size
/// alone still costs more than the fight.
/// </summary>
internal readonly record struct Knobs(float Size, float Share)
{
    /// <summary>The fewest of the fight's triangles a draw keeps.</summary>
    public const float LeastShare = 0.25f;

    public static Knobs Of(float setting, float smallest) =>
        setting >= smallest ? new(setting, 1) : new(smallest, MathF.Max(LeastShare, setting / smallest));

    /// <summary>The smallest setting there is over sizes from <paramref name="smallest"/>.</summary>
    public static float Lowest(float smallest) => smallest * LeastShare;
}

/// <summary>
/// Settles the settings a fit found with checks as long as the printed figures, every pass measured at once. Each
/// pass walks on its own between the largest setting it has held at and the smallest it went over at: a pass over
/// steps down, by a step that doubles while it stays over with nothing held below, and halves the way back up to the
/// largest it held at once it has held; a pass that held steps halfway up towards the smallest it went over at, or,
/// with nothing over above it, up where it has more than a step's room to spare, by a step that doubles while it
/// keeps that room. The walk ends when every pass
/// holds within a step of where it would go over (or with no room), and the settings kept are the last at which every
/// pass held at once, with the check that measured them, never at or above a setting a pass has gone over at.
/// </summary>
internal static class SizeChecks
{
    /// <summary>One check: what each pass did at the sizes given, the limit each is judged by, and what was measured.</summary>
    public readonly record struct Check<T>(PassWork[] Done, PassWork[] Limits, T Measured);

    /// <summary>
    /// Checks <paramref name="sizes"/> at most <paramref name="checks"/> times with <paramref name="check"/> (given the
    /// sizes and the check's number from 1), handing each check not kept to <paramref name="drop"/>, and never
    /// stepping a setting below its <paramref name="least"/>; returns the sizes kept, the check that measured them,
    /// whether every pass held there, and the checks made.
    /// </summary>
    public static (float[] Sizes, T Measured, bool Held, int Checks) Settle<T>(
        float[] sizes,
        int checks,
        Func<float[], int, Check<T>> check,
        Action<T> drop,
        float[]? least = null
    )
    {
        sizes = [.. sizes];
        var count = sizes.Length;
        var held = new float?[count];
        var over = new float?[count];
        var overs = new int[count];
        var ups = new int[count];
        (float[] Sizes, T Measured)? kept = null;
        for (var n = 1; ; n++)
        {
            var result = check(sizes, n);
            var within = Enumerable.Range(0, count).Select(i => result.Done[i].Within(result.Limits[i])).ToArray();
            var next = new float[count];
            for (var i = 0; i < count; i++)
            {
                if (within[i])
                {
                    held[i] = MathF.Max(held[i] ?? 0, sizes[i]);
                    overs[i] = 0;
                    var roomy = result.Done[i].Within(Shrunk(result.Limits[i]));
                    ups[i] = over[i] is null && roomy ? ups[i] + 1 : 0;
                    next[i] = over[i] is { } above
                        ? (Apart(sizes[i], above) ? MathF.Sqrt(sizes[i] * above) : sizes[i])
                        : (roomy ? sizes[i] / Steps(ups[i]) : sizes[i]);
                    continue;
                }
                over[i] = MathF.Min(over[i] ?? float.MaxValue, sizes[i]);
                overs[i]++;
                ups[i] = 0;
                // What held at or above a setting now found over held by chance of the measure.
                if (held[i] >= over[i])
                    held[i] = null;
                next[i] = held[i] is { } below
                    ? (Apart(below, over[i]!.Value) ? MathF.Sqrt(below * over[i]!.Value) : below)
                    : sizes[i] * Steps(overs[i]);
                if (least is not null)
                    next[i] = MathF.Max(next[i], least[i]);
            }
            if (kept is { } before && Enumerable.Range(0, count).Any(i => before.Sizes[i] >= over[i]))
            {
                drop(before.Measured);
                kept = null;
            }
            if (within.All(w => w))
            {
                if (kept is { } replaced)
                    drop(replaced.Measured);
                kept = ([.. sizes], result.Measured);
            }
            else if (kept is null && n == checks)
                return (sizes, result.Measured, false, n);
            else
                drop(result.Measured);
            // Done when the next check would measure the settings kept again, or when the checks run out.
            if (kept is { } settled && (next.SequenceEqual(settled.Sizes) || n == checks))
                return (settled.Sizes, settled.Measured, true, n);
            sizes = next;
        }
    }

    /// <summary>The <paramref name="n"/>th step in a row one way, from nothing found beyond: a step, then twice as far.</summary>
    private static float Steps(int n) => MathF.Pow(SizeFit.Step, 1 << Math.Min(n - 1, 8));

    /// <summary>Whether a setting held at and one gone over at are more than a step apart.</summary>
    private static bool Apart(float held, float over) => held < over * SizeFit.Step * (1 - 1e-4f);

    /// <summary>
    /// The limit a step up must stay within: a step grows a ball's area, and what it shades and tests, by the square
    /// of the step, and its time by no more.
    /// </summary>
    private static PassWork Shrunk(PassWork limit)
    {
        var step = SizeFit.Step * SizeFit.Step;
        return new(limit.Passed * step, limit.Tested * step, limit.Milliseconds * step);
    }
}
