namespace Cinderwake.Sdk;

// TODO: the other results of a video.
public enum VideoResult
{
    Success = 0,
}
