/*
 * Names a segment's phases; Segment.State resets its rate figures by them.
 */
namespace Cinderwake.Update.Segmentix;

public enum SegmentState
{
    Idle = 0,
    Connecting = 1,
    Downloading = 2,
    Paused = 3,
    Finished = 4,
    Error = 5,
}
