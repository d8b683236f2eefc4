namespace Cinderwake.Update.Segmentix;

/// <summary>A named timing scope for the downloader's measurements; this build measures nothing.</summary>
public sealed class MyStopwatch(string name) : IDisposable
{
    public string Name { get; } = name;

    public void Dispose() { }
}
