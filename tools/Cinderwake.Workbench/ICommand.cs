namespace Cinderwake.Workbench;

/// <summary>One verb of ./dev.</summary>
public interface ICommand
{
    string Name { get; }

    /// <summary>One line for ./dev help, starting with the usage.</summary>
    string Usage { get; }

    int Run(IReadOnlyList<string> args);
}
