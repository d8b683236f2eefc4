namespace Cinderwake.Engine.Animation;

/// <summary>
/// A change of state within a layer: taken when all conditions hold (and, with an exit time, once the source state
/// has played that fraction of its clip). <see cref="From"/> null means from any state.
/// </summary>
public sealed class AnimatorTransition
{
    public string? From { get; init; }

    public required string To { get; init; }

    public List<AnimatorCondition> Conditions { get; init; } = [];

    /// <summary>Seconds of cross-fade.</summary>
    public float Duration { get; init; } = 0.15f;

    /// <summary>Fraction of the source clip (1 = its end) before which the transition waits; null for none.</summary>
    public float? ExitTime { get; init; }

    /// <summary>States an any-state transition does not leave (a death that an idle value must not undo).</summary>
    public string[] NotFrom { get; init; } = [];

    /// <summary>An any-state transition may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; init; }
}
