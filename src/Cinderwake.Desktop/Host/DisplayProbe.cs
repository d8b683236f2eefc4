using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Asks the system for a display before the window library tries, since it ends the process when there is none.
/// The probe's connection stays open for the life of the process: closing it just before the window library opens
/// its own has been seen to crash that library now and then.
/// </summary>
public static partial class DisplayProbe
{
    private static IntPtr s_display;

    /// <summary>The probe's open connection to the X server, once <see cref="Problem"/> has found one.</summary>
    internal static IntPtr Display => s_display;

    /// <summary>Null when a window can be opened, else the reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (s_display != IntPtr.Zero)
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set (for a virtual one: Xvfb :99 & DISPLAY=:99 ./play)"
                : "no X display: DISPLAY is not set (the game needs X11 or XWayland)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 client library libX11.so.6 is missing (Debian: apt-get install libx11-6)";
        // The window library turns on Xlib's thread support, which must come before any other Xlib call in the
        // process; this probe is the first, so it does so itself.
        Marshal.GetDelegateForFunctionPointer<XInitThreads>(NativeLibrary.GetExport(x11, "XInitThreads"))();
        var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(x11, "XOpenDisplay"));
        // A busy server can turn a connection away for a moment; a missing one never answers.
        for (var attempt = 0; attempt < 5 && s_display == IntPtr.Zero; attempt++)
        {
            if (attempt > 0)
                Thread.Sleep(100 * attempt);
            s_display = open(display);
        }
        return s_display == IntPtr.Zero ? $"cannot open display {display}" : null;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XInitThreads();
}
