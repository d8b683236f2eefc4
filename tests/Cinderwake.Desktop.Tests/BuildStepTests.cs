using System.Diagnostics;

namespace Cinderwake.Tests;

public sealed class BuildStepTests
{
    /// <summary>
    /// A stand-in for the SDK that notes when two builds run at once: each holds a mark for a while, and one that
    /// finds the mark taken notes the clash.
    /// </summary>
    private const string FakeSdk = """
        #!/bin/sh
        if mkdir "$CW_FAKE/busy" 2>/dev/null; then
          sleep 0.4
          rmdir "$CW_FAKE/busy"
        else
          echo "$*" >>"$CW_FAKE/clashes"
        fi
        echo "$*" >>"$CW_FAKE/builds"
        """;

    [Fact]
    public void BuildsStartedTogetherInOneCheckoutTakeTurns()
    {
        // The developer scripts are POSIX shell, run on Linux.
        if (!OperatingSystem.IsLinux())
            return;
        using var folder = new TempFolder();
        var sdk = folder.File("sdk");
        Directory.CreateDirectory(sdk);
        File.WriteAllText(Path.Combine(sdk, "dotnet"), FakeSdk.Replace("\r", ""));
        File.SetUnixFileMode(
            Path.Combine(sdk, "dotnet"),
            UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        );
        var common = Path.Combine(Checkout(), "tools", "sh", "common.sh");
        // Two runs of one tool, and one of another tool into the same output folder's parent.
        string[] outputs = ["dev", "dev", "play"];
        var runs = outputs
            .Select(output =>
            {
                var start = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true };
                start.ArgumentList.Add("-c");
                start.ArgumentList.Add($". '{common}'; cw_build project.csproj '{folder.File("out")}/{output}'");
                start.Environment["PATH"] = sdk + ":" + Environment.GetEnvironmentVariable("PATH");
                start.Environment["CW_FAKE"] = folder.Path;
                return Process.Start(start)!;
            })
            .ToList();
        foreach (var run in runs)
        {
            var errors = run.StandardError.ReadToEnd();
            run.WaitForExit();
            Assert.True(run.ExitCode == 0, errors);
        }
        Assert.Equal(outputs.Length, File.ReadAllLines(folder.File("builds")).Length);
        Assert.False(File.Exists(folder.File("clashes")), "two builds ran at once");
    }

    private static string Checkout()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Cinderwake.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("the checkout holding these tests");
    }
}
