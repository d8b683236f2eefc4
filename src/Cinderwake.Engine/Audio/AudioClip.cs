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
    private readonly PackedPcm? _packed;
    private readonly float _step;
    private PackedReader? _reader;

    public AudioClip(string name, float[] samples, int channels = 1, int sampleRate = AudioSystem.SampleRate)
        : this(name, channels, sampleRate) => _samples = samples;

    private AudioClip(string name, short[] pcm, float step, int channels, int sampleRate)
        : this(name, channels, sampleRate) => (_pcm, _step) = (pcm, step);

    private AudioClip(string name, PackedPcm packed, float step, int channels, int sampleRate)
        : this(name, channels, sampleRate) => (_packed, _step) = (packed, step);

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

    /// <summary>
    /// The same samples, packed without loss (about two thirds of the memory of a <see cref="Compact"/> clip, for the
    /// long music loops); each voice unpacks it a block at a time as it plays. A clip not made compact is kept.
    /// </summary>
    public AudioClip Packed() =>
        _pcm is null ? this : new AudioClip(Name, PackedPcm.Pack(_pcm, Channels), _step, Channels, Frequency);

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Frames a second.</summary>
    public int Frequency { get; }

    /// <summary>Samples over all channels, interleaved.</summary>
    public int SampleCount => _samples?.Length ?? _pcm?.Length ?? _packed!.Length;

    /// <summary>Bytes its samples hold.</summary>
    public long Bytes => _samples is not null ? _samples.Length * 4L : _pcm?.Length * 2L ?? _packed!.Bytes;

    /// <summary>One sample, channels interleaved.</summary>
    public float this[int index] =>
        _samples is not null ? _samples[index]
        : _pcm is not null ? _pcm[index] * _step
        : PackedSample(index) * _step;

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

    internal PackedPcm? Pack => _packed;

    // Reads outside the mixer (levels, tests) share one reader; they are rare and never on the mixing path.
    private short PackedSample(int index)
    {
        lock (_packed!)
            return (_reader ??= new PackedReader(_packed))[index];
    }

    internal float PcmStep => _step;

    public override string ToString() => Name;
}
