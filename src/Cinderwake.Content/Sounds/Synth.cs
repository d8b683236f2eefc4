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

    public static float Osc(Wave wave, float phase)
    {
        var p = phase - MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(Tau * p),
            Wave.Triangle => 4 * MathF.Abs(p - 0.5f) - 1,
            Wave.Saw => 2 * p - 1,
            _ => p < 0.5f ? 1 : -1,
        };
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
                return Osc(wave, phase) * amp * Envelope(t, duration, attack, decay);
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
                var x = Osc(wave, phase) + 0.5f * Osc(wave, phase * 1.005f);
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
