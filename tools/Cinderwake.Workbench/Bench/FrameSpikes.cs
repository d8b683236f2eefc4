using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Workbench.Scenarios;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// What the slowest frames of a cold run spent their time on: logic and drawing apart, and inside them the methods
/// compiled, the collector's pauses and the bytes allocated. Counts and compile time are the process's own, so they
/// hold however loaded the machine is.
/// </summary>
internal sealed class FrameSpikes(string name)
{
    public sealed record Frame(
        int Index,
        double Milliseconds,
        double Logic,
        double Draw,
        double JitMilliseconds,
        long Methods,
        double PauseMilliseconds,
        int Collections,
        long Allocated,
        long Meshes,
        long Vertices,
        long Textures,
        long TextureBytes,
        long Targets
    );

    private readonly List<Frame> _frames = [];
    private long _started;
    private TimeSpan _jit;
    private long _methods;
    private TimeSpan _pause;
    private int _collections;
    private long _allocated;
    private (long Meshes, long Vertices, long Textures, long Bytes, long Targets) _device;

    public string Name { get; } = name;

    public IReadOnlyList<Frame> Frames => _frames;

    public double Median =>
        _frames.Count == 0 ? 0 : _frames.Select(f => f.Milliseconds).Order().ElementAt(_frames.Count / 2);

    public double Worst => _frames.Count == 0 ? 0 : _frames.Max(f => f.Milliseconds);

    public void Begin()
    {
        _jit = JitInfo.GetCompilationTime(currentThread: true);
        _methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        _pause = GC.GetTotalPauseDuration();
        _collections = GC.CollectionCount(0);
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _device = Device();
        _started = Stopwatch.GetTimestamp();
    }

    public void End(GameWindow? window)
    {
        var elapsed = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        (long Meshes, long Vertices, long Textures, long Bytes, long Targets) device = Device();
        _frames.Add(
            new Frame(
                _frames.Count,
                elapsed,
                window?.LastLogicMilliseconds ?? elapsed,
                window?.LastDrawMilliseconds ?? 0,
                (JitInfo.GetCompilationTime(currentThread: true) - _jit).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - _methods,
                (GC.GetTotalPauseDuration() - _pause).TotalMilliseconds,
                GC.CollectionCount(0) - _collections,
                GC.GetAllocatedBytesForCurrentThread() - _allocated,
                device.Meshes - _device.Meshes,
                device.Vertices - _device.Vertices,
                device.Textures - _device.Textures,
                device.Bytes - _device.Bytes,
                device.Targets - _device.Targets
            )
        );
    }

    /// <summary>Times every frame the driver runs until the returned handle is disposed.</summary>
    public IDisposable Watch(ScenarioDriver play, GameWindow? window)
    {
        Action begin = Begin;
        Action end = () => End(window);
        play.FrameStarting += begin;
        play.FrameAdvanced += end;
        return new Unwatch(() =>
        {
            play.FrameStarting -= begin;
            play.FrameAdvanced -= end;
        });
    }

    private sealed class Unwatch(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    /// <summary>Prints the <paramref name="count"/> slowest frames against <paramref name="reference"/> milliseconds.</summary>
    public void Print(double reference, int count = 5)
    {
        Console.WriteLine(
            Invariant(
                $"bench: {Name}: worst frame {Worst:0.0} ms = {Worst / reference:0.00}x the bare program's {reference:0.0} ms over {_frames.Count} frames (median {Median:0.0} ms); the slowest:"
            )
        );
        foreach (var f in _frames.OrderByDescending(f => f.Milliseconds).Take(count))
            Console.WriteLine(
                Invariant(
                    $"  frame {f.Index}: {f.Milliseconds:0.0} ms (logic {f.Logic:0.0}, drawing {f.Draw:0.0}); compiled {f.Methods} methods in {f.JitMilliseconds:0.0} ms; collector paused {f.PauseMilliseconds:0.0} ms in {f.Collections} collections; allocated {f.Allocated / 1024} KB; uploaded {f.Meshes} meshes of {f.Vertices} vertices, {f.Textures} textures of {f.TextureBytes / 1024} KB, {f.Targets} drawing targets"
                )
            );
    }

    private static (long, long, long, long, long) Device() =>
        (DeviceWork.Meshes, DeviceWork.MeshVertices, DeviceWork.Textures, DeviceWork.TextureBytes, DeviceWork.Targets);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
