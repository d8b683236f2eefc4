using System.Threading;
using Cinderwake.Core;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// Fetches one remote file into one local file: asks for its information, checks the free space, creates the file
/// at full length, then fills it in segments on threads of their own. Errors never escape the threads; they end in a
/// state with <see cref="LastError"/> recorded.
/// </summary>
public partial class Downloader
{
    private readonly string localFile;
    private int requestedSegmentCount;
    private readonly ResourceLocation resourceLocation;
    private readonly List<ResourceLocation> mirrors;
    private readonly List<Segment> segments = [];
    private Thread? mainThread;
    private readonly List<Thread> threads = [];
    private RemoteFileInfo? remoteFileInfo;
    private volatile DownloaderState state;
    private DateTime createdDateTime;
    private volatile Exception? lastError;
    private readonly Dictionary<string, object> extentedProperties = new(StringComparer.Ordinal);
    private readonly IProtocolProvider defaultDownloadProvider;
    private ISegmentCalculator segmentCalculator;
    private IMirrorSelector mirrorSelector = null!;
    private string statusMessage = "";

    /// <summary>Bumped by every start and pause: a thread of an older run changes nothing any more.</summary>
    private int run;

    public event EventHandler? Ending;
    public event EventHandler? InfoReceived;
    public event EventHandler? StateChanged;
    public event EventHandler<SegmentEventArgs>? RestartingSegment;
    public event EventHandler<SegmentEventArgs>? SegmentStoped;
    public event EventHandler<SegmentEventArgs>? SegmentStarting;
    public event EventHandler<SegmentEventArgs>? SegmentStarted;
    public event EventHandler<SegmentEventArgs>? SegmentFailed;

    private Downloader(ResourceLocation rl, ResourceLocation[]? mirrors, string localFile)
    {
        resourceLocation = rl;
        this.mirrors = mirrors is null ? [] : [.. mirrors];
        this.localFile = localFile;
        defaultDownloadProvider = rl.BindProtocolProviderInstance(this);
        segmentCalculator = new MinSizeSegmentCalculator();
        MirrorSelector = new SequentialMirrorSelector();
    }

    public Downloader(ResourceLocation rl, ResourceLocation[]? mirrors, string localFile, int segmentCount)
        : this(rl, mirrors, localFile)
    {
        SetState(DownloaderState.NeedToPrepare);
        createdDateTime = MonotonicClock.Now;
        requestedSegmentCount = segmentCount;
    }

    public Downloader(
        ResourceLocation rl,
        ResourceLocation[]? mirrors,
        string localFile,
        List<Segment> segments,
        RemoteFileInfo remoteInfo,
        int requestedSegmentCount,
        DateTime createdDateTime
    )
        : this(rl, mirrors, localFile)
    {
        SetState(segments.Count > 0 ? DownloaderState.Prepared : DownloaderState.NeedToPrepare);
        this.segments.AddRange(segments);
        remoteFileInfo = remoteInfo;
        this.requestedSegmentCount = requestedSegmentCount;
        this.createdDateTime = createdDateTime;
    }

    public Dictionary<string, object> ExtendedProperties => extentedProperties;

    public ResourceLocation ResourceLocation => resourceLocation;

    public List<ResourceLocation> Mirrors => mirrors;

    public List<Segment> Segments => segments;

    public string LocalFile => localFile;

    public DateTime CreatedDateTime => createdDateTime;

    public int RequestedSegments => requestedSegmentCount;

    public RemoteFileInfo? RemoteFileInfo => remoteFileInfo;

    public DownloaderState State => state;

    public Exception? LastError
    {
        get => lastError;
        set => lastError = value;
    }

    public string StatusMessage
    {
        get => statusMessage;
        set => statusMessage = value;
    }

    public ISegmentCalculator SegmentCalculator
    {
        get => segmentCalculator;
        set => segmentCalculator = value ?? throw new ArgumentNullException(nameof(value));
    }

    public IMirrorSelector MirrorSelector
    {
        get => mirrorSelector;
        set
        {
            mirrorSelector = value ?? throw new ArgumentNullException(nameof(value));
            mirrorSelector.Init(this);
        }
    }

    /// <summary>Bytes; 0 until the information arrived, −1 when the server announced no length.</summary>
    public long FileSize => remoteFileInfo?.FileSize ?? 0;

    public long Transfered => Snapshot().Sum(s => s.Transfered);

    public double Rate => Snapshot().Sum(s => s.Rate);

    public double Progress => Snapshot() is { Count: > 0 } all ? all.Average(s => s.Progress) : 0;

    public TimeSpan Left => TransferTime.Left(Snapshot().Sum(s => s.MissingTransfer), Rate);

    public bool IsWorking() =>
        state is DownloaderState.Preparing or DownloaderState.WaitingForReconnect or DownloaderState.Working;

    public IDisposable LockSegments() => new ObjectLocker(segments);

    public void WaitForConclusion()
    {
        if (!IsWorking() && mainThread is { IsAlive: true } main)
            main.Join(1000);
        while (IsWorking())
            Thread.Sleep(100);
    }

    private List<Segment> Snapshot()
    {
        lock (segments)
            return [.. segments];
    }

    private void SetState(DownloaderState value)
    {
        state = value;
        OnStateChanged();
    }

    protected virtual void OnRestartingSegment(Segment segment) =>
        RestartingSegment?.Invoke(this, new SegmentEventArgs(this, segment));

    protected virtual void OnSegmentStoped(Segment segment) =>
        SegmentStoped?.Invoke(this, new SegmentEventArgs(this, segment));

    protected virtual void OnSegmentFailed(Segment segment) =>
        SegmentFailed?.Invoke(this, new SegmentEventArgs(this, segment));

    protected virtual void OnSegmentStarting(Segment segment) =>
        SegmentStarting?.Invoke(this, new SegmentEventArgs(this, segment));

    protected virtual void OnSegmentStarted(Segment segment) =>
        SegmentStarted?.Invoke(this, new SegmentEventArgs(this, segment));

    protected virtual void OnStateChanged() => Guard(() => StateChanged?.Invoke(this, EventArgs.Empty));

    protected virtual void OnEnding() => Guard(() => Ending?.Invoke(this, EventArgs.Empty));

    protected virtual void OnInfoReceived() => Guard(() => InfoReceived?.Invoke(this, EventArgs.Empty));

    /// <summary>A client's handler that throws must not end a download thread.</summary>
    private static void Guard(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Log.Warning("a download handler failed: " + e.Message);
        }
    }
}
