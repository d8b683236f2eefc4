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
        if (!mDic.TryGetValue(template.ObjT, out var pool))
        {
            pool = new ReusePool<T>();
            pool.Initialize(0, template.ObjT, template.MaxCount);
            mDic[template.ObjT] = pool;
        }
        return pool.Alloc();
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
