using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// On Windows: wraps the game window's message procedure so that every left-button press and release is queued
/// the moment the window receives it, before the window library turns it into the frame's button state. Every
/// message then goes on to the procedure that was there before.
/// </summary>
[SupportedOSPlatform("windows")]
public static unsafe partial class WindowMessages
{
    private const int WindowProcedureSlot = -4;
    private const uint LeftButtonDown = 0x0201;
    private const uint LeftButtonUp = 0x0202;
    private const uint LeftButtonDoubleClick = 0x0203;

    private static IntPtr _previous;
    private static ButtonQueue? _queue;

    /// <summary>Wraps the procedure of <paramref name="window"/>; false when the window or the swap is refused.</summary>
    public static bool Hook(IntPtr window, ButtonQueue queue)
    {
        if (window == IntPtr.Zero || _previous != IntPtr.Zero)
            return false;
        _queue = queue;
        var procedure = (IntPtr)(delegate* unmanaged[Stdcall]<IntPtr, uint, IntPtr, IntPtr, IntPtr>)&OnMessage;
        var previous =
            IntPtr.Size == 8
                ? SetWindowLongPtrW(window, WindowProcedureSlot, procedure)
                : SetWindowLongW(window, WindowProcedureSlot, (int)procedure);
        if (previous == IntPtr.Zero)
        {
            _queue = null;
            return false;
        }
        _previous = previous;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvStdcall)])]
    private static IntPtr OnMessage(IntPtr window, uint message, IntPtr wParam, IntPtr lParam)
    {
        // A double click is the second press of a pair on windows that ask for them.
        if (message is LeftButtonDown or LeftButtonDoubleClick)
            _queue?.Add(true);
        else if (message == LeftButtonUp)
            _queue?.Add(false);
        return CallWindowProcW(_previous, window, message, wParam, lParam);
    }

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);

    [LibraryImport("user32.dll", SetLastError = true)]
    private static partial IntPtr SetWindowLongW(IntPtr window, int index, int value);

    [LibraryImport("user32.dll")]
    private static partial IntPtr CallWindowProcW(
        IntPtr previous,
        IntPtr window,
        uint message,
        IntPtr wParam,
        IntPtr lParam
    );
}
