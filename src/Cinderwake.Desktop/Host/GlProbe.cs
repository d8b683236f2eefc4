/*
 * Makes a trial OpenGL 3.3 core context through X11 and GLX libraries loaded at run time, destroys
 * it at once, and turns a failure into a line of text that GameWindow.Open throws as a
 * LaunchError. Problem looks up the entry points, borrows the connection held by DisplayProbe and
 * lets Choose pick a framebuffer configuration. While it talks to the X server, IgnoreXError
 * stands in for the process-wide error handler. GameWindow.Open runs DisplayProbe.Problem first
 * and comes here only when that finds nothing wrong.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Asks the X server for an OpenGL 3.3 core context before the window library does: when that fails, the library
/// ends the process instead of reporting it. The window asks for a plain framebuffer: the world is smoothed in a
/// target of its own.
/// </summary>
public static unsafe class GlProbe
{
    /// <summary>
    /// GLX attribute names and values, passed to the library as raw integers, so the compiler
    /// cannot catch a wrong one.
    /// </summary>
    private const int XRenderable = 0x8012;
    private const int DrawableType = 0x8010;
    private const int WindowBit = 0x1;
    private const int RenderType = 0x8011;
    private const int RgbaBit = 0x1;
    private const int DoubleBuffer = 5;
    private const int DepthSize = 12;
    private const int ContextMajor = 0x2091;
    private const int ContextMinor = 0x2092;
    private const int ProfileMask = 0x9126;
    private const int CoreProfile = 0x1;

    /// <summary>Null when a GL 3.3 context can be made (or the system is not X11), else the reason.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "the X11 client library libX11.so.6 is missing (Debian: apt-get install libx11-6)";
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "no OpenGL library (libGL.so.1); Debian: apt-get install libgl1 libgl1-mesa-dri";
        var defaultScreen = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var setErrorHandler = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)
            NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged[Cdecl]<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged[Cdecl]<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
        // These lookups report a missing name as a reason, where GetExport above would throw.
        if (
            !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseExport)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procExport)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyExport)
        )
            return "the OpenGL library lacks GLX 1.3";
        var choose = (delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*>)chooseExport;
        var getProc = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)procExport;
        var destroy = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, void>)destroyExport;

        // The display probe's connection, kept open (see there).
        var display = DisplayProbe.Display;
        if (display == IntPtr.Zero)
            return "cannot open the X display";
        // Xlib's default handler ends the process on a protocol error, which a refused context can
        // raise; with this one in place the refusal can be returned as text.
        var previous = setErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&IgnoreXError);
        try
        {
            var screen = defaultScreen(display);
            var config = Choose(choose, free, display, screen);
            if (config == null)
                return "the display offers no double-buffered OpenGL framebuffer";
            var name = "glXCreateContextAttribsARB\0"u8;
            IntPtr createExport;
            fixed (byte* p = name)
                createExport = getProc(p);
            if (createExport == IntPtr.Zero)
            {
                free((IntPtr)config);
                return "the display cannot make versioned OpenGL contexts (OpenGL 3.3 is needed)";
            }
            var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)createExport;
            // Name and value pairs closed by a 0: version 3.3, core profile.
            int* attributes = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ProfileMask, CoreProfile, 0 };
            var context = create(display, config[0], IntPtr.Zero, 1, attributes);
            // X errors arrive asynchronously, so this waits for the server to handle the request;
            // a late error would otherwise reach the previous handler after the finally block
            // restores it.
            sync(display, 0);
            // Freed before the result is tested, so success and refusal both release the array.
            free((IntPtr)config);
            if (context == IntPtr.Zero)
                return "OpenGL 3.3 is needed; this display offers less";
            destroy(display, context);
            return null;
        }
        finally
        {
            setErrorHandler(previous);
        }
    }

    private static IntPtr* Choose(
        delegate* unmanaged[Cdecl]<IntPtr, int, int*, int*, IntPtr*> choose,
        delegate* unmanaged[Cdecl]<IntPtr, int> free,
        IntPtr display,
        int screen
    )
    {
        // Pairs again, closed by 0; the depth size is a minimum, so configurations with more than
        // 24 bits match too.
        int* attributes = stackalloc int[]
        {
            XRenderable,
            1,
            DrawableType,
            WindowBit,
            RenderType,
            RgbaBit,
            DoubleBuffer,
            1,
            DepthSize,
            24,
            0,
        };
        var count = 0;
        var configs = choose(display, screen, attributes, &count);
        // An empty array is freed and turned into null, so a non-null result has a first entry to
        // read and the caller must free it.
        if (configs != null && count == 0)
        {
            free((IntPtr)configs);
            configs = null;
        }
        return configs;
    }

    /// <summary>
    /// Called by Xlib through a native function pointer, hence the C calling convention; managed
    /// code cannot call it directly.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreXError(IntPtr display, IntPtr error) => 0;
}
