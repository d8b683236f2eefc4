/*
 * Creates its elements in the constructor and hands them out last in, first out. Get pops and then
 * runs the get callback; Release runs the release callback and then pushes. An empty pool logs an
 * error and returns null, so callers must check the result.
 */
namespace Cinderwake.Core;

/// <summary>A fixed-size pool of plain objects. A second release of the element on top is refused.</summary>
public sealed class ObjectPool<T>
    where T : class, new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;

    public int countAll { get; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    public ObjectPool(Action<T>? actionOnGet, Action<T>? actionOnRelease, int total)
    {
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
        countAll = total;
        // Filling through Release runs the release callback on each new element, so a first Get
        // finds it in the same state as a reused one.
        for (var i = 0; i < total; i++)
            Release(new T());
    }

    public T? Get()
    {
        if (m_Stack.Count == 0)
        {
            Log.Error("The Pool is Empty.Can't Get. " + typeof(T).FullName);
            return null;
        }
        var element = m_Stack.Pop();
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.Count > 0 && ReferenceEquals(m_Stack.Peek(), element))
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
