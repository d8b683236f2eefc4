namespace Cinderwake.Engine.Animation;

/// <summary>
/// A call made when a clip's play time passes <see cref="Time"/> (seconds): the method of that name on the
/// animated object's components, with the argument when one is given.
/// </summary>
public sealed record ClipEvent(float Time, string FunctionName, object? Argument = null);
