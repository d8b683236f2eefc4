using System.Diagnostics;

namespace Cinderwake.Workbench.Bench;

/// <summary>A fresh process of this tool running one part of the bench, its output read as it comes.</summary>
internal static class BenchChild
{
    /// <summary>Starts <c>bench</c> with <paramref name="arguments"/>; with <paramref name="errors"/> its error output is read too.</summary>
    public static Process Start(bool errors, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = errors,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(typeof(BenchChild).Assembly.Location);
        start.ArgumentList.Add("bench");
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        var process = Process.Start(start)!;
        process.StandardInput.Close();
        return process;
    }
}
