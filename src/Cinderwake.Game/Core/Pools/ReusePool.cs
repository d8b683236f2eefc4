using System.Globalization;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>A template and its copies.</summary>
public readonly record struct CacheObjTemplate(GameObject? ObjT, int MaxCount);

/// <summary>
/// The pool of one template, with an optional cap. A search starts after the last instance handed out; a full
/// capped pool takes back its next busy instance.
/// </summary>
public sealed class ReusePool<T> : IReusableObjContainer
    where T : ReusableObj, new()
{
    private GameObject? mPrefab;
    private int mMaxCount = -1;
    private List<T>? mObjects = [];
    private int mNextAllocIndex;

    public int Count => mObjects?.Count ?? 0;

    public void Initialize(int count, GameObject? template, int cap)
    {
        mPrefab = template;
        mMaxCount = cap;
        mObjects ??= [];
        for (var i = 0; i < count; i++)
            Make();
    }

    public T? Alloc()
    {
        if (mPrefab == null || mPrefab.IsDestroyed || mObjects == null)
            return null;
        // Copies destroyed with a parent no longer count toward the cap.
        mObjects.RemoveAll(static o => o.IsDestroyed);
        var n = mObjects.Count;
        T? last = null;
        if (n >= 1)
        {
            if (mNextAllocIndex < 0 || mNextAllocIndex >= n)
                mNextAllocIndex = 0;
            for (var visited = 0; visited < n; visited++)
            {
                var index = mNextAllocIndex;
                last = mObjects[index];
                mNextAllocIndex = (index + 1) % n;
                if (!last.GameObject.ActiveSelf)
                    return last;
            }
        }
        var full = mMaxCount >= 0 && n >= mMaxCount;
        if (last != null && full)
        {
            last.Free(0, null);
            return last;
        }
        return full ? null : Make();
    }

    /// <summary>Makes copies until the pool holds <paramref name="count"/>, within its cap.</summary>
    public void Fill(int count)
    {
        if (mPrefab == null || mPrefab.IsDestroyed || mObjects == null)
            return;
        if (mMaxCount >= 0)
            count = Math.Min(count, mMaxCount);
        while (mObjects.Count < count)
            Make();
    }

    private T Make()
    {
        var copy = GameObject.Instantiate(mPrefab!);
        EngineObject.DontDestroyOnLoad(copy);
        var component = copy.GetComponent<T>() ?? copy.AddComponent<T>();
        component.mContainer = this;
        mObjects!.Add(component);
        copy.SetActive(false);
        copy.Name += mObjects.Count.ToString(CultureInfo.InvariantCulture);
        mNextAllocIndex = 0;
        return component;
    }

    public void PushBack(ReusableObj obj)
    {
        obj.Transform.SetParent(null, true);
        obj.GameObject.SetActive(false);
    }

    public void Clear()
    {
        mPrefab = null;
        if (mObjects != null)
        {
            foreach (var obj in mObjects)
            {
                if (!obj.IsDestroyed)
                    EngineObject.DestroyImmediate(obj.GameObject);
            }
            mObjects.Clear();
        }
        mNextAllocIndex = 0;
    }
}
