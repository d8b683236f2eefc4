using System.Globalization;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// How busy the machine is: the system's one-minute load (threads running or waiting for a core, on average), beside
/// the cores there are. Wall times are fair only while the load stays below the cores; processor times hold anyway.
/// </summary>
internal static class MachineLoad
{
    public static int Cores => Environment.ProcessorCount;

    /// <summary>The one-minute load now, or NaN where the system does not tell it.</summary>
    public static double Now()
    {
        try
        {
            var text = File.ReadAllText("/proc/loadavg");
            var first = text.Split(' ', 2)[0];
            return double.TryParse(first, NumberStyles.Float, CultureInfo.InvariantCulture, out var load)
                ? load
                : double.NaN;
        }
        catch (IOException)
        {
            return double.NaN;
        }
        catch (UnauthorizedAccessException)
        {
            return double.NaN;
        }
    }

    /// <summary>Whether a wall time taken under <paramref name="load"/> can be held to its target.</summary>
    public static bool Quiet(double load) => !double.IsNaN(load) && load < Cores;

    public static string Describe(double load) =>
        string.Create(CultureInfo.InvariantCulture, $"load {load:0.0} on {Cores} cores");
}
