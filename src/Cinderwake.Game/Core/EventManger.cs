namespace Cinderwake.Core;

/// <summary>
/// The string-keyed publish/subscribe bus. The process-wide bus is <c>EventManger.Instance</c>; recycling lists
/// make private ones with the constructor. Dispatch walks a snapshot, so handlers added during it wait for the next
/// raise and handlers removed during it are still called this once.
/// </summary>
public sealed class EventManger : SingleManger<EventManger>
{
    public delegate void EventFunc(object[] args);

    private readonly Dictionary<string, List<EventFunc>> mCacheList = new(StringComparer.Ordinal);

    public override void Init() { }

    public override void Uninit()
    {
        foreach (var list in mCacheList.Values)
            list.Clear();
        mCacheList.Clear();
    }

    public bool HasListeners(string evtName) => mCacheList.ContainsKey(evtName);

    public int CountListeners(string evtName) => mCacheList.TryGetValue(evtName, out var list) ? list.Count : 0;

    public void Register(string evtName, EventFunc func)
    {
        if (!mCacheList.TryGetValue(evtName, out var list))
        {
            list = [];
            mCacheList.Add(evtName, list);
        }
        list.Add(func);
    }

    public void Unregister(string evtName, EventFunc func)
    {
        if (!mCacheList.TryGetValue(evtName, out var list))
            return;
        list.Remove(func);
        if (list.Count == 0)
            mCacheList.Remove(evtName);
    }

    public void UnregisterAll(string evtName)
    {
        if (!mCacheList.TryGetValue(evtName, out var list))
            return;
        list.Clear();
        mCacheList.Remove(evtName);
    }

    public void Trigger(string evtName, params object[] param)
    {
        if (!mCacheList.TryGetValue(evtName, out var list))
            return;
        // Handlers may register or leave while they are told: they walk a copy, rented so that no event allocates.
        var count = list.Count;
        var snapshot = System.Buffers.ArrayPool<EventFunc>.Shared.Rent(count);
        list.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i](param);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<EventFunc>.Shared.Return(snapshot);
        }
    }
}
