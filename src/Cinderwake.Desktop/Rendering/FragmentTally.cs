namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Counts, pass by pass, the samples that get through the depth test: the pixels the device shades, which on
/// software GL is most of a frame's cost. Each pass is wrapped in an occlusion query, read back when the frame ends,
/// so a counted frame stalls and is never timed.
/// </summary>
public sealed class FragmentTally : IDisposable
{
    private readonly List<(string Pass, uint Query)> _open = [];
    private readonly Stack<uint> _free = new();
    private readonly Dictionary<string, long> _totals = new(StringComparer.Ordinal);
    private readonly List<string> _order = [];
    private uint _current;

    /// <summary>Frames read back so far.</summary>
    public int Frames { get; private set; }

    /// <summary>The passes in the order they first ran.</summary>
    public IReadOnlyList<string> Passes => _order;

    /// <summary>Samples a frame shaded by <paramref name="pass"/>, on average over the frames counted.</summary>
    public double PerFrame(string pass) => Frames == 0 ? 0 : _totals.GetValueOrDefault(pass) / (double)Frames;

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
        if (_current != 0)
            End();
        _current = _free.Count > 0 ? _free.Pop() : GlNative.NewQuery();
        if (!_totals.ContainsKey(pass))
        {
            _totals[pass] = 0;
            _order.Add(pass);
        }
        _open.Add((pass, _current));
        GlNative.BeginSamplesPassed(_current);
    }

    /// <summary>Stops counting the pass begun last; the caller has sent what it drew.</summary>
    public void End()
    {
        if (_current == 0)
            return;
        GlNative.EndSamplesPassed();
        _current = 0;
    }

    /// <summary>Waits for the frame's counts and adds them up.</summary>
    public void EndFrame()
    {
        End();
        foreach (var (pass, query) in _open)
        {
            _totals[pass] += GlNative.QueryResult(query);
            _free.Push(query);
        }
        _open.Clear();
        Frames++;
    }

    /// <summary>Forgets what was counted, keeping the queries.</summary>
    public void Reset()
    {
        foreach (var pass in _order)
            _totals[pass] = 0;
        Frames = 0;
    }

    public void Dispose()
    {
        End();
        foreach (var (_, query) in _open)
            _free.Push(query);
        _open.Clear();
        while (_free.Count > 0)
            GlNative.DeleteQuery(_free.Pop());
    }
}
