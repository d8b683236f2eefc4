using System.Diagnostics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Desktop.Host;

/// <summary>
/// Opens a web page in the desktop's own browser. The game hands over only absolute http and https addresses; the
/// address goes to the system's opener as one argument, never through a shell.
/// </summary>
internal static class SystemBrowser
{
    internal static Func<ProcessStartInfo, Process?> Starter = Process.Start;

    public static void Open(Uri page)
    {
        try
        {
            using var _ = Starter(new ProcessStartInfo(page.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning($"no browser to open {page.AbsoluteUri}: {e.Message}");
        }
    }
}
