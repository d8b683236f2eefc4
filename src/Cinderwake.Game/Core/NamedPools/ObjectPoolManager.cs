/*
 * Keeps GameObject pools by name and plain-object pools by type. CreatePool builds and registers a
 * pool; Get and Release then look the named pool up and pass the call on to it. An unknown name is
 * logged and changes nothing. The GameObject pools park their idle copies under one shared root
 * object below this manager.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A pool's description; nothing reads it.</summary>
public sealed record PoolInfo(string poolName, GameObject prefab, int poolSize, bool fixedSize);

/// <summary>Named pools of UI copies that live in the hall and on the battle screens, and typed pools of plain objects.</summary>
public sealed class ObjectPoolManager : SingleMonoManager<ObjectPoolManager>
{
    private Transform? m_PoolRootObject;
    private readonly Dictionary<string, object> m_ObjectPools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, GameObjectPool> m_GameObjectPools = new(StringComparer.Ordinal);

    public override void Init() { }

    public override void Uninit() { }

    public Transform PoolRootObject
    {
        get
        {
            // The root is made on first use and again if it has been destroyed; a pool keeps the
            // root it was given when created.
            if (m_PoolRootObject == null || m_PoolRootObject.IsDestroyed)
                m_PoolRootObject = GameObject.Create("ObjectPool", Transform).Transform;
            return m_PoolRootObject;
        }
    }

    public GameObjectPool CreatePool(string poolName, int initSize, int maxSize, GameObject template)
    {
        var pool = new GameObjectPool(poolName, template, initSize, maxSize, PoolRootObject);
        // A second pool of the same name takes over the entry, so later Get and Release calls by
        // name reach the new one.
        m_GameObjectPools[poolName] = pool;
        return pool;
    }

    /// <summary>
    /// Unlike Get, this returns null for an unknown name without logging.
    /// </summary>
    public GameObjectPool? GetPool(string poolName) => m_GameObjectPools.GetValueOrDefault(poolName);

    public GameObject? Get(string poolName)
    {
        if (!m_GameObjectPools.TryGetValue(poolName, out var pool))
        {
            Log.Error("Invalid pool name specified: " + poolName);
            return null;
        }
        var obj = pool.NextAvailableObject();
        if (obj == null)
            Log.Warning("No object available in pool. Consider setting fixedSize to false.: " + poolName);
        return obj;
    }

    public void Release(string poolName, GameObject obj)
    {
        if (!m_GameObjectPools.TryGetValue(poolName, out var pool))
        {
            Log.Warning("No pool available with name: " + poolName);
            return;
        }
        pool.ReturnObjectToPool(poolName, obj);
    }

    public ObjectPool<T> CreatePool<T>(Action<T>? actionOnGet, Action<T>? actionOnRelease, int total)
        where T : class, new()
    {
        var pool = new ObjectPool<T>(actionOnGet, actionOnRelease, total);
        // The key is the type's name, so there is one entry per T and a later pool of the same T
        // replaces it.
        m_ObjectPools[typeof(T).ToString()] = pool;
        return pool;
    }
}
