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
    /// Whether a pass doing this work has reached <paramref name="target"/>'s: as many samples shaded, as many runs of
    /// the pixel stage, or as long a time where both are timed, whichever comes first, so that it never works
    /// through more than the target does nor takes longer.
    /// </summary>
    public bool Reaches(PassWork target) =>
        Passed >= target.Passed
        || Tested >= target.Tested
        || (target.Milliseconds > 0 && Milliseconds >= target.Milliseconds);
}

/// <summary>
/// Finds, one try a frame, the size at which the bare program's pass does a pass of the fight's work: each try halves
/// the range of sizes, on a log scale, that can hold it, and the size found is the smallest that reached it.
/// </summary>
internal struct SizeFit(float low, float high)
{
    public float Low { get; private set; } = low;

    public float High { get; private set; } = high;

    /// <summary>The size to try next.</summary>
    public readonly float Next => MathF.Sqrt(Low * High);

    /// <summary>The smallest size known to reach the work (the largest allowed, when none tried has).</summary>
    public readonly float Found => High;

    /// <summary>Narrows the range by what a pass drawn at <paramref name="size"/> did against <paramref name="target"/>.</summary>
    public void Tried(float size, PassWork done, PassWork target)
    {
        if (done.Reaches(target))
            High = size;
        else
            Low = size;
    }
}
