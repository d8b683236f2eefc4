namespace Cinderwake.Engine.Scene;

/// <summary>
/// A copy of a list to walk while the list changes, on an array kept for reuse, so that walks done many times a
/// frame (activating pooled effects, stopping routines) allocate nothing once warm. Walks nest (a parent's walk
/// activates its children), so spare arrays are kept on a stack. Dispose it to give the array back.
/// </summary>
internal readonly struct Snapshot<T> : IDisposable
    where T : class
{
    [ThreadStatic]
    private static Stack<T[]>? _spare;

    private readonly T[] _items;
    private readonly int _count;

    public Snapshot(List<T> list)
    {
        _count = list.Count;
        if (_count == 0)
        {
            _items = [];
            return;
        }
        var spare = _spare ??= new Stack<T[]>();
        _items = spare.TryPop(out var array) && array.Length >= _count ? array : new T[Math.Max(_count, 8)];
        list.CopyTo(_items);
    }

    public ReadOnlySpan<T> Items => _items.AsSpan(0, _count);

    public void Dispose()
    {
        if (_items.Length == 0)
            return;
        Array.Clear(_items, 0, _count);
        _spare!.Push(_items);
    }
}
