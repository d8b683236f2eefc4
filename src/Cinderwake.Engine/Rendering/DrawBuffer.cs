using System.Runtime.CompilerServices;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A growable array of draw records that is cleared, not freed, between frames. A cleared record lets go of the
/// meshes and materials it named, so that a scene left behind is not kept by the last frame that drew it.
/// </summary>
public sealed class DrawBuffer<T>
    where T : struct
{
    private T[] _items;

    public DrawBuffer(int capacity = 64) => _items = new T[capacity];

    public int Count { get; private set; }

    public ref T this[int index] => ref _items[index];

    public Span<T> Items => _items.AsSpan(0, Count);

    public void Clear()
    {
        if (RuntimeHelpers.IsReferenceOrContainsReferences<T>())
            Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref T Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        ref var item = ref _items[Count++];
        item = default;
        return ref item;
    }

    public void Add(in T item) => Add() = item;
}
