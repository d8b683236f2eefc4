using System.Globalization;
using System.Runtime.InteropServices;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Puts the calling thread at the bottom of the system's scheduling on Linux, where the runtime leaves a thread's
/// priority as it is without privileges: each thread there has a niceness of its own, and any thread may raise its
/// own without asking. Elsewhere the runtime's own thread priority serves.
/// </summary>
internal static partial class ThreadNice
{
    /// <summary>The niceness of the least urgent work.</summary>
    public const int Lowest = 19;

    private const int PriorityOfProcess = 0;

    /// <summary>The C library by its run-time name: a bare "libc.so" may be a linker script on a developer's machine.</summary>
    private const string C = "libc.so.6";

    /// <summary>
    /// The system's id of the calling thread on Linux (what /proc/self/task names it by), else null.
    /// </summary>
    public static int? CurrentId()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            return gettid();
        }
        // A C library older than its own wrapper of the call, or another C library: the thread keeps its priority.
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Lowers the calling thread to <see cref="Lowest"/> on Linux; true when it took.</summary>
    public static bool LowerCurrent()
    {
        if (CurrentId() is not { } id)
            return false;
        // On Linux the process's priority call names a single thread by its id.
        return setpriority(PriorityOfProcess, id, Lowest) == 0;
    }

    /// <summary>The niceness of the thread <paramref name="id"/> of this process, read from the system; null when gone.</summary>
    public static int? Of(int id)
    {
        string stat;
        try
        {
            stat = Data.PrivateFile.ReadAllText($"/proc/self/task/{id}/stat", Data.PrivateFile.SmallBytes);
        }
        catch (IOException)
        {
            return null;
        }
        // The name in brackets may hold spaces and brackets itself; the fields after its last bracket start with
        // the state, and the niceness is the 17th of them.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return fields.Length > 16 && int.TryParse(fields[16], CultureInfo.InvariantCulture, out var nice) ? nice : null;
    }

    [LibraryImport(C, SetLastError = true)]
    private static partial int gettid();

    [LibraryImport(C, SetLastError = true)]
    private static partial int setpriority(int which, int who, int priority);
}
