namespace Cinderwake.Engine.Animation;

/// <summary>
/// A layer of states. Layer 0 poses the whole body; a later layer overrides the bones of its mask (the transforms at
/// or below the mask paths) in proportion to its weight.
/// </summary>
public sealed class AnimatorLayer
{
    public required string Name { get; init; }

    public float DefaultWeight { get; init; } = 1;

    /// <summary>Paths of the subtrees this layer moves; empty means every bone.</summary>
    public List<string> Mask { get; init; } = [];

    public List<AnimatorState> States { get; init; } = [];

    public List<AnimatorTransition> Transitions { get; init; } = [];

    /// <summary>The first state when unset.</summary>
    public string? DefaultState { get; init; }

    public AnimatorState? FindState(string name)
    {
        foreach (var state in States)
            if (state.Name == name)
                return state;
        return null;
    }

    public AnimatorState? Default =>
        DefaultState is null ? (States.Count > 0 ? States[0] : null) : FindState(DefaultState);

    public bool Moves(string path)
    {
        if (Mask.Count == 0)
            return true;
        foreach (var root in Mask)
            if (
                path == root
                || (
                    path.Length > root.Length
                    && path[root.Length] == '/'
                    && path.StartsWith(root, StringComparison.Ordinal)
                )
            )
                return true;
        return false;
    }
}
