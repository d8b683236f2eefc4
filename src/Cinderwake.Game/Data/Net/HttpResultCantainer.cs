using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// Hands finished requests from worker threads to the main thread: workers queue results under a lock and the
/// tick list delivers them, in finishing order, at the next tick.
/// </summary>
public static class HttpResultCantainer
{
    private static readonly Queue<HttpResult> mWorkingList = new();
    private static readonly Queue<HttpResult> mCacheList = new();
    private static readonly object mLockWorking = new();
    private static readonly object mLockCache = new();
    private static readonly Ticker.Tickable TickFunc = Tick;
    private static bool mStarted;

    static HttpResultCantainer() =>
        FreshGame.OnReset(() =>
        {
            lock (mLockWorking)
                mWorkingList.Clear();
            lock (mLockCache)
                mCacheList.Clear();
            mStarted = false;
        });

    public static int CachedCount
    {
        get
        {
            lock (mLockCache)
                return mCacheList.Count;
        }
    }

    public static void Init()
    {
        if (mStarted)
            return;
        mStarted = true;
        Ticker.BeginTick(TickFunc);
        lock (mLockCache)
        {
            for (var i = 0; i < HttpResult.cfg_CacheCount; i++)
                mCacheList.Enqueue(new HttpResult());
        }
    }

    public static HttpResult GetFromCache()
    {
        lock (mLockCache)
            return mCacheList.Count > 0 ? mCacheList.Dequeue() : new HttpResult();
    }

    public static void AddToWorking(HttpResult result)
    {
        lock (mLockWorking)
            mWorkingList.Enqueue(result);
    }

    public static void AddToCache(HttpResult result)
    {
        lock (mLockCache)
            mCacheList.Enqueue(result);
    }

    public static void Tick(float deltaTime)
    {
        lock (mLockWorking)
        {
            while (mWorkingList.Count > 0)
            {
                var result = mWorkingList.Dequeue();
                try
                {
                    result.Excute();
                }
                finally
                {
                    AddToCache(result);
                }
            }
        }
    }
}
