using System.Diagnostics;

namespace Cinderwake.Tests;

/// <summary>The built program, started as a player's shell starts it, with the shell's redirections.</summary>
public static class TheProgram
{
    /// <summary>What one run gave: its exit code, what it printed on the error stream (unless redirected) and how long it took.</summary>
    public sealed record Run(int ExitCode, string Error, double Seconds);

    /// <summary>
    /// Runs the program with <paramref name="arguments"/> under sh, after <paramref name="before"/> (a umask, say)
    /// and with <paramref name="redirect"/> (such as "2&gt;/dev/full") on its own line; no display unless one is given.
    /// </summary>
    public static Run Start(
        IEnumerable<string> arguments,
        string redirect = "",
        string before = "",
        IReadOnlyDictionary<string, string>? environment = null,
        double seconds = 60
    )
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Cinderwake.dll");
        var start = new ProcessStartInfo("sh")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-c");
        start.ArgumentList.Add($"{before}\nexec \"$0\" \"$@\" {redirect}");
        start.ArgumentList.Add(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet");
        start.ArgumentList.Add(program);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(seconds)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"the program still ran after {seconds} s");
        }
        return new Run(process.ExitCode, error.Result, clock.Elapsed.TotalSeconds);
    }
}
