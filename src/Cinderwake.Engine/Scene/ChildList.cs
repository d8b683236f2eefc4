using System.Collections;

namespace Cinderwake.Engine.Scene;

/// <summary>
/// A transform's children, read-only: a foreach over it walks the list itself, with no enumerator on the heap, so
/// per-frame walks of a hierarchy allocate nothing.
/// </summary>
public readonly struct ChildList(List<Transform> children) : IReadOnlyList<Transform>
{
    public int Count => children.Count;

    public Transform this[int index] => children[index];

    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    /// <summary>A copy to walk while the children change.</summary>
    public Transform[] ToArray() => children.ToArray();

    /// <summary>As <see cref="ToArray"/>, on a pooled array.</summary>
    internal Snapshot<Transform> Snapshot() => new(children);

    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => children.GetEnumerator();
}
