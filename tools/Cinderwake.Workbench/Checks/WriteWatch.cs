using System.Diagnostics;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// Watches the data folder for the game's writes: a write starts when its temporary file appears and ends when that
/// file is renamed into place. Armed, it kills the game a chosen fraction of the way into the next write, timed by
/// how long the writes seen so far took, so that a kill lands inside a write whatever the machine's speed.
/// </summary>
internal sealed class WriteWatch : IDisposable
{
    private const int KeptDurations = 64;

    private readonly FileSystemWatcher _watcher;
    private readonly Dictionary<string, long> _started = new(StringComparer.Ordinal);
    private readonly List<double> _microseconds = [];
    private readonly object _gate = new();
    private Process? _target;
    private double _fraction;
    private int _skip;

    public WriteWatch(string folder)
    {
        _watcher = new FileSystemWatcher(folder)
        {
            NotifyFilter = NotifyFilters.FileName | NotifyFilters.LastWrite | NotifyFilters.Size,
            InternalBufferSize = 64 * 1024,
        };
        _watcher.Created += (_, e) => OnStarted(e.Name ?? "");
        // A temporary file that a cut-off write left behind is truncated, not created, by the next write.
        _watcher.Changed += (_, e) => OnStarted(e.Name ?? "");
        _watcher.Renamed += (_, e) => OnRenamed(e.OldName ?? "");
        _watcher.Deleted += (_, e) => Forget(e.Name ?? "");
        _watcher.EnableRaisingEvents = true;
    }

    /// <summary>Set once an armed watch has killed its target.</summary>
    public bool Fired { get; private set; }

    /// <summary>The middle length of the writes seen so far, in microseconds; 0 before the first.</summary>
    public double TypicalMicroseconds
    {
        get
        {
            lock (_gate)
            {
                if (_microseconds.Count == 0)
                    return 0;
                var sorted = _microseconds.Order().ToList();
                return sorted[sorted.Count / 2];
            }
        }
    }

    /// <summary>Kills <paramref name="target"/> inside the write after the next <paramref name="skip"/> ones.</summary>
    public void Arm(Process target, double fraction, int skip)
    {
        lock (_gate)
        {
            _target = target;
            _fraction = fraction;
            _skip = skip;
            Fired = false;
        }
    }

    public void Disarm()
    {
        lock (_gate)
            _target = null;
    }

    /// <summary>Before each start: the writes a kill cut off never end.</summary>
    public void Reset()
    {
        lock (_gate)
        {
            _target = null;
            _started.Clear();
            Fired = false;
        }
    }

    private void Forget(string name)
    {
        lock (_gate)
            _started.Remove(name);
    }

    public void Dispose() => _watcher.Dispose();

    private void OnStarted(string name)
    {
        if (!KillTestFiles.IsTemporary(name))
            return;
        var now = Stopwatch.GetTimestamp();
        Process? target;
        double wait;
        lock (_gate)
        {
            if (!_started.TryAdd(name, now))
                return;
            if (_target is null || _skip-- > 0)
                return;
            target = _target;
            _target = null;
            wait = _fraction * TypicalMicroseconds;
        }
        while (Stopwatch.GetElapsedTime(now).TotalMicroseconds < wait) { }
        try
        {
            target.Kill();
        }
        catch (InvalidOperationException) { }
        Fired = true;
    }

    private void OnRenamed(string oldName)
    {
        var now = Stopwatch.GetTimestamp();
        lock (_gate)
        {
            if (!_started.Remove(oldName, out var started))
                return;
            _microseconds.Add(Stopwatch.GetElapsedTime(started, now).TotalMicroseconds);
            if (_microseconds.Count > KeptDurations)
                _microseconds.RemoveAt(0);
        }
    }
}
