using System.Diagnostics;
using System.Globalization;

namespace Cinderwake.Workbench.Checks;

/// <summary>
/// The shipped program itself in its window, on the display the kill test runs on: started on the kill test's data
/// folder, its start button pressed and the window's focus taken away and given back through the X server (with
/// xdotool), as a player who leaves the window does. Leaving the window saves the record.
/// </summary>
internal sealed class ShippedProgram : IDisposable
{
    private const string Tool = "xdotool";
    private const string Size = "540x960";

    // The 640 x 1200 screen fits the 540 x 960 window by its height (0.8), centred; the start button's middle sits
    // 470 units below the screen's middle.
    private const int StartX = 270;
    private const int StartY = 480 + 470 * 8 / 10;

    private const int ToolMilliseconds = 10_000;

    private string? _window;

    private ShippedProgram(Process process) => Process = process;

    public Process Process { get; }

    /// <summary>A display to open the window on and the tool to press and switch windows with.</summary>
    public static bool Available =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && Run("version") is not null;

    public static ShippedProgram Start(string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Cinderwake.dll");
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { program, "--data-dir", folder, "--size", Size })
            start.ArgumentList.Add(arg);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new ShippedProgram(process);
    }

    /// <summary>Waits for the program's window; false when it did not open in time or the program ended.</summary>
    public bool WaitForWindow(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds && !Process.HasExited)
        {
            if (Run("search", "--name", "^" + Desktop.Host.App.Title + "$") is { Length: > 0 } found)
            {
                _window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1].Trim();
                return true;
            }
            Thread.Sleep(250);
        }
        return false;
    }

    public void PressStart()
    {
        if (_window is not { } window)
            return;
        Run(
            "mousemove",
            "--window",
            window,
            StartX.ToString(CultureInfo.InvariantCulture),
            StartY.ToString(CultureInfo.InvariantCulture),
            "click",
            "1"
        );
    }

    /// <summary>The focus goes to the screen's root window and back to the game's window.</summary>
    public void LeaveAndComeBack()
    {
        if (_window is not { } window || Run("search", "--maxdepth", "0", "--name", "") is not { Length: > 0 } root)
            return;
        Run("windowfocus", "--sync", root.Trim());
        Thread.Sleep(300);
        Run("windowfocus", "--sync", window);
    }

    /// <summary>The tool's output, or null when it could not be run or failed.</summary>
    private static string? Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(Tool)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        try
        {
            using var tool = Process.Start(start)!;
            var output = tool.StandardOutput.ReadToEndAsync();
            _ = tool.StandardError.ReadToEndAsync();
            if (!tool.WaitForExit(ToolMilliseconds))
            {
                tool.Kill();
                return null;
            }
            return tool.ExitCode == 0 ? output.Result : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (!Process.HasExited)
            Process.Kill();
        Process.WaitForExit();
        Process.Dispose();
    }
}
