namespace Cinderwake.Engine.Audio;

/// <summary>Levels in decibels; at or below <see cref="Silent"/> a level is off.</summary>
public static class Decibel
{
    public const float Silent = -80;

    public static float ToGain(float decibels) => decibels <= Silent ? 0 : MathF.Pow(10, decibels / 20);

    public static float FromGain(float gain) => gain <= 1e-4f ? Silent : MathF.Max(Silent, 20 * MathF.Log10(gain));
}
