namespace Cinderwake.Engine.Input;

/// <summary>The pointer's state this frame, as a finger's: none while up.</summary>
public enum PointerPhase
{
    None,
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}
