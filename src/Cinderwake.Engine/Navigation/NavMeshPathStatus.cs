namespace Cinderwake.Engine.Navigation;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete = 0,

    /// <summary>The path ends at the reachable point nearest the target.</summary>
    PathPartial = 1,

    /// <summary>No path: the start is off the walkable area, or none was asked yet.</summary>
    PathInvalid = 2,
}
