using Cinderwake.Engine.Audio;

namespace Cinderwake.Content.Sounds;

/// <summary>
/// A mono buffer that sound layers are added into. <see cref="ToClip"/> scales it to a fixed peak (so nothing
/// clips), fades a one-shot in and out and, for loops, folds what rings past the end back onto the start so that the loop
/// point is seamless.
/// </summary>
public sealed class Tape
{
    public const int Rate = AudioSystem.SampleRate;

    /// <summary>Seconds past the end that a loop keeps for tails, folded back to its start.</summary>
    private const float LoopTail = 2;

    public Tape(float seconds, bool loop = false)
    {
        Seconds = seconds;
        IsLoop = loop;
        Frames = (int)MathF.Round(seconds * Rate);
        Samples = new float[Frames + (loop ? (int)(LoopTail * Rate) : 0)];
    }

    public float Seconds { get; }

    public bool IsLoop { get; }

    /// <summary>Frames of the finished clip.</summary>
    public int Frames { get; }

    public float[] Samples { get; }

    /// <summary>Seconds a bed that covers a whole loop lasts: the loop and a cross-fade over its seam.</summary>
    public float LoopSpan => Seconds + Crossfade;

    private const float Crossfade = 0.15f;

    public int IndexOf(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// Adds <paramref name="signal"/>(seconds since <paramref name="start"/>) for <paramref name="duration"/> seconds.
    /// In a loop, a layer that starts at 0 and runs past the end fades in and out over the seam, so that its folded
    /// end cross-fades into its start.
    /// </summary>
    public void Add(float start, float duration, Func<float, float> signal)
    {
        var from = Math.Max(0, IndexOf(start));
        var to = Math.Min(Samples.Length, IndexOf(start + duration));
        var bed = IsLoop && from == 0 && to > Frames;
        var fade = Crossfade * Rate;
        for (var i = from; i < to; i++)
        {
            var value = signal((i - from) / (float)Rate);
            if (bed)
                value *= MathF.Min(1, i / fade) * MathF.Min(1, (to - i) / fade);
            Samples[i] += value;
        }
    }

    public AudioClip ToClip(string name, float peak = 0.8f)
    {
        var data = new float[Frames];
        Array.Copy(Samples, data, Math.Min(Frames, Samples.Length));
        if (IsLoop)
            for (var i = Frames; i < Samples.Length; i++)
                data[(i - Frames) % Frames] += Samples[i];
        // The offset comes out before the ends are faded: taken out after, it would leave both ends standing off zero.
        RemoveOffset(data);
        if (!IsLoop)
            FadeEnds(data);
        var max = 0f;
        foreach (var s in data)
            max = MathF.Max(max, MathF.Abs(s));
        if (max > 1e-6f)
            for (var i = 0; i < data.Length; i++)
                data[i] *= peak / max;
        return AudioClip.Compact(name, data);
    }

    /// <summary>Longest release a one-shot gets, and the share of its length it may take at most.</summary>
    public const float Release = 0.25f;

    public const float ReleaseShare = 0.2f;

    /// <summary>
    /// A 2 ms rise from silence, and a release over the end (<see cref="Release"/>, at most
    /// <see cref="ReleaseShare"/> of the sound) on a cosine: a layer still sounding when the clip ends dies away
    /// instead of being cut off.
    /// </summary>
    private static void FadeEnds(float[] data)
    {
        var rise = Math.Min(data.Length / 4, Rate / 500);
        for (var i = 0; i < rise; i++)
            data[i] *= i / (float)rise;
        var release = (int)Math.Min(Release * Rate, ReleaseShare * data.Length);
        for (var i = 0; i < release; i++)
            data[^(i + 1)] *= 0.5f - 0.5f * MathF.Cos(MathF.PI * i / release);
    }

    private static void RemoveOffset(float[] data)
    {
        if (data.Length == 0)
            return;
        var mean = 0.0;
        foreach (var s in data)
            mean += s;
        var offset = (float)(mean / data.Length);
        if (MathF.Abs(offset) < 1e-3f)
            return;
        for (var i = 0; i < data.Length; i++)
            data[i] -= offset;
    }
}
