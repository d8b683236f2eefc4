namespace Cinderwake.Engine.Audio;

/// <summary>
/// Keeps the mix below full scale: the gain drops at once to hold a peak at <see cref="Ceiling"/> and recovers over
/// about a fifth of a second, so loud moments duck instead of clipping.
/// </summary>
internal sealed class Limiter
{
    public const float Ceiling = 0.95f;
    private const float ReleasePerFrame = 1f / (0.2f * AudioSystem.SampleRate);
    private float _gain = 1;

    public void Process(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            var wanted = peak * _gain > Ceiling ? Ceiling / peak : 1;
            _gain = wanted < _gain ? wanted : MathF.Min(wanted, _gain + ReleasePerFrame);
            stereo[i] = Math.Clamp(stereo[i] * _gain, -1, 1);
            stereo[i + 1] = Math.Clamp(stereo[i + 1] * _gain, -1, 1);
        }
    }
}
