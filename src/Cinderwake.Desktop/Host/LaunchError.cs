namespace Cinderwake.Desktop.Host;

/// <summary>A reason not to start that the player can act on; printed as one line, then a non-zero exit.</summary>
public sealed class LaunchError(string message, int exitCode = 2) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
