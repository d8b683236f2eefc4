/*
 * Drives a batch of LoadItems from start to cache. InnerStartDownload parses the URIs and
 * registers Tick; Tick loads whatever is ready, reports progress and calls Finish when nothing is
 * left to do. Finish files the batch in ObjCache, runs the callback and releases what the cache
 * did not keep. A non-null mLoadItemDic marks the helper as busy.
 */
using System.Globalization;

namespace Cinderwake.Core;

/// <summary>One batch of URIs, advanced by the tick list until every item is loaded, then filed in the object cache.</summary>
public sealed class ResDownLoadHelper
{
    public ABPathType mABPathType = ABPathType.SourcePackage;
    public bool mAutoUnload = true;
    public OrderedDictionary<string, LoadItem>? mLoadItemDic;
    public Action? mNotify;
    public Action<float>? mProgressNotify;
    public ObjCache.CacheType mCacheType;
    public float mProgress;

    /// <summary>
    /// Kept in a field so that BeginTick and EndTick receive the same delegate.
    /// </summary>
    private readonly Ticker.Tickable mTick;

    public ResDownLoadHelper() => mTick = Tick;

    /// <summary>
    /// Ignored while a batch is running. The URIs should be distinct, as StartLoad makes them: a
    /// repeat would replace the earlier item along with its bundle reference.
    /// </summary>
    public void InnerStartDownload(IReadOnlyList<string>? uris)
    {
        if (uris == null || mLoadItemDic != null)
            return;
        mLoadItemDic = new OrderedDictionary<string, LoadItem>(StringComparer.Ordinal);
        foreach (var uri in uris)
        {
            var item = new LoadItem();
            if (item.Start(uri, mABPathType))
                mLoadItemDic[uri] = item;
            else
                Log.Error(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        "[ResDownLoadHelper] StartDownload() uri error : [{0}]",
                        uri
                    )
                );
        }
        Ticker.BeginTick(mTick);
    }

    public void Tick(float deltaTime)
    {
        if (mLoadItemDic == null)
            return;
        var count = mLoadItemDic.Count;
        float sum = 0;
        var done = true;
        foreach (var item in mLoadItemDic.Values)
        {
            if (!item.IsReadyToLoad)
            {
                done = false;
                sum += 0.5f * (item.mABRef?.assetBundleProgress ?? 0);
                continue;
            }
            var wasLoaded = item.mLoaded;
            // Half of an item's share is its bundle, half its asset. One loaded item and one
            // waiting at bundle progress 0.4 give (1 + 0.2) / 2 = 0.6.
            sum += 0.5f + 0.5f * item.IsAssetsLoaded(false);
            // An item loaded in this very tick holds completion back, so progress 1 is reported a
            // tick before Finish runs. An empty batch finishes on its first tick.
            if (!wasLoaded)
                done = false;
        }
        // A batch of nothing but invalid URIs is complete.
        var progress = count == 0 ? 1f : sum / count;
        if (progress != mProgress)
        {
            mProgress = progress;
            mProgressNotify?.Invoke(progress);
        }
        if (done)
            Finish();
    }

    private void Finish()
    {
        Ticker.EndTick(mTick);
        var batch = mLoadItemDic!;
        // The push comes before the callback so that GetObj can already find the batch's objects
        // inside it.
        var kept = ObjCache.PushCacheObj(batch, mCacheType);
        var notify = mNotify;
        mNotify = null;
        mProgressNotify = null;
        try
        {
            notify?.Invoke();
        }
        finally
        {
            // In a finally block, so references are given back even if the callback throws. Items
            // are freed before NotifyUnload, which drops only bundles whose count has reached
            // zero.
            ObjCache.PopCacheObj();
            if (!kept)
            {
                foreach (var item in batch.Values)
                    item.Free();
                batch.Clear();
            }
            mLoadItemDic = null;
            if (mAutoUnload)
                ABContainer.NotifyUnload();
        }
    }
}
