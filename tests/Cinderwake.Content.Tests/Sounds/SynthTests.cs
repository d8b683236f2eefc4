using Cinderwake.Content.Sounds;

namespace Cinderwake.Tests.Sounds;

public sealed class SynthTests
{
    private const int Rate = Tape.Rate;

    // 3100 Hz: its 11th harmonic, 34100 Hz, folds back to 13900 Hz, which is no harmonic of it.
    private const float Hz = 3100;
    private const float Folded = Rate - 11 * Hz;

    /// <summary>Level in dB of <paramref name="hz"/> in one second of the wave, against its fundamental.</summary>
    private static double Level(Wave wave, float step, float hz)
    {
        var samples = new double[Rate];
        var phase = 0f;
        for (var i = 0; i < Rate; i++)
        {
            samples[i] = Synth.Osc(wave, phase, step);
            phase += Hz / Rate;
            phase -= MathF.Floor(phase);
        }
        return 20 * Math.Log10(Magnitude(samples, hz) / Magnitude(samples, Hz));
    }

    private static double Magnitude(double[] samples, double hz)
    {
        double re = 0,
            im = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var angle = 2 * Math.PI * hz * i / Rate;
            re += samples[i] * Math.Cos(angle);
            im += samples[i] * Math.Sin(angle);
        }
        return Math.Sqrt(re * re + im * im);
    }

    [Theory]
    [InlineData(Wave.Saw)]
    [InlineData(Wave.Square)]
    public void SawAndSquareDoNotFoldTheirHarmonicsBackAsWrongNotes(Wave wave)
    {
        // Drawn sample by sample without a band limit the folded harmonic stands about 21 dB under the note; rounded
        // off, near 39 dB.
        Assert.True(Level(wave, 0, Folded) > -26, $"the naive {wave} does not show the fold");
        var limited = Level(wave, Hz / Rate, Folded);
        Assert.True(limited < -35, $"{wave}: folded harmonic at {limited:F1} dB");
        // The band limit rounds only the jumps: the harmonics below the Nyquist stay as they were.
        Assert.InRange(Level(wave, Hz / Rate, 3 * Hz) - Level(wave, 0, 3 * Hz), -1.5, 0.5);
    }
}
