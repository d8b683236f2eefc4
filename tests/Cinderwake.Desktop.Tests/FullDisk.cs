using System.Diagnostics;

namespace Cinderwake.Tests;

/// <summary>
/// A tiny file system that is full: a tmpfs of 64 KiB filled to the last byte. Mounting needs root on Linux;
/// elsewhere <see cref="TryMount"/> gives nothing and the test has no full disk to try.
/// </summary>
public sealed class FullDisk : IDisposable
{
    private const string Size = "64k";
    private readonly TempFolder _mountPoint;

    private FullDisk(TempFolder mountPoint) => _mountPoint = mountPoint;

    public string Path => _mountPoint.Path;

    /// <summary>
    /// The disk, or nothing where none can be mounted. With <paramref name="files"/>, it holds no more than that many
    /// files and folders, its own root counted, so that making one more is refused as well.
    /// </summary>
    public static FullDisk? TryMount(int? files = null)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root")
            return null;
        var point = new TempFolder();
        if (
            Run(
                "mount",
                "-t",
                "tmpfs",
                "-o",
                "size=" + Size + (files is { } n ? ",nr_inodes=" + n : ""),
                "tmpfs",
                point.Path
            ) != 0
        )
        {
            point.Dispose();
            return null;
        }
        return new FullDisk(point);
    }

    /// <summary>Fills what is left with one file, which <see cref="Free"/> removes again.</summary>
    public void Fill()
    {
        var path = System.IO.Path.Combine(Path, ".filler");
        using var filler = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, ".filler"));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        _mountPoint.Dispose();
    }

    private static int Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
