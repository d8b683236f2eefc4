namespace Cinderwake.Workbench.Sound;

/// <summary>A sound's character for telling voices apart: its spectral shape and its level over time.</summary>
public sealed class Fingerprint
{
    private const int Hop = SoundMeter.Rate / 100;

    private Fingerprint(float[] bands, float[] envelope)
    {
        Bands = bands;
        Envelope = envelope;
    }

    /// <summary>dB per log band, loudest at 0.</summary>
    public float[] Bands { get; }

    /// <summary>RMS per 10 ms.</summary>
    public float[] Envelope { get; }

    public static Fingerprint Of(ReadOnlySpan<float> stereo)
    {
        var mono = Spectrum.Mono(stereo);
        var envelope = new float[mono.Length / Hop];
        for (var i = 0; i < envelope.Length; i++)
            envelope[i] = SoundMeter.Rms(mono.AsSpan(i * Hop, Hop));
        return new Fingerprint(Spectrum.BandShape(Spectrum.AveragePower(mono)), envelope);
    }

    /// <summary>Mean difference of the band levels in dB.</summary>
    public float BandDistance(Fingerprint other)
    {
        var sum = 0f;
        for (var b = 0; b < Bands.Length; b++)
            sum += MathF.Abs(Bands[b] - other.Bands[b]);
        return sum / Bands.Length;
    }

    /// <summary>Cosine likeness of the two envelopes, the shorter padded with silence: 1 for the same shape in time.</summary>
    public float EnvelopeLikeness(Fingerprint other)
    {
        var length = Math.Max(Envelope.Length, other.Envelope.Length);
        double dot = 0,
            a = 0,
            b = 0;
        for (var i = 0; i < length; i++)
        {
            var x = i < Envelope.Length ? Envelope[i] : 0;
            var y = i < other.Envelope.Length ? other.Envelope[i] : 0;
            dot += x * y;
            a += x * x;
            b += y * y;
        }
        return a <= 0 || b <= 0 ? 0 : (float)(dot / Math.Sqrt(a * b));
    }
}
