namespace Cinderwake.Sdk;

/// <summary>How a video request ended.</summary>
public enum VideoResult
{
    Success = 0,
    NotSupport = 1,
    Error = 2,
    IsNotReady = 3,
    Frequency = 4,
}
