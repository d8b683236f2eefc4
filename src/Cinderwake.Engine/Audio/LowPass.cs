/*
 * Smooths interleaved stereo in place, carrying each channel's stage values between calls, so each
 * signal needs its own instance, not a copy.
 */
namespace Cinderwake.Engine.Audio;

/// <summary>A two-pole low-pass (two one-pole stages) on a stereo signal, bypassed when open.</summary>
internal struct LowPass
{
    public const float Open = 22000;

    private float _l1,
        _l2,
        _r1,
        _r2;

    public void Process(Span<float> stereo, float cutoff, int sampleRate)
    {
        if (cutoff >= Open * 0.99f)
        {
            // Filtering later resumes from zero, not from stale values.
            _l1 = _l2 = _r1 = _r2 = 0;
            return;
        }
        // A 1000 Hz cutoff at 48000 gives about 0.123; the floor of 20 keeps the step above zero,
        // where output would freeze.
        var a = 1 - MathF.Exp(-2 * MathF.PI * MathF.Max(20, cutoff) / sampleRate);
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            _l1 += a * (stereo[i] - _l1);
            _l2 += a * (_l1 - _l2);
            _r1 += a * (stereo[i + 1] - _r1);
            _r2 += a * (_r1 - _r2);
            stereo[i] = _l2;
            stereo[i + 1] = _r2;
        }
    }
}
