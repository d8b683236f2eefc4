using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using Cinderwake.Desktop.Host;
using Cinderwake.Desktop.Rendering;
using Cinderwake.Workbench.Scenarios;
using Microsoft.Win32.SafeHandles;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// What the slowest frames of a cold run spent their time on: logic and drawing apart, and inside them the methods
/// compiled, the collector's pauses, the bytes allocated and what was handed to the device. Counts and compile time
/// are the process's own, so they hold however loaded the machine is; beside them, the drawing thread's own processor
/// time, the time it waited for a core, the processor time of the process's other threads (the rasterizer's, the
/// collector's, the background compiler's) and how long the machine as a whole had work waiting for a core tell a
/// frame that was slow for its own work from one that was slow for the machine's load.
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
        (int Young, int Middle, int Full) Collections,
        long Allocated,
        long Meshes,
        long Vertices,
        long Textures,
        long TextureBytes,
        long Targets,
        string? LargestMesh,
        string? LargestTexture,
        double Own,
        double Queued,
        double OtherThreads,
        double MachineStalled,
        string? Sections = null
    )
    {
        /// <summary>The frame's wall time that its thread was neither running nor waiting for a core: blocked.</summary>
        public double Asleep => Math.Max(0, Milliseconds - Own - Queued);

        /// <summary>What the frame's time went to, the largest part first.</summary>
        public string Cause()
        {
            var parts = new List<(double Ms, string Text)>
            {
                (JitMilliseconds, Invariant($"compiling {Methods} methods {JitMilliseconds:0.0} ms")),
                (PauseMilliseconds, Invariant($"the collector's pauses {PauseMilliseconds:0.0} ms")),
                (
                    Queued,
                    Invariant(
                        $"waiting for a core {Queued:0.0} ms (the machine had work waiting {MachineStalled:0.0} ms of it)"
                    )
                ),
                (
                    Asleep,
                    Invariant(
                        $"asleep on the device {Asleep:0.0} ms (other threads' processor time {OtherThreads:0.0} ms)"
                    )
                ),
                (
                    Math.Max(0, Own - JitMilliseconds - PauseMilliseconds),
                    Invariant($"its own work {Math.Max(0, Own - JitMilliseconds - PauseMilliseconds):0.0} ms")
                ),
            };
            var uploads = Meshes + Textures + Targets == 0 ? "" : Invariant($"; it uploaded {Uploads()}");
            var sections = Sections is { Length: > 0 } ? $"; by section: {Sections}" : "";
            return string.Join(", ", parts.OrderByDescending(p => p.Ms).Select(p => p.Text)) + uploads + sections;
        }

        public string Uploads()
        {
            var meshes = LargestMesh is null ? "" : $" (the largest {LargestMesh})";
            var textures = LargestTexture is null ? "" : $" (the largest {LargestTexture})";
            return Invariant(
                $"{Meshes} meshes of {Vertices} vertices{meshes}, {Textures} textures of {TextureBytes / 1024} KB{textures}, {Targets} drawing targets"
            );
        }
    }

    /// <summary>Frames slower than this have their slowest sections noted.</summary>
    private const double SlowFrameMilliseconds = 1000.0 / 60;

    private readonly List<Frame> _frames = [];
    private FrameProfile? _sections;
    private long _started;
    private TimeSpan _jit;
    private long _methods;
    private TimeSpan _pause;
    private (int, int, int) _collections;
    private long _allocated;
    private (long Meshes, long Vertices, long Textures, long Bytes, long Targets) _device;
    private double _own;
    private double _queued;
    private double _process;
    private double _stalled;
    private ThreadSchedule? _schedule;

    public string Name { get; } = name;

    public IReadOnlyList<Frame> Frames => _frames;

    public double Median =>
        _frames.Count == 0 ? 0 : _frames.Select(f => f.Milliseconds).Order().ElementAt(_frames.Count / 2);

    public double Worst => _frames.Count == 0 ? 0 : _frames.Max(f => f.Milliseconds);

    /// <summary>The slowest frame and what it spent its time on, to print beside the figure.</summary>
    public string WorstCause =>
        _frames.Count == 0 ? ""
        : _frames.MaxBy(f => f.Milliseconds) is { } worst ? Invariant($"frame {worst.Index}: {worst.Cause()}")
        : "";

    public void Begin()
    {
        _schedule ??= new ThreadSchedule();
        DeviceWork.TakeLargest();
        _jit = JitInfo.GetCompilationTime(currentThread: true);
        _methods = JitInfo.GetCompiledMethodCount(currentThread: true);
        _pause = GC.GetTotalPauseDuration();
        _collections = Collections();
        _allocated = GC.GetAllocatedBytesForCurrentThread();
        _device = Device();
        _stalled = CpuPressure.StalledMilliseconds();
        _process = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        _queued = _schedule.Read().QueuedMilliseconds;
        _own = ThreadClock.Milliseconds();
        _started = Stopwatch.GetTimestamp();
    }

    public void End(GameWindow? window)
    {
        var elapsed = Stopwatch.GetElapsedTime(_started).TotalMilliseconds;
        var own = ThreadClock.Milliseconds() - _own;
        var queued = _schedule!.Read().QueuedMilliseconds - _queued;
        var process = Environment.CpuUsage.TotalTime.TotalMilliseconds - _process;
        var stalled = CpuPressure.StalledMilliseconds() - _stalled;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - _allocated;
        (long Meshes, long Vertices, long Textures, long Bytes, long Targets) device = Device();
        var (young, middle, full) = Collections();
        var largest = DeviceWork.TakeLargest();
        _frames.Add(
            new Frame(
                _frames.Count,
                elapsed,
                window?.LastLogicMilliseconds ?? elapsed,
                window?.LastDrawMilliseconds ?? 0,
                (JitInfo.GetCompilationTime(currentThread: true) - _jit).TotalMilliseconds,
                JitInfo.GetCompiledMethodCount(currentThread: true) - _methods,
                (GC.GetTotalPauseDuration() - _pause).TotalMilliseconds,
                (young - _collections.Item1, middle - _collections.Item2, full - _collections.Item3),
                allocated,
                device.Meshes - _device.Meshes,
                device.Vertices - _device.Vertices,
                device.Textures - _device.Textures,
                device.Bytes - _device.Bytes,
                device.Targets - _device.Targets,
                largest.Mesh,
                largest.Texture,
                own,
                queued,
                Math.Max(0, process - own),
                stalled,
                SlowestSections(elapsed)
            )
        );
    }

    /// <summary>Times every frame the driver runs until the returned handle is disposed.</summary>
    public IDisposable Watch(ScenarioDriver play, GameWindow? window)
    {
        // Marks that only read the clocks tell which part of a slow frame took its time; a window already timed by
        // someone else keeps its own profile.
        _sections = window is { Profile: null } ? new FrameProfile(waits: false) : null;
        if (_sections is not null)
            window!.Profile = _sections;
        Action begin = Begin;
        Action end = () => End(window);
        play.FrameStarting += begin;
        play.FrameAdvanced += end;
        return new Unwatch(() =>
        {
            play.FrameStarting -= begin;
            play.FrameAdvanced -= end;
            if (_sections is not null && window!.Profile == _sections)
                window.Profile = null;
            _sections = null;
        });
    }

    /// <summary>The sections of the frame just ended that took the longest, for a frame slow enough to look at.</summary>
    private string? SlowestSections(double elapsed)
    {
        if (_sections is null)
            return null;
        _sections.EndFrame();
        string? text = null;
        if (elapsed >= SlowFrameMilliseconds)
            text = string.Join(
                ", ",
                _sections
                    .Sections.Select(section => (section, ms: _sections.PerFrame(section) * _sections.Frames))
                    .Where(part => part.ms >= 0.5)
                    .OrderByDescending(part => part.ms)
                    .Take(4)
                    .Select(part => Invariant($"{part.section} {part.ms:0.0}"))
            );
        _sections.Reset();
        return text;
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
                    $"  frame {f.Index}: {f.Milliseconds:0.0} ms (logic {f.Logic:0.0}, drawing {f.Draw:0.0}); drawing thread own {f.Own:0.0} ms, waiting for a core {f.Queued:0.0}, asleep {f.Asleep:0.0}; other threads {f.OtherThreads:0.0} ms of processor time; the machine had work waiting {f.MachineStalled:0.0} ms; compiled {f.Methods} methods in {f.JitMilliseconds:0.0} ms; collector paused {f.PauseMilliseconds:0.0} ms in {f.Collections.Young}/{f.Collections.Middle}/{f.Collections.Full} young/middle/full collections; allocated {f.Allocated / 1024} KB; uploaded {f.Uploads()}{(f.Sections is { Length: > 0 } ? $"; by section: {f.Sections}" : "")}"
                )
            );
    }

    private static (int, int, int) Collections() =>
        (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private static (long, long, long, long, long) Device() =>
        (DeviceWork.Meshes, DeviceWork.MeshVertices, DeviceWork.Textures, DeviceWork.TextureBytes, DeviceWork.Targets);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// How long, in all, some task of the machine (or of this container) has been ready to run with no core free,
    /// where the system keeps that count (Linux pressure stall information); zero elsewhere.
    /// </summary>
    private static class CpuPressure
    {
        private static readonly SafeFileHandle? File = Open();
        private static readonly byte[] Buffer = new byte[256];

        public static double StalledMilliseconds()
        {
            if (File is null)
                return 0;
            var line = Buffer.AsSpan(0, RandomAccess.Read(File, Buffer, 0));
            var end = line.IndexOf((byte)'\n');
            if (end >= 0)
                line = line[..end];
            var at = line.IndexOf("total="u8);
            if (at < 0)
                return 0;
            long micro = 0;
            foreach (var digit in line[(at + 6)..])
            {
                if (digit is < (byte)'0' or > (byte)'9')
                    break;
                micro = micro * 10 + digit - '0';
            }
            return micro / 1e3;
        }

        private static SafeFileHandle? Open()
        {
            if (!OperatingSystem.IsLinux())
                return null;
            try
            {
                return System.IO.File.OpenHandle("/proc/pressure/cpu");
            }
            catch (IOException)
            {
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
    }
}
