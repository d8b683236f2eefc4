namespace Cinderwake.Update.Segmentix;

/// <summary>A placeholder for timing measurements.</summary>
public sealed class MyStopwatch(string name) : IDisposable
{
    public string Name { get; } = name;

    public void Dispose() { }
}
