namespace Cinderwake.Engine.Input;

/// <summary>Where the one finger is in its touch, as seen in one frame.</summary>
public enum PointerPhase
{
    /// <summary>Not touching.</summary>
    None,
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>The touch was lost without a release (the window lost focus mid-drag).</summary>
    Canceled,
}
