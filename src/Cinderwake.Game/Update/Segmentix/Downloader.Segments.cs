using System.Threading;

namespace Cinderwake.Update.Segmentix;

public partial class Downloader
{
    private const int BufferSize = 8192;
    private const int JoinMilliseconds = 1000;
    private Stream? outputStream;

    /// <summary>
    /// Runs every segment on its own thread into the one open file and restarts failed ones whenever no segment
    /// thread runs. A paused run ends paused; it ends well only when every segment finished.
    /// </summary>
    private void RunSegments(int id)
    {
        SetState(id, DownloaderState.Working);
        using (var output = Data.PrivateFile.Open(localFile, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            outputStream = output;
            foreach (var segment in Snapshot())
            {
                segment.OutputStream = output;
                StartSegment(segment);
            }
            do
            {
                while (!AllWorkersStopped(JoinMilliseconds)) { }
            } while (IsCurrent(id) && state != DownloaderState.Pausing && RestartFailedSegments());
            outputStream = null;
        }
        if (!IsCurrent(id))
            return;
        var all = Snapshot();
        if (all.Find(s => s.State == SegmentState.Error) is { } failed)
        {
            LastError = failed.LastError;
            SetState(id, DownloaderState.EndedWithError);
            return;
        }
        if (state == DownloaderState.Pausing)
        {
            SetState(id, DownloaderState.Paused);
            return;
        }
        if (!all.TrueForAll(s => s.State == SegmentState.Finished))
        {
            LastError = new IOException("NOT download finish");
            SetState(id, DownloaderState.EndedWithError);
            return;
        }
        OnEnding();
        SetState(id, DownloaderState.Ended);
    }

    private void StartSegment(Segment segment)
    {
        var thread = new Thread(() => SegmentThreadProc(segment))
        {
            IsBackground = true,
            Name = "segment " + segment.Index,
        };
        lock (threads)
            threads.Add(thread);
        thread.Start();
    }

    private void SegmentThreadProc(Segment segment)
    {
        var failed = false;
        try
        {
            segment.LastError = null;
            if (segment.HasKnownEnd && segment.StartPosition >= segment.EndPosition)
            {
                segment.State = SegmentState.Finished;
                OnSegmentStoped(segment);
                return;
            }
            segment.State = SegmentState.Connecting;
            OnSegmentStarting(segment);
            var location = resourceLocation;
            if (segment.InputStream is null)
            {
                location = PickLocation();
                segment.InputStream = location
                    .BindProtocolProviderInstance(this)
                    .CreateStream(location, segment.StartPosition, segment.EndPosition);
            }
            segment.CurrentURL = location.URL;
            OnSegmentStarted(segment);
            segment.State = SegmentState.Downloading;
            ReadInto(segment);
            if (segment.State == SegmentState.Downloading)
            {
                // Only an empty file has no known end: its segment is done once it has read its nothing.
                if (!segment.HasKnownEnd || segment.Transfered == segment.TotalToTransfer)
                {
                    segment.State = SegmentState.Finished;
                    AddNewSegmentIfNeeded();
                }
                else
                {
                    segment.State = SegmentState.Error;
                    segment.LastError = new IOException("NOT download finish");
                    failed = true;
                    OnSegmentFailed(segment);
                }
            }
            CloseInput(segment);
            if (!failed)
                OnSegmentStoped(segment);
        }
        catch (Exception e)
        {
            CloseInput(segment);
            if (state == DownloaderState.Pausing)
                segment.State = SegmentState.Paused;
            else
            {
                segment.State = SegmentState.Error;
                segment.LastError = e;
                OnSegmentFailed(segment);
            }
        }
        finally
        {
            segment.InputStream = null;
        }
    }

    /// <summary>
    /// Reads until the range is filled, the stream ends or a pause; a buffer's worth of new bytes clears the retry count. Nothing is ever
    /// written past the stated size of the file, whatever the stream goes on sending.
    /// </summary>
    private void ReadInto(Segment segment)
    {
        var buffer = new byte[BufferSize];
        var input = segment.InputStream!;
        var end = segment.HasKnownEnd ? segment.EndPosition : Math.Max(FileSize, 0);
        var received = 0L;
        int n;
        do
        {
            n = input.Read(buffer, 0, BufferSize);
            if (segment.StartPosition + n > end)
            {
                n = (int)(end - segment.StartPosition);
                if (n <= 0)
                {
                    segment.StartPosition = end;
                    return;
                }
            }
            if (n > 0)
            {
                var output = segment.OutputStream!;
                lock (output)
                {
                    output.Seek(segment.StartPosition, SeekOrigin.Begin);
                    output.Write(buffer, 0, n);
                }
                segment.IncreaseStartPosition(n);
                received += n;
                // A connection that brings a buffer's worth is a working one; a trickle that fails again and again
                // uses up the restarts like a connection that brings nothing.
                if (received >= ResponseStream.MinBytesPerTimeout)
                    segment.CurrentTry = 0;
            }
            if (segment.StartPosition >= end)
            {
                segment.StartPosition = end;
                return;
            }
            if (state == DownloaderState.Pausing)
            {
                segment.State = SegmentState.Paused;
                return;
            }
        } while (n > 0);
    }

    /// <summary>The next mirror whose file matches the main one; a mismatching mirror is dropped.</summary>
    private ResourceLocation PickLocation()
    {
        var location = mirrorSelector.GetNextResourceLocation();
        while (!ReferenceEquals(location, resourceLocation))
        {
            var provider = location.BindProtocolProviderInstance(this);
            var info = provider.GetFileInfo(location, out var probe);
            probe?.Dispose();
            if (info.FileSize == remoteFileInfo?.FileSize && info.AcceptRanges == remoteFileInfo?.AcceptRanges)
                return location;
            lock (mirrors)
                mirrors.Remove(location);
            location = mirrorSelector.GetNextResourceLocation();
        }
        return location;
    }

    private static void CloseInput(Segment segment)
    {
        try
        {
            segment.InputStream?.Dispose();
        }
        catch (Exception) { }
    }

    /// <summary>True while some failed segment may still be restarted; waits for the soonest one due.</summary>
    private bool RestartFailedSegments()
    {
        var any = false;
        var wait = 0.0;
        foreach (var segment in Snapshot())
        {
            if (
                segment.State != SegmentState.Error
                || segment.LastErrorDateTime == DateTime.MinValue
                || segment.CurrentTry >= Config.MaxRetries
            )
                continue;
            any = true;
            var since = (MonotonicClock.Now - segment.LastErrorDateTime).TotalMilliseconds;
            if (since >= Config.RetryDelay * 1000)
            {
                segment.CurrentTry++;
                StartSegment(segment);
                OnRestartingSegment(segment);
            }
            else
                wait = Math.Max(wait, Config.RetryDelay * 1000 - since);
        }
        if (wait > 0)
            Thread.Sleep((int)Math.Ceiling(wait));
        return any;
    }

    private bool AllWorkersStopped(int timeOut)
    {
        List<Thread> copy;
        lock (threads)
            copy = [.. threads];
        var all = true;
        foreach (var thread in copy)
        {
            if (thread.Join(timeOut))
            {
                lock (threads)
                    threads.Remove(thread);
            }
            else
                all = false;
        }
        return all;
    }

    /// <summary>A finished segment splits the first slow remaining one in two, at most once a call.</summary>
    private void AddNewSegmentIfNeeded()
    {
        lock (segments)
        {
            foreach (var segment in segments)
            {
                if (
                    segment.State != SegmentState.Downloading
                    || segment.Left.TotalSeconds <= Config.MinSegmentLeftToStartNewSegment
                    || segment.MissingTransfer < 2 * Config.MinSegmentSize
                )
                    continue;
                var half = segment.MissingTransfer / 2;
                var split = new Segment
                {
                    Index = segments.Count,
                    InitialStartPosition = segment.StartPosition + half,
                    StartPosition = segment.StartPosition + half,
                    EndPosition = segment.EndPosition,
                    OutputStream = segment.OutputStream,
                };
                segment.EndPosition -= half;
                segments.Add(split);
                StartSegment(split);
                return;
            }
        }
    }
}
