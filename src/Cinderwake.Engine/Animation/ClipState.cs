namespace Cinderwake.Engine.Animation;

/// <summary>One clip of a <see cref="ClipAnimation"/> under its name, with its own play time and speed.</summary>
public sealed class ClipState(string name, AnimationClip clip)
{
    internal ClipCursor Cursor;

    public string Name { get; } = name;

    public AnimationClip Clip { get; } = clip;

    public float Speed { get; set; } = 1;

    /// <summary>Null follows the clip.</summary>
    public bool? Loop { get; set; }

    public bool Loops => Loop ?? Clip.Loop;

    public float Length => Clip.Length;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get => Cursor.Time;
        set => Cursor.Restart(Math.Clamp(value, 0, Length));
    }

    public float NormalizedTime => Cursor.NormalizedTime(Clip);
}
