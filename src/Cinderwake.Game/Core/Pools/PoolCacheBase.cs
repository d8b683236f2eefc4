using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A process-wide cache of pools for one kind of pooled object, one pool per template.</summary>
public abstract class PoolCacheBase<TCache, T> : IPoolCache
    where TCache : PoolCacheBase<TCache, T>, new()
    where T : ReusableObj, new()
{
    private static TCache? mInstance;

    static PoolCacheBase() => FreshGame.OnReset(() => mInstance = null);

    protected readonly Dictionary<GameObject, ReusePool<T>> mDic = [];

    public static TCache Instance
    {
        get
        {
            if (mInstance == null)
            {
                mInstance = new TCache();
                PoolCacheManager.Register(mInstance);
            }
            return mInstance;
        }
    }

    public static bool IsWorking => PoolCacheManager.IsWorking;

    public T? Spawn(CacheObjTemplate template)
    {
        if (!IsWorking)
            return null;
        if (template.ObjT == null)
        {
            Log.Error("[PoolCacheBase] Spawn(). objT = null.");
            return null;
        }
        return PoolOf(template.ObjT, template.MaxCount).Alloc();
    }

    /// <summary>
    /// Makes the template's pool hold at least <paramref name="count"/> idle copies ahead of need, so that spawns
    /// during a fight take copies instead of building them.
    /// </summary>
    public void Prefill(GameObject template, int cap, int count)
    {
        if (IsWorking)
            PoolOf(template, cap).Fill(count);
    }

    /// <summary>How many copies the template's pool holds, busy or idle.</summary>
    public int PooledCount(GameObject template) => mDic.TryGetValue(template, out var pool) ? pool.Count : 0;

    private ReusePool<T> PoolOf(GameObject template, int cap)
    {
        if (!mDic.TryGetValue(template, out var pool))
        {
            pool = new ReusePool<T>();
            pool.Initialize(0, template, cap);
            mDic[template] = pool;
        }
        return pool;
    }

    public virtual void Clear()
    {
        foreach (var pool in mDic.Values)
            pool.Clear();
        mDic.Clear();
        OnClear();
    }

    protected virtual void OnClear() { }
}
