namespace Cinderwake.Update.Segmentix;

/// <summary>Equal segments, fewer of them while each would be smaller than the minimum; the last takes the rest.</summary>
public sealed class MinSizeSegmentCalculator : ISegmentCalculator
{
    public CalculatedSegment[] GetSegments(int segmentCount, RemoteFileInfo fileSize)
    {
        if (segmentCount < 1)
            throw new ArgumentOutOfRangeException(nameof(segmentCount), "at least one segment");
        var total = fileSize.FileSize;
        var size = total / segmentCount;
        while (size < Settings.Default.MinSegmentSize && segmentCount > 1)
        {
            segmentCount--;
            size = total / segmentCount;
        }
        var segments = new CalculatedSegment[segmentCount];
        var start = 0L;
        for (var i = 0; i < segmentCount; i++)
        {
            var end = i == segmentCount - 1 ? total : start + size;
            segments[i] = new CalculatedSegment(start, end);
            start = end;
        }
        return segments;
    }
}
