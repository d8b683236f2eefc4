using Cinderwake.Engine.Scene;
using Cinderwake.Update.Segmentix;

namespace Cinderwake.Update.DownloadKit;

/// <summary>The start scene's bridge to the download manager; starting, it installs the protocol handlers.</summary>
public sealed class SegmentixComponent : Component
{
    public List<IExtension> extensions = [];

    protected override void Awake() => Install(extensions);

    /// <summary>Registers the protocols once a run; also for tools and tests that run without the start scene.</summary>
    public static void Install(List<IExtension>? into = null)
    {
        if (HttpFtpProtocolExtension.IsInitialized)
            return;
        into?.Add(new HttpFtpProtocolExtension());
        into?.Add(new AutoDownloadsExtension());
        if (into is null)
        {
            _ = new HttpFtpProtocolExtension();
            _ = new AutoDownloadsExtension();
        }
    }

    public static Segmentix.Downloader Download(string remoteUrl, string localFile)
    {
        Install();
        return DownloadManager.Instance.Add(ResourceLocation.FromURL(remoteUrl), null, localFile, 1, true);
    }

    public static void RemoveDownload(Segmentix.Downloader downloader) =>
        DownloadManager.Instance.RemoveDownload(downloader);
}
