namespace Cinderwake.Update.DownloadKit;

/// <summary>One request of the download queue: the address as sent, the local file and, at the end, its error.</summary>
public sealed class DownloadItem
{
    public string Url = "";
    public string Path = "";
    public string? ErrorMsg;
    public Segmentix.Downloader? downloader;
    public int DownloadCount;

    public bool IsError() => !string.IsNullOrEmpty(ErrorMsg);
}
