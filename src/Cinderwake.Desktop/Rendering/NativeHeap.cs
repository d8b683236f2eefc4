using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. The software renderer keeps buffers and textures there, and
/// once a scene's copies are freed the heap keeps the pages resident until asked.
/// </summary>
internal static partial class NativeHeap
{
    private static bool s_unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (s_unavailable)
            return;
        try
        {
            malloc_trim(0);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            // Not glibc: its allocator returns pages by itself or not at all.
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
