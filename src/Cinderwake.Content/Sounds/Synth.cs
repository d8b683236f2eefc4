using Cinderwake.Engine.Timing;

namespace Cinderwake.Content.Sounds;

/// <summary>
/// The building blocks of every sound: tones with pitch glides, filtered noise, and their envelopes (a linear
/// attack, then an exponential decay with the given time constant). Every block ends with a short fade so that
/// no layer clicks.
/// </summary>
public static class Synth
{
    private const float Tau = MathF.PI * 2;

    /// <summary>
    /// One sample of <paramref name="wave"/> at <paramref name="phase"/> (in cycles). <paramref name="step"/> is the
    /// phase advanced per sample: the saw's and square's jumps are rounded off over that much (a polynomial band
    /// limit), so that their upper harmonics do not fold back below the Nyquist as a fizz of wrong notes.
    /// </summary>
    public static float Osc(Wave wave, float phase, float step = 0)
    {
        var p = phase - MathF.Floor(phase);
        var dt = Math.Clamp(MathF.Abs(step), 0, 0.5f);
        return wave switch
        {
            Wave.Sine => MathF.Sin(Tau * p),
            Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
            Wave.Saw => 2 * p - 1 - Smooth(p, dt),
            _ => (p < 0.5f ? 1 : -1) + Smooth(p, dt) - Smooth(p + 0.5f - MathF.Floor(p + 0.5f), dt),
        };
    }

    /// <summary>The residual that turns a unit jump at phase 0 into a band-limited one, over one step each side.</summary>
    private static float Smooth(float p, float dt)
    {
        if (dt <= 0)
            return 0;
        if (p < dt)
        {
            var t = p / dt;
            return t + t - t * t - 1;
        }
        if (p > 1 - dt)
        {
            var t = (p - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>0..1: rises over <paramref name="attack"/>, decays with time constant <paramref name="decay"/>, fades over the last 5 ms.</summary>
    public static float Envelope(float t, float duration, float attack, float decay)
    {
        var rise = attack > 0 && t < attack ? t / attack : 1;
        var fall = decay > 0 ? MathF.Exp(-MathF.Max(0, t - attack) / decay) : 1;
        var tail = MathF.Min(1, MathF.Max(0, duration - t) / 0.005f);
        return rise * fall * tail;
    }

    /// <summary>A tone gliding exponentially from <paramref name="from"/> to <paramref name="to"/> Hz over its duration.</summary>
    public static void Tone(
        Tape tape,
        float start,
        float duration,
        float from,
        float to,
        Wave wave,
        float amp,
        float attack,
        float decay,
        float vibrato = 0
    )
    {
        var phase = 0f;
        tape.Add(
            start,
            duration,
            t =>
            {
                var f = from * MathF.Pow(to / from, MathF.Min(1, t / duration));
                f *= 1 + vibrato * MathF.Sin(Tau * 5.5f * t);
                phase += f / Tape.Rate;
                return Osc(wave, phase, f / Tape.Rate) * amp * Envelope(t, duration, attack, decay);
            }
        );
    }

    /// <summary>A tone through a low-pass that closes from <paramref name="brightHz"/> to <paramref name="darkHz"/> (bass, plucks).</summary>
    public static void Pluck(
        Tape tape,
        float start,
        float duration,
        float hz,
        Wave wave,
        float amp,
        float brightHz,
        float darkHz,
        float decay
    )
    {
        var phase = 0f;
        var low = new Filter();
        tape.Add(
            start,
            duration,
            t =>
            {
                phase += hz / Tape.Rate;
                var cutoff = darkHz + (brightHz - darkHz) * MathF.Exp(-t / (decay * 0.5f));
                var step = hz / Tape.Rate;
                var x = Osc(wave, phase, step) + 0.5f * Osc(wave, phase * 1.005f, step * 1.005f);
                return low.LowPass(x, cutoff) * amp * Envelope(t, duration, 0.004f, decay);
            }
        );
    }

    /// <summary>Noise between <paramref name="highPassHz"/> and <paramref name="lowPassHz"/>.</summary>
    public static void Noise(
        Tape tape,
        float start,
        float duration,
        float amp,
        float attack,
        float decay,
        float lowPassHz,
        float highPassHz,
        long seed
    )
    {
        var random = new GameRandom(seed);
        var low = new Filter();
        var high = new Filter();
        tape.Add(
            start,
            duration,
            t =>
            {
                var x = random.Value * 2 - 1;
                x = low.LowPass(x, lowPassHz);
                x -= high.LowPass(x, highPassHz);
                return x * amp * Envelope(t, duration, attack, decay);
            }
        );
    }

    /// <summary>Noise whose band slides (whooshes, rotor chop when <paramref name="chopHz"/> is above 0).</summary>
    public static void Rumble(
        Tape tape,
        float start,
        float duration,
        float amp,
        float lowPassHz,
        float chopHz,
        float chopDepth,
        long seed
    )
    {
        var random = new GameRandom(seed);
        var low = new Filter();
        tape.Add(
            start,
            duration,
            t =>
            {
                var x = low.LowPass(random.Value * 2 - 1, lowPassHz);
                var chop = chopHz > 0 ? 1 - chopDepth * (0.5f + 0.5f * MathF.Sin(Tau * chopHz * t)) : 1;
                return x * amp * chop;
            }
        );
    }

    /// <summary>Soft saturation: loud layers round off instead of clipping.</summary>
    public static void Saturate(Tape tape, float drive)
    {
        var samples = tape.Samples;
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive) / MathF.Tanh(drive);
    }

    /// <summary>Filters the whole tape to the band between <paramref name="lowHz"/> and <paramref name="highHz"/>.</summary>
    public static void BandLimit(Tape tape, float lowHz, float highHz)
    {
        var low = new Filter();
        var high = new Filter();
        var higher = new Filter();
        var samples = tape.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = low.LowPass(samples[i], highHz);
            x -= high.LowPass(x, lowHz);
            samples[i] = x - higher.LowPass(x, lowHz);
        }
    }

    /// <summary>A note's frequency: 0 is A4 (440 Hz), each step a semitone.</summary>
    public static float Note(int semitonesFromA4) => 440 * MathF.Pow(2, semitonesFromA4 / 12f);

    /// <summary>Two one-pole stages, for a gentle slope.</summary>
    private sealed class Filter
    {
        private float _a,
            _b;

        public float LowPass(float x, float hz)
        {
            var k = 1 - MathF.Exp(-Tau * MathF.Max(10, hz) / Tape.Rate);
            _a += k * (x - _a);
            _b += k * (_a - _b);
            return _b;
        }
    }
}
