namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Device copies that nothing draws at the moment, kept by what they are copies of so that the next user takes one
/// instead of uploading its own; each remembers the frame it was put back in, and those left unused long enough are
/// freed.
/// </summary>
internal sealed class SpareCopies<TKey, TCopy>
    where TKey : class
{
    private readonly Dictionary<TKey, List<(TCopy Copy, int Since)>> _spares = new(ReferenceEqualityComparer.Instance);

    public int Count(TKey key) => _spares.TryGetValue(key, out var list) ? list.Count : 0;

    public void Put(TKey key, TCopy copy, int frame)
    {
        if (!_spares.TryGetValue(key, out var list))
            _spares[key] = list = [];
        list.Add((copy, frame));
    }

    /// <summary>
    /// The most recently put back copy of <paramref name="key"/> that <paramref name="fits"/>; those that no longer
    /// fit (their source changed meanwhile) are freed on the way.
    /// </summary>
    public bool TryTake(TKey key, Func<TCopy, bool> fits, Action<TCopy> free, out TCopy copy)
    {
        copy = default!;
        if (!_spares.TryGetValue(key, out var list))
            return false;
        while (list.Count > 0)
        {
            var (taken, _) = list[^1];
            list.RemoveAt(list.Count - 1);
            if (fits(taken))
            {
                copy = taken;
                return true;
            }
            free(taken);
        }
        return false;
    }

    /// <summary>Frees the copies put back before <paramref name="oldest"/>; returns how many.</summary>
    public int Sweep(int oldest, Action<TCopy> free)
    {
        var freed = 0;
        foreach (var list in _spares.Values)
            for (var i = list.Count - 1; i >= 0; i--)
            {
                if (list[i].Since >= oldest)
                    continue;
                free(list[i].Copy);
                list.RemoveAt(i);
                freed++;
            }
        return freed;
    }

    public void Clear(Action<TCopy> free)
    {
        foreach (var list in _spares.Values)
        foreach (var (copy, _) in list)
            free(copy);
        _spares.Clear();
    }
}
