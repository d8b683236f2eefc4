using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>The one owner of all downloads: adds, starts, removes them and reports their life cycle.</summary>
public class DownloadManager
{
    private static readonly Lazy<DownloadManager> instance = new(() => new DownloadManager());

    private readonly List<Downloader> downloads = [];
    private readonly ReaderWriterObjectLocker downloadListSync = new();
    private int addBatchCount;

    public static DownloadManager Instance => instance.Value;

    public event EventHandler? BeginAddBatchDownloads;
    public event EventHandler? EndAddBatchDownloads;
    public event EventHandler<DownloaderEventArgs>? DownloadEnded;
    public event EventHandler<DownloaderEventArgs>? DownloadAdded;
    public event EventHandler<DownloaderEventArgs>? DownloadRemoved;

    public List<Downloader> Downloads => downloads;

    public int AddBatchCount => addBatchCount;

    public double TotalDownloadRate
    {
        get
        {
            using (LockDownloadList(false))
                return downloads.Where(d => d.State == DownloaderState.Working).Sum(d => d.Rate);
        }
    }

    public Downloader Add(
        ResourceLocation rl,
        ResourceLocation[]? mirrors,
        string localFile,
        int segments,
        bool autoStart
    )
    {
        var downloader = new Downloader(rl, mirrors, localFile, segments);
        Add(downloader, autoStart);
        return downloader;
    }

    public Downloader Add(
        ResourceLocation rl,
        ResourceLocation[]? mirrors,
        string localFile,
        List<Segment> segments,
        RemoteFileInfo remoteInfo,
        int requestedSegmentCount,
        bool autoStart,
        DateTime createdDateTime
    )
    {
        var downloader = new Downloader(
            rl,
            mirrors,
            localFile,
            segments,
            remoteInfo,
            requestedSegmentCount,
            createdDateTime
        );
        Add(downloader, autoStart);
        return downloader;
    }

    public void Add(Downloader downloader, bool autoStart)
    {
        downloader.StateChanged += OnDownloaderStateChanged;
        using (LockDownloadList(true))
            downloads.Add(downloader);
        OnDownloadAdded(downloader, autoStart);
        if (autoStart)
            downloader.Start();
    }

    public void RemoveDownload(int index)
    {
        Downloader? downloader;
        using (LockDownloadList(false))
            downloader = index >= 0 && index < downloads.Count ? downloads[index] : null;
        if (downloader is not null)
            RemoveDownload(downloader);
    }

    public void RemoveDownload(Downloader downloader)
    {
        downloader.Pause();
        bool removed;
        using (LockDownloadList(true))
            removed = downloads.Remove(downloader);
        if (removed)
            OnDownloadRemoved(downloader);
    }

    public void ClearEnded()
    {
        var removed = new List<Downloader>();
        using (LockDownloadList(true))
        {
            for (var i = downloads.Count - 1; i >= 0; i--)
            {
                if (downloads[i].State != DownloaderState.Ended)
                    continue;
                removed.Add(downloads[i]);
                downloads.RemoveAt(i);
            }
        }
        foreach (var downloader in removed)
            OnDownloadRemoved(downloader);
    }

    public void PauseAll()
    {
        List<Downloader> all;
        using (LockDownloadList(false))
            all = [.. downloads];
        // Paused outside the lock: a download ending meanwhile takes the list's write lock.
        foreach (var downloader in all)
            downloader.Pause();
    }

    public void SwapDownloads(int idx, bool isThreadSafe)
    {
        if (idx <= 0 || idx >= downloads.Count)
            return;
        var releaser = isThreadSafe ? null : LockDownloadList(true);
        (downloads[idx], downloads[idx - 1]) = (downloads[idx - 1], downloads[idx]);
        releaser?.Dispose();
    }

    public IDisposable LockDownloadList(bool lockForWrite) =>
        lockForWrite ? downloadListSync.LockForWrite() : downloadListSync.LockForRead();

    /// <summary>Empties the list without pausing anything.</summary>
    public void ClearList()
    {
        using (LockDownloadList(true))
            downloads.Clear();
    }

    public virtual void OnBeginAddBatchDownloads()
    {
        Interlocked.Increment(ref addBatchCount);
        BeginAddBatchDownloads?.Invoke(this, EventArgs.Empty);
    }

    public virtual void OnEndAddBatchDownloads()
    {
        Interlocked.Decrement(ref addBatchCount);
        EndAddBatchDownloads?.Invoke(this, EventArgs.Empty);
    }

    protected virtual void OnDownloadEnded(Downloader downloader) =>
        DownloadEnded?.Invoke(this, new DownloaderEventArgs(downloader));

    protected virtual void OnDownloadAdded(Downloader downloader, bool willStart) =>
        DownloadAdded?.Invoke(this, new DownloaderEventArgs(downloader, willStart));

    protected virtual void OnDownloadRemoved(Downloader downloader) =>
        DownloadRemoved?.Invoke(this, new DownloaderEventArgs(downloader));

    private void OnDownloaderStateChanged(object? sender, EventArgs e)
    {
        if (sender is not Downloader downloader)
            return;
        if (downloader.State is not (DownloaderState.Ended or DownloaderState.EndedWithError))
            return;
        OnDownloadEnded(downloader);
        bool removed;
        using (LockDownloadList(true))
            removed = downloads.Remove(downloader);
        if (removed)
            OnDownloadRemoved(downloader);
    }
}
