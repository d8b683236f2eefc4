using System.Runtime.CompilerServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Device copies looked up by the very object they copy, which they hold only weakly: a stage's ground and props
/// are built anew for each fight, and the copy of a mesh that nothing else holds must not keep its vertex arrays
/// alive until the copy itself is swept. A sweep gives back the copies whose source has been collected, and those
/// the caller finds stale.
/// </summary>
internal sealed class WeakCopies<TSource, TCopy>
    where TSource : class
{
    private readonly ConditionalWeakTable<TSource, Entry> _bySource = new();
    private readonly List<Entry> _entries = [];

    public int Count => _entries.Count;

    public IEnumerable<TCopy> Copies => _entries.Select(entry => entry.Copy);

    public bool TryGetValue(TSource source, out TCopy copy)
    {
        if (_bySource.TryGetValue(source, out var entry))
        {
            copy = entry.Copy;
            return true;
        }
        copy = default!;
        return false;
    }

    /// <summary>Stores <paramref name="copy"/> for <paramref name="source"/>, in place of the one it had.</summary>
    public void Set(TSource source, TCopy copy)
    {
        if (_bySource.TryGetValue(source, out var entry))
        {
            entry.Copy = copy;
            return;
        }
        entry = new Entry(new WeakReference<TSource>(source), copy);
        _bySource.Add(source, entry);
        _entries.Add(entry);
    }

    public bool Remove(TSource source, out TCopy copy)
    {
        copy = default!;
        if (!_bySource.TryGetValue(source, out var entry))
            return false;
        _bySource.Remove(source);
        _entries.Remove(entry);
        copy = entry.Copy;
        return true;
    }

    /// <summary>
    /// Frees and forgets the copies whose source has been collected or that are <paramref name="stale"/>; returns
    /// how many.
    /// </summary>
    public int Sweep(Func<TCopy, bool> stale, Action<TCopy> free)
    {
        var freed = 0;
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var entry = _entries[i];
            var alive = entry.Source.TryGetTarget(out var source);
            if (alive && !stale(entry.Copy))
                continue;
            if (alive)
                _bySource.Remove(source!);
            _entries[i] = _entries[^1];
            _entries.RemoveAt(_entries.Count - 1);
            free(entry.Copy);
            freed++;
        }
        return freed;
    }

    private sealed class Entry(WeakReference<TSource> source, TCopy copy)
    {
        public WeakReference<TSource> Source { get; } = source;
        public TCopy Copy { get; set; } = copy;
    }
}
