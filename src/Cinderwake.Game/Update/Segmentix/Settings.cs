namespace Cinderwake.Update.Segmentix;

/// <summary>The downloader's fixed settings.</summary>
public sealed class Settings
{
    public static readonly Settings Default = new();

    public int MaxSegments { get; } = 5;

    public int MaxRetries { get; } = 5;

    /// <summary>Seconds before a new attempt.</summary>
    public int RetryDelay { get; } = 2;

    /// <summary>Seconds of remaining time above which a segment may be split.</summary>
    public int MinSegmentLeftToStartNewSegment { get; } = 30;

    /// <summary>Bytes.</summary>
    public long MinSegmentSize { get; } = 200000;

    public int MaxJobs { get; } = 5;

    public double MaxRateOnTime { get; } = 1.0;

    public bool AutoStart { get; } = false;

    public string? TimesToWork { get; set; }
}
