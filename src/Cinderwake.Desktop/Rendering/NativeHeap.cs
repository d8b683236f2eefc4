using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free pages back to the system. The software renderer keeps buffers and textures there, and
/// once a scene's copies are freed the heap keeps the pages resident until asked.
/// </summary>
internal static partial class NativeHeap
{
    /// <summary>
    /// Heaps the C allocator keeps for all threads together. Left alone, it gives the renderer's many worker
    /// threads heaps of their own, and what one of them frees is kept for that heap alone.
    /// </summary>
    private const int Heaps = 2;

    private const int ArenaMax = -8;

    private static bool s_unavailable = !OperatingSystem.IsLinux();

    /// <summary>Call before the window opens, while few threads have allocated yet.</summary>
    public static void ShareHeaps()
    {
        if (s_unavailable)
            return;
        try
        {
            mallopt(ArenaMax, Heaps);
        }
        catch (Exception exception) when (exception is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
        }
    }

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

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int malloc_trim(nuint pad);
}
