namespace Cinderwake.Workbench;

/// <summary>Bad arguments: printed as one line with exit code 2.</summary>
public sealed class UsageError(string message) : Exception(message);
