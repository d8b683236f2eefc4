/*
 * Adds the segment concerned to the event data of its downloader.
 */
namespace Cinderwake.Update.Segmentix;

public sealed class SegmentEventArgs(Downloader downloader, Segment segment) : DownloaderEventArgs(downloader)
{
    public Segment Segment { get; } = segment;
}
