namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Counts, pass by pass, the samples that get through the depth test (the pixels the device shades, which on
/// software GL is most of a frame's cost) and the pixel stage's runs whether their samples pass or not (what the
/// rasterizer works through: a row behind another still costs it its depth tests). Each pass is wrapped in a pair of
/// queries, read back when the frame ends, so a counted frame stalls and is never timed.
/// </summary>
public sealed class FragmentTally : IDisposable
{
    private readonly List<(string Pass, uint Passed, uint Tested)> _open = [];

    // A query keeps the kind of count it was first used for, so each kind has its own.
    private readonly Stack<uint> _freePassed = new();
    private readonly Stack<uint> _freeTested = new();
    private readonly Dictionary<string, (long Passed, long Tested)> _totals = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private bool _counting;

    /// <summary>Frames read back so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The passes in the order they first ran.</summary>
    public IReadOnlyList<string> Passes => _order;

    /// <summary>Samples a frame shaded by <paramref name="pass"/>, on average over the frames counted.</summary>
    public double PerFrame(string pass) => Frames == 0 ? 0 : _totals.GetValueOrDefault(pass).Passed / (double)Frames;

    /// <summary>
    /// Runs of the pixel stage a frame in <paramref name="pass"/>, passing the depth test or not, on average over the
    /// frames counted.
    /// </summary>
    public double TestedPerFrame(string pass) =>
        Frames == 0 ? 0 : _totals.GetValueOrDefault(pass).Tested / (double)Frames;

    public double TotalPerFrame()
    {
        var sum = 0.0;
        foreach (var pass in _order)
            sum += PerFrame(pass);
        return sum;
    }

    /// <summary>Starts counting a pass; the caller has sent everything drawn before it.</summary>
    public void Begin(string pass)
    {
        if (_counting)
            End();
        var passed = Query(_freePassed);
        var tested = Query(_freeTested);
        if (!_totals.ContainsKey(pass))
        {
            _totals[pass] = (0, 0);
            _order.Add(pass);
        }
        _open.Add((pass, passed, tested));
        GlNative.BeginSamplesPassed(passed);
        GlNative.BeginShaded(tested);
        _counting = true;
    }

    /// <summary>Stops counting the pass begun last; the caller has sent what it drew.</summary>
    public void End()
    {
        if (!_counting)
            return;
        GlNative.EndSamplesPassed();
        GlNative.EndShaded();
        _counting = false;
    }

    /// <summary>Waits for the frame's counts and adds them up.</summary>
    public void EndFrame()
    {
        End();
        foreach (var (pass, passed, tested) in _open)
        {
            var (p, t) = _totals[pass];
            _totals[pass] = (p + GlNative.QueryResult(passed), t + GlNative.QueryResult(tested));
            _freePassed.Push(passed);
            _freeTested.Push(tested);
        }
        _open.Clear();
        Frames++;
    }

    /// <summary>Forgets what was counted, keeping the queries.</summary>
    public void Reset()
    {
        foreach (var pass in _order)
            _totals[pass] = (0, 0);
        Frames = 0;
    }

    public void Dispose()
    {
        End();
        foreach (var (_, passed, tested) in _open)
        {
            _freePassed.Push(passed);
            _freeTested.Push(tested);
        }
        _open.Clear();
        foreach (var free in new[] { _freePassed, _freeTested })
            while (free.Count > 0)
                GlNative.DeleteQuery(free.Pop());
    }

    private static uint Query(Stack<uint> free) => free.Count > 0 ? free.Pop() : GlNative.NewQuery();
}
