namespace Cinderwake.Workbench.Sound;

/// <summary>
/// What rendered sound is made of: its spectrum in bands, how tonal it is, which pitch classes lead, and how
/// regular its beat is. Frames of 4096 samples (85 ms), mono (left and right averaged).
/// </summary>
public static class Spectrum
{
    public const int Size = 4096;
    private const int Rate = SoundMeter.Rate;

    public static float[] Mono(ReadOnlySpan<float> stereo)
    {
        var mono = new float[stereo.Length / 2];
        for (var i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (stereo[i * 2] + stereo[i * 2 + 1]);
        return mono;
    }

    /// <summary>Power spectrum (Size / 2 bins) of the Hann-windowed frame starting at <paramref name="start"/>.</summary>
    public static double[] Power(ReadOnlySpan<float> mono, int start)
    {
        var re = new double[Size];
        var im = new double[Size];
        for (var i = 0; i < Size && start + i < mono.Length; i++)
            re[i] = mono[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (Size - 1)));
        Fft(re, im);
        var power = new double[Size / 2];
        for (var k = 0; k < power.Length; k++)
            power[k] = re[k] * re[k] + im[k] * im[k];
        return power;
    }

    public static float BinHz(int bin) => bin * (float)Rate / Size;

    /// <summary>Frame starts covering the sound at a hop of half a frame (at least one frame).</summary>
    public static IEnumerable<int> Frames(int length)
    {
        for (var start = 0; start == 0 || start + Size <= length; start += Size / 2)
            yield return start;
    }

    /// <summary>The average power spectrum of the whole sound.</summary>
    public static double[] AveragePower(ReadOnlySpan<float> mono)
    {
        var total = new double[Size / 2];
        var count = 0;
        foreach (var start in Frames(mono.Length))
        {
            var power = Power(mono, start);
            for (var k = 0; k < total.Length; k++)
                total[k] += power[k];
            count++;
        }
        for (var k = 0; k < total.Length; k++)
            total[k] /= count;
        return total;
    }

    /// <summary>
    /// Levels in dB of <paramref name="bands"/> log-spaced bands from 40 Hz to 16 kHz as the ear weighs them
    /// (A-weighted, so that a deep thump counts for less than a crack of the same power), loudest band at 0.
    /// </summary>
    public static float[] BandShape(double[] power, int bands = 24)
    {
        var levels = BandLevels(power, bands);
        var loudest = levels.Max();
        for (var b = 0; b < bands; b++)
            levels[b] = MathF.Max(-60, levels[b] - loudest);
        return levels;
    }

    /// <summary>A-weighted levels in dB of <paramref name="bands"/> log-spaced bands from 40 Hz to 16 kHz, as they are.</summary>
    public static float[] BandLevels(double[] power, int bands = 24)
    {
        var levels = new float[bands];
        for (var b = 0; b < bands; b++)
        {
            var low = 40 * Math.Pow(400, b / (double)bands);
            var high = 40 * Math.Pow(400, (b + 1) / (double)bands);
            var sum = 1e-12;
            for (var k = 1; k < power.Length; k++)
                if (BinHz(k) >= low && BinHz(k) < high)
                    sum += power[k];
            levels[b] = (float)(10 * Math.Log10(sum)) + AWeighting((float)Math.Sqrt(low * high));
        }
        return levels;
    }

    /// <summary>The ear's weighting of a frequency in dB (0 at 1 kHz).</summary>
    public static float AWeighting(float hz)
    {
        double f2 = hz * hz;
        var ra =
            12194.0
            * 12194
            * f2
            * f2
            / ((f2 + 20.6 * 20.6) * Math.Sqrt((f2 + 107.7 * 107.7) * (f2 + 737.9 * 737.9)) * (f2 + 12194.0 * 12194));
        return (float)(20 * Math.Log10(ra) + 2.0);
    }

    /// <summary>The share of the power above <paramref name="hz"/>, 0 to 1.</summary>
    public static float ShareAbove(double[] power, float hz)
    {
        double sum = 0,
            above = 0;
        for (var k = 1; k < power.Length; k++)
        {
            sum += power[k];
            if (BinHz(k) > hz)
                above += power[k];
        }
        return sum <= 0 ? 0 : (float)(above / sum);
    }

    /// <summary>The power-weighted mean frequency.</summary>
    public static float Centroid(double[] power)
    {
        double sum = 0,
            weighted = 0;
        for (var k = 1; k < power.Length; k++)
        {
            sum += power[k];
            weighted += power[k] * BinHz(k);
        }
        return sum <= 0 ? 0 : (float)(weighted / sum);
    }

    /// <summary>
    /// Geometric over arithmetic mean of the power from 60 Hz to 6 kHz, the median over frames: near 1 for noise,
    /// near 0 for sound made of notes.
    /// </summary>
    public static float Flatness(ReadOnlySpan<float> mono)
    {
        var values = new List<float>();
        var from = (int)(60 * Size / (float)Rate);
        var to = (int)(6000 * Size / (float)Rate);
        foreach (var start in Frames(mono.Length))
        {
            var power = Power(mono, start);
            double logs = 0,
                sum = 0;
            for (var k = from; k < to; k++)
            {
                logs += Math.Log(power[k] + 1e-12);
                sum += power[k];
            }
            var n = to - from;
            if (sum > 1e-9)
                values.Add((float)(Math.Exp(logs / n) / (sum / n)));
        }
        values.Sort();
        return values.Count == 0 ? 1 : values[values.Count / 2];
    }

    /// <summary>For each frame, the pitch class (0 = A) holding the most power between 55 Hz and 2 kHz.</summary>
    public static int[] LeadingPitchClasses(ReadOnlySpan<float> mono)
    {
        var leading = new List<int>();
        foreach (var start in Frames(mono.Length))
        {
            var power = Power(mono, start);
            var chroma = new double[12];
            for (var k = 1; k < power.Length; k++)
            {
                var hz = BinHz(k);
                if (hz < 55 || hz > 2000)
                    continue;
                var semitones = (int)Math.Round(12 * Math.Log2(hz / 440));
                chroma[((semitones % 12) + 12) % 12] += power[k];
            }
            var best = 0;
            for (var c = 1; c < 12; c++)
                if (chroma[c] > chroma[best])
                    best = c;
            if (chroma[best] > 1e-9)
                leading.Add(best);
        }
        return [.. leading];
    }

    /// <summary>
    /// The beat: the onset strength (rise of the level in dB over 40 ms from one 10 ms step to the next, beyond the half dB
    /// that a steady tone ripples by) correlated with itself, searched for the strongest period between 0.25 s and
    /// 1 s. Strength near 0 means no regular beat.
    /// </summary>
    public static (float Bpm, float Strength) Beat(ReadOnlySpan<float> mono)
    {
        var hop = Rate / 100;
        var window = hop * 4;
        var levels = new float[Math.Max(0, (mono.Length - window) / hop)];
        for (var i = 0; i < levels.Length; i++)
            levels[i] = SoundMeter.Db(SoundMeter.Rms(mono.Slice(i * hop, window)));
        var onset = new float[levels.Length];
        for (var i = 1; i < levels.Length; i++)
            onset[i] = MathF.Max(0, levels[i] - levels[i - 1] - 0.5f);
        var mean = onset.Average();
        for (var i = 0; i < onset.Length; i++)
            onset[i] -= mean;
        var energy = onset.Sum(x => (double)x * x);
        if (energy <= 1e-12)
            return (0, 0);
        var (bestLag, best) = (0, 0.0);
        for (var lag = 25; lag <= 100 && lag < onset.Length / 2; lag++)
        {
            var sum = 0.0;
            for (var i = 0; i + lag < onset.Length; i++)
                sum += onset[i] * onset[i + lag];
            var r = sum / energy * onset.Length / (onset.Length - lag);
            if (r > best)
                (bestLag, best) = (lag, r);
        }
        return bestLag == 0 ? (0, 0) : (6000f / bestLag, (float)best);
    }

    private static void Fft(double[] re, double[] im)
    {
        var n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            for (var i = 0; i < n; i += length)
            for (var k = 0; k < length / 2; k++)
            {
                var (wr, wi) = (Math.Cos(angle * k), Math.Sin(angle * k));
                var (ar, ai) = (re[i + k + length / 2], im[i + k + length / 2]);
                var (tr, ti) = (ar * wr - ai * wi, ar * wi + ai * wr);
                re[i + k + length / 2] = re[i + k] - tr;
                im[i + k + length / 2] = im[i + k] - ti;
                re[i + k] += tr;
                im[i + k] += ti;
            }
        }
    }
}
