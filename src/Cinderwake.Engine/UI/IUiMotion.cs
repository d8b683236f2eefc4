namespace Cinderwake.Engine.UI;

/// <summary>
/// A component that moves or changes the widgets on its object and under it: a window easing in, a reel spinning,
/// a clip playing. A button under a motion takes no press while it runs, nor one that begins too soon after it
/// came to rest (<see cref="PressGate"/>).
/// </summary>
public interface IUiMotion
{
    /// <summary>
    /// Real seconds (<see cref="Timing.GameTime.RealtimeSinceStartup"/>) at which the motion last came to rest;
    /// positive infinity while it runs, negative infinity when it never ran.
    /// </summary>
    float RestingSince { get; }
}
