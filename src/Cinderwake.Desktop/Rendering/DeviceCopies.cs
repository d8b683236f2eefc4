namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Device copies keyed by the id of the game object they copy, each remembering its owner weakly: once the owner is
/// gone (a screen's 3D picture is remade each time the screen opens), a sweep gives its copy back to the device.
/// </summary>
internal sealed class DeviceCopies<TOwner, TCopy>
    where TOwner : class
{
    private readonly Dictionary<int, (TCopy Copy, WeakReference<TOwner> Owner)> _copies = [];
    private readonly List<int> _dead = [];

    public int Count => _copies.Count;

    public IEnumerable<TCopy> Copies => _copies.Values.Select(entry => entry.Copy);

    /// <summary>The copies whose owner is still alive, beside it.</summary>
    public IEnumerable<(TOwner Owner, TCopy Copy)> Owned()
    {
        foreach (var (copy, owner) in _copies.Values)
            if (owner.TryGetTarget(out var alive))
                yield return (alive, copy);
    }

    public bool TryGetValue(int id, out TCopy copy)
    {
        var found = _copies.TryGetValue(id, out var entry);
        copy = entry.Copy;
        return found;
    }

    /// <summary>Stores <paramref name="copy"/> for <paramref name="owner"/>, keeping the owner's weak handle.</summary>
    public void Set(int id, TOwner owner, TCopy copy)
    {
        if (_copies.TryGetValue(id, out var entry) && entry.Owner.TryGetTarget(out var known) && known == owner)
            _copies[id] = (copy, entry.Owner);
        else
            _copies[id] = (copy, new WeakReference<TOwner>(owner));
    }

    /// <summary>Frees and forgets the copies whose owner has been collected; returns how many.</summary>
    public int Sweep(Action<TCopy> free)
    {
        _dead.Clear();
        foreach (var (id, entry) in _copies)
            if (!entry.Owner.TryGetTarget(out _))
                _dead.Add(id);
        foreach (var id in _dead)
        {
            free(_copies[id].Copy);
            _copies.Remove(id);
        }
        return _dead.Count;
    }

    public void Clear() => _copies.Clear();
}
