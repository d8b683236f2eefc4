namespace Cinderwake.Engine.Animation;

/// <summary>A named parameter of a controller with its starting value (0/1 for bools and triggers).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, float DefaultValue = 0);
