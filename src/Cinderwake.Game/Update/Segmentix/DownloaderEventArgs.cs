namespace Cinderwake.Update.Segmentix;

public class DownloaderEventArgs(Downloader downloader, bool willStart = false) : EventArgs
{
    public Downloader Downloader { get; } = downloader;

    public bool WillStart { get; } = willStart;
}
