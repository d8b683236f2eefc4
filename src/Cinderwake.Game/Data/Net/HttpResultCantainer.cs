using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// Hands finished requests from worker threads to the main thread: workers queue results under a lock and the
/// tick list delivers them, in finishing order, at the next tick. A result is delivered only into the game that
/// asked for it: one that comes in after the game started afresh answers objects of a game that is gone.
/// </summary>
public static class HttpResultCantainer
{
    private static readonly Queue<HttpResult> mWorkingList = new();
    private static readonly Queue<HttpResult> mCacheList = new();
    private static readonly object mLockWorking = new();
    private static readonly object mLockCache = new();
    private static readonly Ticker.Tickable TickFunc = Tick;
    private static bool mStarted;
    private static int mGame;

    static HttpResultCantainer() =>
        FreshGame.OnReset(() =>
        {
            lock (mLockWorking)
            {
                mWorkingList.Clear();
                mGame++;
            }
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

    /// <summary>The game running now, taken when a request starts and handed back with its result.</summary>
    public static int Game
    {
        get
        {
            lock (mLockWorking)
                return mGame;
        }
    }

    public static void AddToWorking(HttpResult result) => AddToWorking(result, Game);

    /// <summary>Queues the result of a request started in <paramref name="game"/>; of an earlier game, it is dropped.</summary>
    public static void AddToWorking(HttpResult result, int game)
    {
        lock (mLockWorking)
        {
            if (game == mGame)
            {
                mWorkingList.Enqueue(result);
                return;
            }
        }
        AddToCache(result);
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
