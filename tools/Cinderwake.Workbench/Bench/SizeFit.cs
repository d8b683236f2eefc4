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
/// Settles the sizes a fit found with checks as long as the printed figures, every pass measured at once: a pass over
/// its limit steps down, and while every pass has held, a pass with more than a step's room to spare steps up. The
/// sizes kept are the last at which every pass held, with the check that found it; the walk ends at the first step
/// down after one has held, or when a check finds no pass with room.
/// </summary>
internal static class SizeChecks
{
    /// <summary>One check: what each pass did at the sizes given, the limit each is judged by, and what was measured.</summary>
    public readonly record struct Check<T>(PassWork[] Done, PassWork[] Limits, T Measured);

    /// <summary>
    /// Checks <paramref name="sizes"/> at most <paramref name="checks"/> times with <paramref name="check"/> (given the
    /// sizes and the check's number from 1), handing each check not kept to <paramref name="drop"/>; returns the
    /// sizes kept, the check that measured them, whether every pass held there, and the checks made.
    /// </summary>
    public static (float[] Sizes, T Measured, bool Held, int Checks) Settle<T>(
        float[] sizes,
        int checks,
        Func<float[], int, Check<T>> check,
        Action<T> drop
    )
    {
        sizes = [.. sizes];
        (float[] Sizes, T Measured)? kept = null;
        for (var n = 1; ; n++)
        {
            var result = check(sizes, n);
            var over = Enumerable.Range(0, sizes.Length).Where(i => !result.Done[i].Within(result.Limits[i])).ToList();
            if (over.Count == 0)
            {
                if (kept is { } before)
                    drop(before.Measured);
                kept = ([.. sizes], result.Measured);
                var roomy = Enumerable
                    .Range(0, sizes.Length)
                    .Where(i => result.Done[i].Within(Shrunk(result.Limits[i])))
                    .ToList();
                if (roomy.Count == 0 || n == checks)
                    return (kept.Value.Sizes, kept.Value.Measured, true, n);
                foreach (var i in roomy)
                    sizes[i] /= SizeFit.Step;
                continue;
            }
            if (kept is { } held)
            {
                drop(result.Measured);
                return (held.Sizes, held.Measured, true, n);
            }
            if (n == checks)
                return (sizes, result.Measured, false, n);
            drop(result.Measured);
            foreach (var i in over)
                sizes[i] *= SizeFit.Step;
        }
    }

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
