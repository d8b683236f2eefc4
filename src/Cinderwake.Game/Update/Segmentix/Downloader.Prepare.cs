using System.Threading;
using Cinderwake.Sdk;

namespace Cinderwake.Update.Segmentix;

public partial class Downloader
{
    public const string NoLengthMessage = "the reply states no length";

    private static Settings Config => Settings.Default;

    public void Start()
    {
        if (
            state
            is DownloaderState.Preparing
                or DownloaderState.WaitingForReconnect
                or DownloaderState.Working
                or DownloaderState.Pausing
        )
            return;
        var fresh = state == DownloaderState.NeedToPrepare;
        SetState(DownloaderState.Preparing);
        if (fresh)
            StartToPrepare();
        else
            StartPrepared();
    }

    private void StartToPrepare() => StartMain(StartDownloadThreadProc);

    private void StartPrepared() => StartMain(RestartDownload);

    /// <summary>The free space is read on the caller's thread and handed to the download's own thread.</summary>
    private void StartMain(Action<int, long, int> body)
    {
        var space = NativeUtil.GetAvailableDiskSpace();
        var count = requestedSegmentCount;
        var id = Interlocked.Increment(ref run);
        mainThread = new Thread(() => body(count, space, id)) { IsBackground = true, Name = "download " + localFile };
        mainThread.Start();
    }

    private bool IsCurrent(int id) => Volatile.Read(ref run) == id;

    /// <summary>A state change from a run that a pause has already left behind is dropped.</summary>
    private void SetState(int id, DownloaderState value)
    {
        if (IsCurrent(id))
            SetState(value);
    }

    private void StartDownloadThreadProc(int requested, long availableSize, int id)
    {
        SetState(id, DownloaderState.Preparing);
        var segmentCount = Math.Min(requested, Config.MaxSegments);
        LastError = null;
        if (!IsCurrent(id))
            return;
        Stream? inputStream = null;
        for (var attempt = 1; ; attempt++)
        {
            SetState(id, DownloaderState.Preparing);
            try
            {
                remoteFileInfo = defaultDownloadProvider.GetFileInfo(resourceLocation, out inputStream);
                LastError = null;
                break;
            }
            catch (Exception e)
            {
                LastError = e;
                if (attempt >= Config.MaxRetries)
                {
                    SetState(id, DownloaderState.NeedToPrepare);
                    return;
                }
                SetState(id, DownloaderState.WaitingForReconnect);
                if (!SleepUnlessLeftBehind(Config.RetryDelay * 1000, id))
                    return;
                LastError = null;
            }
        }
        if (!IsCurrent(id))
        {
            inputStream?.Dispose();
            return;
        }
        StartSegmentsOrFail(segmentCount, inputStream, availableSize, id);
    }

    private void RestartDownload(int requested, long availableSize, int id)
    {
        RemoteFileInfo? info = null;
        Stream? inputStream = null;
        for (var attempt = 1; attempt <= Config.MaxRetries && IsCurrent(id); attempt++)
        {
            SetState(id, DownloaderState.Preparing);
            LastError = null;
            try
            {
                info = defaultDownloadProvider.GetFileInfo(resourceLocation, out inputStream);
                SetState(id, DownloaderState.Prepared);
                break;
            }
            catch (Exception e)
            {
                LastError = e;
                if (attempt < Config.MaxRetries)
                {
                    SetState(id, DownloaderState.WaitingForReconnect);
                    if (!SleepUnlessLeftBehind(Config.RetryDelay * 1000, id))
                        return;
                }
                SetState(id, DownloaderState.Prepared);
            }
        }
        if (info is null || !IsCurrent(id))
        {
            inputStream?.Dispose();
            return;
        }
        var old = remoteFileInfo;
        if (
            old is not null
            && info.AcceptRanges
            && info.LastModified <= old.LastModified
            && info.FileSize == old.FileSize
            && segments.Count > 0
        )
        {
            inputStream?.Dispose();
            RunGuarded(id);
            return;
        }
        remoteFileInfo = info;
        StartSegmentsOrFail(requested, inputStream, availableSize, id);
    }

    private void StartSegmentsOrFail(int segmentCount, Stream? inputStream, long availableSize, int id)
    {
        try
        {
            if (StartSegments(segmentCount, inputStream, availableSize, id))
                return;
            inputStream?.Dispose();
            LastError = new IOException("Disk full");
            SetState(id, DownloaderState.EndedWithError);
        }
        catch (Exception e)
        {
            inputStream?.Dispose();
            LastError = e;
            SetState(id, DownloaderState.EndedWithError);
        }
    }

    /// <summary>
    /// A reply that states no length could write without end: it is refused before a byte reaches the disk, and a
    /// stated length beyond the free space answers false.
    /// </summary>
    private bool StartSegments(int segmentCount, Stream? inputStream, long availableSize, int id)
    {
        OnInfoReceived();
        if (FileSize < 0)
            throw new IOException(NoLengthMessage);
        if (!AllocLocalFile(availableSize))
            return false;
        var info = remoteFileInfo!;
        var calculated = info.AcceptRanges
            ? segmentCalculator.GetSegments(segmentCount, info)
            : [new CalculatedSegment(0, FileSize)];
        lock (threads)
            threads.Clear();
        lock (segments)
        {
            segments.Clear();
            for (var i = 0; i < calculated.Length; i++)
                segments.Add(
                    new Segment
                    {
                        Index = i,
                        InitialStartPosition = calculated[i].StartPosition,
                        StartPosition = calculated[i].StartPosition,
                        EndPosition = calculated[i].EndPosition,
                        InputStream = i == 0 ? inputStream : null,
                    }
                );
        }
        RunSegments(id);
        return true;
    }

    /// <summary>Equal space suffices. The file is made at its full length before any data arrives.</summary>
    private bool AllocLocalFile(long availableSize)
    {
        var size = FileSize;
        try
        {
            if (File.Exists(localFile))
                File.Delete(localFile);
            if (availableSize < size)
                return false;
            if (Path.GetDirectoryName(Path.GetFullPath(localFile)) is { } folder)
                Data.PrivateFile.CreateFolder(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (availableSize < size)
                return false;
        }
        // Downloads land in the data folder, whose files are the account's own.
        using var file = Data.PrivateFile.Open(localFile, FileMode.Create, FileAccess.Write, FileShare.Read);
        file.SetLength(Math.Max(size, 0));
        return true;
    }

    private void RunGuarded(int id)
    {
        try
        {
            RunSegments(id);
        }
        catch (Exception e)
        {
            LastError = e;
            SetState(id, DownloaderState.EndedWithError);
        }
    }

    /// <summary>Sleeps in short steps; false when a pause left this run behind meanwhile.</summary>
    private bool SleepUnlessLeftBehind(int milliseconds, int id)
    {
        for (var waited = 0; waited < milliseconds; waited += 50)
        {
            if (!IsCurrent(id))
                return false;
            Thread.Sleep(50);
        }
        return IsCurrent(id);
    }
}
