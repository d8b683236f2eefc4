namespace Cinderwake.Engine.Behaviour;

/// <summary>What a condition does when its truth changes while it or a lower-priority sibling runs.</summary>
public enum Stops
{
    /// <summary>Tested only when the branch starts.</summary>
    None,

    /// <summary>The running branch stops when the condition fails.</summary>
    Self,

    /// <summary>When the condition starts to hold, the running lower-priority sibling stops.</summary>
    LowerPriority,

    /// <summary>Both of the above.</summary>
    Both,

    /// <summary>
    /// The running branch stops when the condition fails; when it starts to hold, the running lower-priority
    /// sibling stops and this branch starts at once.
    /// </summary>
    ImmediateRestart,

    /// <summary>Like <see cref="ImmediateRestart"/> without stopping itself.</summary>
    LowerPriorityImmediateRestart,
}
