namespace Cinderwake.Engine.Audio;

/// <summary>
/// Sampled sound: frames of one (mono) or two (left, right interleaved) channels at a sample rate. A clip holds its
/// samples as given, or, made <see cref="Compact"/>, as 16-bit steps of its own peak: half the memory, with its noise
/// floor 96 dB under that peak.
/// </summary>
public sealed class AudioClip
{
    private const float PcmFull = short.MaxValue;

    private readonly float[]? _samples;
    private readonly short[]? _pcm;
    private readonly float _step;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioSystem.SampleRate)
        : this(name, channels, sampleRate) => _samples = samples;

    private AudioClip(string name, short[] pcm, float step, int channels, int sampleRate)
        : this(name, channels, sampleRate) => (_pcm, _step) = (pcm, step);

    private AudioClip(string name, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        Name = name;
        Channels = channels;
        Frequency = sampleRate;
    }

    /// <summary>A clip kept as 16-bit steps of the largest absolute sample (the long music beds and banks of shots).</summary>
    public static AudioClip Compact(
        string name,
        ReadOnlySpan<float> samples,
        int channels = 1,
        int sampleRate = AudioSystem.SampleRate
    )
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        var step = peak > 0 ? peak / PcmFull : 1f;
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(samples[i] / step, -PcmFull, PcmFull));
        return new AudioClip(name, pcm, step, channels, sampleRate);
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    /// <summary>Samples over all channels, interleaved.</summary>
    public int SampleCount => _samples?.Length ?? _pcm!.Length;

    /// <summary>One sample, channels interleaved.</summary>
    public float this[int index] => _samples is not null ? _samples[index] : _pcm![index] * _step;

    public int FrameCount => SampleCount / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)FrameCount / Frequency;

    /// <summary>The largest absolute sample.</summary>
    public float Peak
    {
        get
        {
            var peak = 0f;
            for (var i = 0; i < SampleCount; i++)
                peak = MathF.Max(peak, MathF.Abs(this[i]));
            return peak;
        }
    }

    internal float[]? Floats => _samples;

    internal short[]? Pcm => _pcm;

    internal float PcmStep => _step;

    public override string ToString() => Name;
}
