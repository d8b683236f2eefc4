using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cinderwake.Engine.Scene;
using Raylib_cs;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Every press and release of the left mouse button, in the order the window system reported them. Reading the
/// button once a frame misses a touchpad tap whose press and release both land between two frames, so the events
/// are taken where the window system delivers them. On Linux and macOS a callback goes in front of raylib's own on
/// the window library built into raylib; that library's setter is not exported and is found in the file's own symbol
/// table, which those builds keep. On Windows the window's message procedure is wrapped instead, through the
/// system's own window functions. Either way the events are handed on unchanged. When neither can be set up (the
/// symbols cannot be found or do not match the loaded library) <see cref="Hooked"/> stays false and the frame's
/// button state is all there is.
/// </summary>
public static unsafe class ButtonEvents
{
    private const int LeftButton = 0;
    private const string Anchor = "InitWindow";
    private const string Witness = "GetWindowHandle";
    private const string SystemLibrary = "/usr/lib/libSystem.B.dylib";
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string CurrentWindow = "glfwGetCurrentContext";

    /// <summary>Bounds of the window library read for its symbols and of the process map read to find it.</summary>
    private const long MaxLibraryBytes = 256L << 20;
    private const long MaxMapBytes = 64L << 20;

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;

    /// <summary>The events not yet taken by a frame.</summary>
    public static ButtonQueue Queue { get; } = new();

    public static bool Hooked { get; private set; }

    /// <summary>Chains the callback on the window whose GL context is current. Call once the window is open.</summary>
    public static void Hook()
    {
        if (Hooked)
            return;
        if (OperatingSystem.IsWindows())
        {
            Hooked = WindowMessages.Hook((IntPtr)Raylib.GetWindowHandle(), Queue);
            if (!Hooked)
                EngineLog.Info("the window's messages could not be followed: very quick taps may be missed");
            return;
        }
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS()))
            return;
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library))
            return;
        if (
            !NativeLibrary.TryGetExport(library, Anchor, out var anchor)
            || !NativeLibrary.TryGetExport(library, Witness, out var witness)
            || LoadedFile(anchor) is not { } file
        )
            return;
        var symbols = ReadSymbols(
            Data.PrivateFile.ReadAllBytes(file, MaxLibraryBytes),
            [Anchor, Witness, SetCallback, CurrentWindow]
        );
        var at = symbols.Count == 4 ? (long)anchor - (long)symbols[Anchor] : 0;
        // A second export at its own place proves the file read is the library loaded.
        if (symbols.Count < 4 || at + (long)symbols[Witness] != (long)witness)
        {
            EngineLog.Info("the window library's symbols were not found: very quick taps may be missed");
            return;
        }
        var current = (delegate* unmanaged[Cdecl]<IntPtr>)(at + (long)symbols[CurrentWindow]);
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)(at + (long)symbols[SetCallback]);
        var window = current();
        if (window == IntPtr.Zero)
            return;
        var previous = set(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton);
        _previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        Hooked = true;
    }

    /// <summary>The named symbols of a native library file, ELF or Mach-O; empty for any other.</summary>
    public static Dictionary<string, ulong> ReadSymbols(ReadOnlySpan<byte> file, IReadOnlyCollection<string> names) =>
        file.Length >= 4 && BinaryPrimitives.ReadUInt32LittleEndian(file) == MachOSymbols.Magic
            ? MachOSymbols.Read(file, names)
            : ElfSymbols.Read(file, names);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (button == LeftButton && action is 0 or 1)
            Queue.Add(action == 1);
        if (_previous is not null)
            _previous(window, button, action, mods);
    }

    /// <summary>The file the code at <paramref name="address"/> was loaded from.</summary>
    private static string? LoadedFile(IntPtr address) =>
        OperatingSystem.IsMacOS() ? ImageOf(address) : MappedFile(address);

    /// <summary>The file mapped at <paramref name="address"/>, from the process's own map.</summary>
    private static string? MappedFile(IntPtr address)
    {
        try
        {
            foreach (var line in Data.PrivateFile.ReadAllText("/proc/self/maps", MaxMapBytes).Split('\n'))
            {
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 6 || parts[0].Split('-') is not [var from, var to])
                    continue;
                var start = long.Parse(from, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                var end = long.Parse(to, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                if ((long)address >= start && (long)address < end)
                    return parts[5].Trim();
            }
        }
        catch (IOException) { }
        return null;
    }

    /// <summary>The image holding <paramref name="address"/>, as the dynamic loader names it.</summary>
    private static string? ImageOf(IntPtr address)
    {
        if (
            !NativeLibrary.TryLoad(SystemLibrary, out var system)
            || !NativeLibrary.TryGetExport(system, "dladdr", out var export)
        )
            return null;
        var dladdr = (delegate* unmanaged[Cdecl]<IntPtr, LoaderInfo*, int>)export;
        LoaderInfo info;
        return dladdr(address, &info) != 0 ? Marshal.PtrToStringUTF8(info.FileName) : null;
    }

    /// <summary>What the loader tells of an address: its image's file and base, the nearest symbol and its address.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct LoaderInfo
    {
        public IntPtr FileName;
        public IntPtr FileBase;
        public IntPtr SymbolName;
        public IntPtr SymbolAddress;
    }
}
