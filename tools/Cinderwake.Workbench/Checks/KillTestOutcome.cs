namespace Cinderwake.Workbench.Checks;

/// <summary>
/// When a kill is aimed: during the start, at a random moment of play, inside a write, or (windowed) inside the
/// write the shipped program makes when its window loses the focus.
/// </summary>
internal enum Moment
{
    Starting,
    Playing,
    Writing,
    Shipped,
}

/// <summary>
/// One kill: when it was aimed (and at which trigger's write), the last trigger the game began, how the start found
/// the record, how many writes the game finished and the temporary file the kill cut off, if any.
/// </summary>
internal sealed record KillTestOutcome(
    Moment Moment,
    string? Aim,
    string? Trigger,
    double Seconds,
    string? Loaded,
    int Writes,
    string? Inside,
    string? Exited
);
