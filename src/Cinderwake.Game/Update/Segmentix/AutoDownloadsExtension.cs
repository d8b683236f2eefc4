namespace Cinderwake.Update.Segmentix;

/// <summary>Keeps up to <see cref="IAutoDownloadsParameters.MaxJobs"/> queued downloads running while active.</summary>
public sealed class AutoDownloadsExtension : IExtension, IDisposable
{
    private bool active;
    private readonly IAutoDownloadsParameters parameters;

    public AutoDownloadsExtension()
        : this(new AutoDownloadsParametersSettingsProxy()) { }

    public AutoDownloadsExtension(IAutoDownloadsParameters parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        this.parameters = parameters;
        var manager = DownloadManager.Instance;
        manager.EndAddBatchDownloads += (_, _) => StartJobsIfNeeded();
        manager.DownloadAdded += OnDownloadAdded;
        manager.DownloadEnded += (_, _) => StartJobsIfNeeded();
        if (!parameters.AutoStart)
            return;
        active = true;
        StartJobsIfNeeded();
    }

    public string Name => "Auto-Downloads";

    public bool Active
    {
        get => active;
        set
        {
            active = value;
            if (value)
                StartJobsIfNeeded();
        }
    }

    public void Dispose() { }

    public static int GetActiveJobsCount() =>
        DownloadManager.Instance.Downloads.Count(d => d.State is DownloaderState.Preparing or DownloaderState.Working);

    public void StartJobsIfNeeded()
    {
        var manager = DownloadManager.Instance;
        if (!active || manager.AddBatchCount >= 1)
            return;
        var max = parameters.MaxJobs;
        using (manager.LockDownloadList(false))
        {
            var count = GetActiveJobsCount();
            foreach (var download in manager.Downloads.ToList())
            {
                if (count >= max)
                    break;
                if (
                    download.State
                    is DownloaderState.Preparing
                        or DownloaderState.WaitingForReconnect
                        or DownloaderState.Working
                        or DownloaderState.Ended
                )
                    continue;
                download.Start();
                count++;
            }
        }
    }

    private void OnDownloadAdded(object? sender, DownloaderEventArgs e)
    {
        if (e.WillStart)
            return;
        StartJobsIfNeeded();
        e.Downloader.StateChanged += (_, _) =>
        {
            if (e.Downloader.State == DownloaderState.WaitingForReconnect)
                StartJobsIfNeeded();
        };
    }
}
