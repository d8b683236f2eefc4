namespace Cinderwake.Workbench.Sound;

/// <summary>
/// Level figures of rendered stereo sound (interleaved, full scale 1): peaks, the loudness of the loudest moment,
/// and how a loop joins its end to its start.
/// </summary>
public static class SoundMeter
{
    public const int Rate = Engine.Audio.AudioSystem.SampleRate;

    public static float Db(float linear) => linear <= 1e-6f ? -120 : 20 * MathF.Log10(linear);

    public static float Peak(ReadOnlySpan<float> stereo)
    {
        var peak = 0f;
        foreach (var s in stereo)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> stereo)
    {
        if (stereo.IsEmpty)
            return 0;
        var sum = 0.0;
        foreach (var s in stereo)
            sum += s * s;
        return (float)Math.Sqrt(sum / stereo.Length);
    }

    /// <summary>
    /// The RMS of the loudest window of <paramref name="seconds"/>: how loud a short sound is heard, which the
    /// average over its silent tail would understate.
    /// </summary>
    public static float LoudestRms(ReadOnlySpan<float> stereo, float seconds = 0.05f)
    {
        var window = Math.Max(2, (int)(seconds * Rate) * 2);
        if (stereo.Length <= window)
            return Rms(stereo);
        var sum = 0.0;
        for (var i = 0; i < window; i++)
            sum += stereo[i] * stereo[i];
        var best = sum;
        for (var i = window; i < stereo.Length; i++)
        {
            sum += stereo[i] * stereo[i] - stereo[i - window] * stereo[i - window];
            best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(Math.Max(0, best) / window);
    }

    /// <summary>How a loop of <paramref name="frames"/> frames joins, read from a render that plays past the end.</summary>
    public readonly record struct Seam(float Step, float LocalStep, float SeamRms, float MedianRms)
    {
        /// <summary>The jump at the wrap against the largest step just before and after it.</summary>
        public float StepRatio => Step / MathF.Max(LocalStep, 1e-5f);

        /// <summary>dB of the level around the wrap against the loop's typical level.</summary>
        public float DipDb => Db(SeamRms) - Db(MedianRms);
    }

    /// <summary>Level window used for the dip: long enough to span a beat of music.</summary>
    public const float DipWindowSeconds = 0.25f;

    /// <summary>Frames each side of the wrap whose steps make the local norm (5 ms).</summary>
    private const int Neighbourhood = Rate / 200;

    public static Seam MeasureSeam(ReadOnlySpan<float> stereo, int frames)
    {
        var half = (int)(DipWindowSeconds * Rate / 2);
        if (stereo.Length < (frames + half) * 2 || frames <= half * 2)
            throw new ArgumentException("The render must run past the loop's end.", nameof(stereo));
        var step = 0f;
        var local = 0f;
        for (var channel = 0; channel < 2; channel++)
        {
            step = MathF.Max(step, MathF.Abs(stereo[frames * 2 + channel] - stereo[(frames - 1) * 2 + channel]));
            for (var f = frames - Neighbourhood; f < frames + Neighbourhood; f++)
                if (f != frames)
                    local = MathF.Max(local, MathF.Abs(stereo[f * 2 + channel] - stereo[(f - 1) * 2 + channel]));
        }
        var around = stereo.Slice((frames - half) * 2, half * 4);
        var windows = new List<float>();
        for (var start = 0; start + half * 2 <= frames; start += half)
            windows.Add(Rms(stereo.Slice(start * 2, half * 4)));
        windows.Sort();
        var median = windows.Count > 0 ? windows[windows.Count / 2] : Rms(stereo[..(frames * 2)]);
        return new Seam(step, local, Rms(around), median);
    }
}
