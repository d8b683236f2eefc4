namespace Cinderwake.Update.Segmentix;

/// <summary>What the server tells of a file: its size in bytes (−1 when not announced), ranges, last change, type.</summary>
public sealed class RemoteFileInfo
{
    public bool AcceptRanges { get; set; }

    public long FileSize { get; set; } = -1;

    public DateTime LastModified { get; set; } = DateTime.MinValue;

    public string MimeType { get; set; } = "";
}
