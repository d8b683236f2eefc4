namespace Cinderwake.Content.Models.Figures;

/// <summary>
/// Degrees a kind adds over every pose: <paramref name="Lean"/> tips the chest forward, <paramref name="Head"/>
/// pitches the head (negative looks up, to keep the eyes on the target over a hunch), <paramref name="Reach"/> lifts
/// both arms forward from the shoulder, <paramref name="Tilt"/> drops one shoulder.
/// </summary>
public sealed record FigureStance(float Lean = 0, float Head = 0, float Reach = 0, float Tilt = 0)
{
    public static readonly FigureStance Upright = new();

    public bool IsUpright => Lean == 0 && Head == 0 && Reach == 0 && Tilt == 0;
}
