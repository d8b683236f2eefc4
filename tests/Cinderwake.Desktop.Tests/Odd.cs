using System.Diagnostics;

namespace Cinderwake.Tests;

/// <summary>Things that stand where a file is expected: a pipe nobody writes to, links to devices and elsewhere.</summary>
public static class Odd
{
    /// <summary>A named pipe at <paramref name="path"/>; opening it to read waits for a writer that never comes.</summary>
    public static void Pipe(string path) => Run("mkfifo", path);

    /// <summary>A second name of <paramref name="target"/>: writing either writes both.</summary>
    public static void HardLink(string path, string target) => Run("ln", target, path);

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }

    public static void Link(string path, string target) => File.CreateSymbolicLink(path, target);

    /// <summary>A file of <paramref name="bytes"/>, mostly a hole, so that it takes no room.</summary>
    public static void Large(string path, long bytes)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.SetLength(bytes);
        stream.Seek(0, SeekOrigin.Begin);
        stream.Write("{\"ShowVersion\": \""u8);
    }

    /// <summary>Runs <paramref name="action"/> and fails the test, rather than hanging it, when it takes too long.</summary>
    public static T Within<T>(double seconds, Func<T> action)
    {
        var task = Task.Run(action);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"still waiting after {seconds} s");
        return task.Result;
    }

    /// <summary>Each way a file can be unfit, made at a path.</summary>
    public static readonly TheoryData<string> Kinds = ["pipe", "device", "folder", "dangling"];

    public static void Make(string kind, string path)
    {
        switch (kind)
        {
            case "pipe":
                Pipe(path);
                break;
            case "device":
                Link(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "dangling":
                Link(path, path + ".gone");
                break;
        }
    }
}
