using System.Diagnostics;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A small file system of its own mounted on a folder, which can be filled to the last byte and emptied again, so
/// that the game meets a real full disk through its own writes. Mounting one needs root on Linux.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private const string FillerName = ".filler";
    private readonly string _folder;

    private SmallDisk(string folder) => _folder = folder;

    /// <summary>The disk mounted on the (empty) folder, or nothing with the reason why it cannot be.</summary>
    public static SmallDisk? TryMount(string folder, string size, out string why)
    {
        why = "";
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
        {
            why = "mounting a small file system needs root on Linux";
            return null;
        }
        var (code, error) = Run("mount", "-t", "tmpfs", "-o", "size=" + size + ",mode=700", "tmpfs", folder);
        if (code == 0)
            return new SmallDisk(folder);
        why = "mount refused: " + error.Trim();
        return null;
    }

    /// <summary>Fills what is left with one file, which <see cref="Free"/> removes again.</summary>
    public void Fill()
    {
        using var filler = new FileStream(
            Path.Combine(_folder, FillerName),
            FileMode.Append,
            FileAccess.Write,
            FileShare.None,
            bufferSize: 0
        );
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(Path.Combine(_folder, FillerName));

    public void Dispose() => Run("umount", "-l", _folder);

    private static (int Code, string Error) Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var error = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return (process.ExitCode, error);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return (-1, e.Message);
        }
    }
}
