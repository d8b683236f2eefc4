namespace Cinderwake.Update.Segmentix;

public interface ISegmentCalculator
{
    CalculatedSegment[] GetSegments(int segmentCount, RemoteFileInfo fileSize);
}
