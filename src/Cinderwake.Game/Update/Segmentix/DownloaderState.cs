namespace Cinderwake.Update.Segmentix;

public enum DownloaderState : byte
{
    NeedToPrepare = 0,
    Preparing = 1,
    WaitingForReconnect = 2,
    Prepared = 3,
    Working = 4,
    Pausing = 5,
    Paused = 6,
    Ended = 7,
    EndedWithError = 8,
}
