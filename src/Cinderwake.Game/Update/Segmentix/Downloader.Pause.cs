using System.Threading;

namespace Cinderwake.Update.Segmentix;

public partial class Downloader
{
    private const int PauseJoinMilliseconds = 5;

    /// <summary>
    /// Before the data flows a pause drops the preparation; while working it lets every segment stop after its
    /// current write (closing a connection that waits for data), and the download can be started again.
    /// </summary>
    public void Pause()
    {
        switch (state)
        {
            case DownloaderState.Preparing:
            case DownloaderState.WaitingForReconnect:
                lock (segments)
                    segments.Clear();
                Interlocked.Increment(ref run);
                SetState(DownloaderState.NeedToPrepare);
                return;
            case DownloaderState.Working:
                SetState(DownloaderState.Pausing);
                foreach (var segment in Snapshot())
                    CloseInput(segment);
                while (true)
                {
                    List<Thread> running;
                    lock (threads)
                        running = [.. threads];
                    if (running.TrueForAll(t => t.Join(PauseJoinMilliseconds)))
                        break;
                }
                lock (threads)
                    threads.Clear();
                mainThread?.Join(2000);
                Interlocked.Increment(ref run);
                if (remoteFileInfo is { AcceptRanges: false } && Snapshot() is { Count: > 0 } all)
                    all[0].StartPosition = 0;
                SetState(DownloaderState.Paused);
                return;
        }
    }
}
