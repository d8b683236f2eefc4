using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Asks the system for a display before the window library tries, since it ends the process when there is none.
/// </summary>
public static partial class DisplayProbe
{
    /// <summary>Null when a window can be opened, else the reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no display: DISPLAY is not set (for a virtual one: Xvfb :99 & DISPLAY=:99 ./play)"
                : "no X display: DISPLAY is not set (the game needs X11 or XWayland)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 client library libX11.so.6 is missing (Debian: apt-get install libx11-6)";
        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(
                NativeLibrary.GetExport(x11, "XOpenDisplay")
            );
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(
                NativeLibrary.GetExport(x11, "XCloseDisplay")
            );
            var handle = IntPtr.Zero;
            for (var attempt = 0; attempt < 5 && handle == IntPtr.Zero; attempt++)
            {
                if (attempt > 0)
                    Thread.Sleep(100 * attempt);
                handle = open(display);
            }
            if (handle == IntPtr.Zero)
                return $"cannot open display {display}";
            close(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPStr)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
