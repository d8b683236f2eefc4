namespace Cinderwake.Engine.Animation;

/// <summary>A state of a layer: a clip played at a speed, looping or not.</summary>
public sealed class AnimatorState
{
    public required string Name { get; init; }

    public AnimationClip? Clip { get; init; }

    public float Speed { get; init; } = 1;

    /// <summary>Loops by default when the clip loops.</summary>
    public bool? Loop { get; init; }

    public bool Loops => Loop ?? Clip?.Loop ?? false;

    public float Length => Clip?.Length ?? 0;
}
