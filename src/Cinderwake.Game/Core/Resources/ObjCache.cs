/*
 * Holds loaded objects at three levels. Lasting entries sit in mItemDic under a type that decides
 * when FreeCache removes them; the batch now being announced is visible through mTempCacheDic;
 * LoadScene batches are held whole in mTempCacheDicList until they are freed. StartLoad hands
 * missing URIs to a ResDownLoadHelper, which on completion calls PushCacheObj, then the caller's
 * callback, then PopCacheObj.
 */
namespace Cinderwake.Core;

/// <summary>
/// The process-wide cache of loaded templates by resource URI, filled by batch requests and kept for the run.
/// </summary>
public static class ObjCache
{
    public enum CacheType
    {
        NoCache = 0,
        Forever = 1,
        GamePlay = 2,
        Hall = 3,
        LoadScene = 4,
        MiniGamePlay = 5,
    }

    /// <summary>
    /// The numbers differ from those of CacheType (GamePlay is 1 here and 2 there), so the two
    /// enums must be matched by name and not by cast.
    /// </summary>
    public enum FreeCacheType
    {
        All = 0,
        GamePlay = 1,
        LoadScene = 2,
        Hall = 3,
    }

    public sealed class CacheItem
    {
        public CacheType Type;
        public object? Obj;
    }

    private static readonly Dictionary<string, CacheItem> mItemDic = new(StringComparer.Ordinal);
    private static OrderedDictionary<string, LoadItem>? mTempCacheDic;
    private static readonly List<OrderedDictionary<string, LoadItem>> mTempCacheDicList = [];

    static ObjCache() =>
        FreshGame.OnReset(() =>
        {
            mItemDic.Clear();
            mTempCacheDic = null;
            mTempCacheDicList.Clear();
        });

    public static CacheType? TypeOf(string uri) => mItemDic.TryGetValue(uri, out var item) ? item.Type : null;

    /// <summary>
    /// Lasting entries win over the batch being announced. An entry whose load failed is stored
    /// with a null object, so null can mean either "failed" or "not cached".
    /// </summary>
    public static object? GetObj(string? uri)
    {
        if (string.IsNullOrEmpty(uri))
            return null;
        if (mItemDic.TryGetValue(uri, out var item))
            return item.Obj;
        if (mTempCacheDic != null && mTempCacheDic.TryGetValue(uri, out var loading))
            return loading.GetObject();
        return null;
    }

    /// <summary>
    /// NoCache and LoadScene requests answer false even for a cached URI, so that their batch gets
    /// an item of its own. A failed load counts as contained and is not tried again until its entry
    /// is freed.
    /// </summary>
    public static bool Contains(string uri, CacheType type) =>
        type is not (CacheType.NoCache or CacheType.LoadScene) && mItemDic.ContainsKey(uri);

    /// <summary>
    /// If the whole list is in mItemDic, whatever the type asked for, both callbacks run before
    /// this method returns. An empty list ends the same way.
    /// </summary>
    public static void StartLoad(
        IReadOnlyList<string> uriList,
        Action? allFinish,
        Action<float>? progressNotify,
        CacheType type
    )
    {
        var allCached = true;
        foreach (var uri in uriList)
        {
            if (string.IsNullOrEmpty(uri) || !mItemDic.ContainsKey(uri))
            {
                allCached = false;
                break;
            }
        }
        if (allCached)
        {
            progressNotify?.Invoke(1);
            allFinish?.Invoke();
            return;
        }
        StartLoad(uriList, allFinish, progressNotify, type, ABPathType.SourcePackage);
    }

    public static void StartLoad(
        IReadOnlyList<string> uriList,
        Action? allFinish,
        Action<float>? progressNotify,
        CacheType type,
        ABPathType pathType
    )
    {
        // Drops empty, cached and repeated URIs. With A cached, a GamePlay request for A, B, B
        // loads B alone, while a NoCache request loads A and B.
        var wanted = new List<string>();
        foreach (var uri in uriList)
        {
            if (!string.IsNullOrEmpty(uri) && !Contains(uri, type) && !wanted.Contains(uri))
                wanted.Add(uri);
        }
        if (wanted.Count == 0)
        {
            progressNotify?.Invoke(1);
            allFinish?.Invoke();
            return;
        }
        var helper = new ResDownLoadHelper
        {
            mABPathType = pathType,
            mAutoUnload = true,
            mNotify = allFinish,
            mProgressNotify = progressNotify,
            mCacheType = type,
        };
        helper.InnerStartDownload(wanted);
    }

    /// <summary>
    /// Returns true when the cache keeps the batch and its bundle references, which FreeCache then
    /// gives back. False leaves the caller to free the items after its callback; objects copied
    /// into mItemDic outlive that.
    /// </summary>
    public static bool PushCacheObj(OrderedDictionary<string, LoadItem> batch, CacheType type)
    {
        if (type == CacheType.LoadScene)
        {
            mTempCacheDicList.Add(batch);
            return true;
        }
        if (type == CacheType.NoCache)
        {
            mTempCacheDic = batch;
            return false;
        }
        foreach (var (uri, item) in batch)
        {
            if (!Contains(uri, type))
                mItemDic[uri] = new CacheItem { Type = type, Obj = item.GetObject() };
            else if (type == CacheType.Forever)
                mItemDic[uri].Type = CacheType.Forever;
        }
        return false;
    }

    public static void PopCacheObj() => mTempCacheDic = null;

    /// <summary>
    /// Forever and MiniGamePlay entries have no case of their own and go only with All. All leaves
    /// the LoadScene batches alone.
    /// </summary>
    public static void FreeCache(FreeCacheType type)
    {
        switch (type)
        {
            case FreeCacheType.All:
                mItemDic.Clear();
                break;
            case FreeCacheType.GamePlay:
                RemoveWhere(CacheType.GamePlay);
                break;
            case FreeCacheType.Hall:
                RemoveWhere(CacheType.Hall);
                break;
            case FreeCacheType.LoadScene:
                foreach (var batch in mTempCacheDicList)
                {
                    // This lowers the bundle counts only; the registry entries go at the next
                    // ABContainer.NotifyUnload.
                    foreach (var item in batch.Values)
                        item.Free();
                    batch.Clear();
                }
                mTempCacheDicList.Clear();
                break;
        }
    }

    private static void RemoveWhere(CacheType type)
    {
        foreach (var uri in mItemDic.Where(p => p.Value.Type == type).Select(p => p.Key).ToList())
            mItemDic.Remove(uri);
    }
}
