/*
 * Queues download requests, runs them through SegmentixComponent and hands results back from a
 * per-frame Tick. Add starts a request or parks it in the wait list, and registers Tick. Tick
 * polls the running requests, restarts or finishes them, then fills free places from the wait list
 * and unregisters itself once both lists are empty. The lists and the callback table are shared
 * without locks, so calls belong on the main thread.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Update.Segmentix;

namespace Cinderwake.Update.DownloadKit;

/// <summary>
/// The main-thread front of the segmented downloader: at most two requests at a time, two automatic restarts of
/// a failed one, and every result reported once through its callback, polled once a frame.
/// </summary>
public static class Downloader
{
    public const int MaxWorkingCount = 2;
    public const int TryCount = 2;

    private static readonly List<DownloadItem> mWaitList = [];
    private static readonly List<DownloadItem> mDownloadList = [];
    /// <summary>
    /// Held in one field so that BeginTick and EndTick get the same delegate.
    /// </summary>
    private static readonly Dictionary<string, Action<DownloadItem>> mCallbackDic = new(StringComparer.Ordinal);
    private static readonly Ticker.Tickable mTick = Tick;

    static Downloader() => FreshGame.OnReset(Clear);

    public static int WorkingCount => mDownloadList.Count;

    public static int WaitingCount => mWaitList.Count;

    /// <summary>The address gets a cache-breaking time suffix, after '&amp;' when it already has a query.</summary>
    public static void Download(string url, string path, Action<DownloadItem> callback)
    {
        var ticks = DeviceClock.LocalNow.Ticks.ToString(CultureInfo.InvariantCulture);
        var item = new DownloadItem { Url = url + (url.Contains('?') ? "&t=" : "?t=") + ticks, Path = path };
        Add(item, callback);
    }

    public static void Add(DownloadItem item, Action<DownloadItem> callback)
    {
        if (mDownloadList.Count < MaxWorkingCount)
        {
            StartItem(item);
            mDownloadList.Add(item);
        }
        else
            mWaitList.Add(item);
        // Callbacks are keyed by the full address, suffix included; a second request with an equal
        // address does not replace the first one's callback.
        if (!mCallbackDic.TryAdd(item.Url, callback))
            Log.Error("[Downloader] Add. duplicate url = " + item.Url);
        // Ending first means repeated calls do not pile up registrations.
        Ticker.EndTick(mTick);
        Ticker.BeginTick(mTick);
    }

    public static bool IsAllFinish() => mWaitList.Count == 0 && mDownloadList.Count == 0;

    /// <summary>Bytes so far and in all of the running requests; a size not known yet counts 0.</summary>
    public static void GetProgress(out long cur, out long max)
    {
        cur = 0;
        max = 0;
        // Waiting and finished requests are not counted, so both sums can fall when a request
        // ends.
        foreach (var item in mDownloadList)
        {
            if (item.downloader is not { } download)
                continue;
            cur += download.Transfered;
            max += download.FileSize;
        }
    }

    public static void ReleaseItem(DownloadItem? item)
    {
        if (item?.downloader is not { } download)
            return;
        SegmentixComponent.RemoveDownload(download);
        item.downloader = null;
    }

    /// <summary>
    /// Drops running and waiting requests without calling their callbacks.
    /// </summary>
    public static void Clear()
    {
        mWaitList.Clear();
        foreach (var item in mDownloadList)
            ReleaseItem(item);
        mDownloadList.Clear();
        mCallbackDic.Clear();
        DownloadManager.Instance.ClearList();
        Ticker.EndTick(mTick);
    }

    public static void Tick(float d)
    {
        // The index moves on only when the item stays in the list; after a removal the next item
        // has slid into the same place.
        for (var i = 0; i < mDownloadList.Count; )
        {
            var item = mDownloadList[i];
            if (item?.downloader is not { } download)
            {
                // StartItem failed earlier and left an error but no downloader; reporting it here
                // means the callback runs from Tick, not from inside Add.
                if (item is not null && item.IsError())
                {
                    Finish(i, item);
                    continue;
                }
                // Released from elsewhere without an error: it leaves the list and no callback is
                // called.
                mDownloadList.RemoveAt(i);
                continue;
            }
            var ended = download.State == DownloaderState.Ended;
            // A recorded LastError counts as failure even before the state says so, but a download
            // that has ended counts as a success.
            var failed = !ended && (download.State == DownloaderState.EndedWithError || download.LastError is not null);
            if (!ended && !failed)
            {
                i++;
                continue;
            }
            // DownloadCount counts restarts, not attempts: with TryCount 2 it passes here at 0 and
            // 1, so the third failure is final.
            if (failed && item.DownloadCount < TryCount)
            {
                SegmentixComponent.RemoveDownload(download);
                item.DownloadCount++;
                StartItem(item);
                // The item keeps its place, and its new downloader is first polled on the next
                // Tick.
                i++;
                continue;
            }
            if (failed)
            {
                item.ErrorMsg = "download error:" + (download.LastError?.ToString() ?? "unknown");
                Log.Error("[Downloader] download error. msg: " + item.ErrorMsg + ", url: " + item.Url);
            }
            Finish(i, item);
        }
        // Oldest first. This runs after the loop, so places freed in this frame are filled at
        // once.
        while (mWaitList.Count > 0 && mDownloadList.Count < MaxWorkingCount)
        {
            var next = mWaitList[0];
            mWaitList.RemoveAt(0);
            StartItem(next);
            mDownloadList.Add(next);
        }
        if (IsAllFinish())
            Ticker.EndTick(mTick);
    }

    /// <summary>
    /// The download is stopped before its callback runs; a request that failed for good leaves no part of its file.
    /// </summary>
    private static void Finish(int index, DownloadItem item)
    {
        // The request leaves the table and the list before its callback runs, so the callback can
        // queue the same address again.
        mCallbackDic.Remove(item.Url, out var callback);
        mDownloadList.RemoveAt(index);
        ReleaseItem(item);
        if (item.IsError())
            DeletePartial(item.Path);
        callback?.Invoke(item);
    }

    /// <summary>
    /// Failure to delete is only logged, so the callback still runs.
    /// </summary>
    private static void DeletePartial(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("a failed download's file could not be removed: " + e.Message);
        }
    }

    /// <summary>An address no provider can fetch fails the request through its callback instead of throwing.</summary>
    private static void StartItem(DownloadItem item)
    {
        try
        {
            item.downloader = SegmentixComponent.Download(item.Url, item.Path);
        }
        catch (Exception e) when (e is ArgumentException or UriFormatException or IOException)
        {
            // With no downloader and an error set, the next Tick finishes the item without a
            // restart.
            item.downloader = null;
            item.ErrorMsg = "download error:" + e.Message;
            Log.Error("[Downloader] download error. msg: " + item.ErrorMsg + ", url: " + item.Url);
        }
    }
}
