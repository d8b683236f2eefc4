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
/// the range of sizes, on a log scale, between the largest known to stay within and the smallest known not to; a
/// size a longer measure then finds over is given up, with a step below it, so that what is kept has held when it
/// was last measured.
/// </summary>
internal struct SizeFit(float low, float high)
{
    /// <summary>What a size found over the limit on a check is cut by before it is measured again.</summary>
    public const float Backoff = 0.97f;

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
            Over(size);
    }

    /// <summary>
    /// Gives up <paramref name="size"/>, measured over the limit: every size from it up goes, and the size to keep
    /// falls below it if it was not already.
    /// </summary>
    public void Over(float size)
    {
        High = MathF.Min(High, size);
        if (Low >= High)
            Low = High * Backoff;
    }
}
