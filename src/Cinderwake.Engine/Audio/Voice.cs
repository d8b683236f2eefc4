namespace Cinderwake.Engine.Audio;

/// <summary>One clip sounding: the main clip of a source or a one-shot on top of it.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loop, float volumeScale)
{
    public readonly AudioSource Source = source;
    public readonly AudioClip Clip = clip;
    public readonly float VolumeScale = volumeScale;
    public bool Loop = loop;

    /// <summary>Frames into the clip, fractional while pitched.</summary>
    public double Position;

    public bool Finished;

    /// <summary>
    /// Frames (3 ms) over which a voice fades in when its clip starts off zero (a loop cued at its start) and fades
    /// out when it is stopped: a waveform that jumps to or from silence is heard as a click.
    /// </summary>
    public const int Declick = AudioSystem.SampleRate * 3 / 1000;

    private int _risen = clip.FrameCount > 0 && MathF.Abs(clip[0]) > 1e-3f ? 0 : Declick;

    /// <summary>Frames of fade left once stopped; -1 while sounding.</summary>
    private int _release = -1;

    private PackedReader? _reader;

    /// <summary>Fades the voice out over <see cref="Declick"/> frames, after which it is finished.</summary>
    public void Release()
    {
        if (_release < 0)
            _release = Declick;
    }

    /// <summary>Adds this voice into <paramref name="target"/> (stereo) and moves on; marks the end of a clip that does not loop.</summary>
    public void Render(Span<float> target, float gainLeft, float gainRight, double rate)
    {
        if (Clip.Pcm is { } pcm)
            Render(target, new PcmSamples(pcm, Clip.PcmStep), gainLeft, gainRight, rate);
        else if (Clip.Pack is { } packed)
            Render(
                target,
                new PackedSamples(_reader ??= new PackedReader(packed), Clip.PcmStep),
                gainLeft,
                gainRight,
                rate
            );
        else
            Render(target, new FloatSamples(Clip.Floats!), gainLeft, gainRight, rate);
    }

    private void Render<TSamples>(Span<float> target, TSamples samples, float gainLeft, float gainRight, double rate)
        where TSamples : struct, ISamples
    {
        var frames = Clip.FrameCount;
        if (frames == 0 || rate <= 0)
        {
            // A stopped voice that cannot move on has nothing left to fade.
            Finished |= frames == 0 || _release >= 0;
            return;
        }
        var stereo = Clip.Channels == 2;
        var position = Position;
        var i = 0;
        if (_risen >= Declick && _release < 0)
            i = RenderSteady(target, samples, frames - 1, stereo, gainLeft, gainRight, rate, ref position);
        for (; i + 1 < target.Length; i += 2)
        {
            if (position >= frames)
            {
                if (!Loop)
                {
                    Finished = true;
                    break;
                }
                position -= frames * Math.Floor(position / frames);
            }
            var index = (int)position;
            var t = (float)(position - index);
            var next =
                index + 1 < frames ? index + 1
                : Loop ? 0
                : index;
            float left,
                right;
            if (stereo)
            {
                left = samples[index * 2] + (samples[next * 2] - samples[index * 2]) * t;
                right = samples[index * 2 + 1] + (samples[next * 2 + 1] - samples[index * 2 + 1]) * t;
            }
            else
            {
                left = right = samples[index] + (samples[next] - samples[index]) * t;
            }
            var ramp = 1f;
            if (_risen < Declick)
                ramp = _risen++ / (float)Declick;
            if (_release >= 0)
            {
                if (_release == 0)
                {
                    Finished = true;
                    break;
                }
                ramp *= _release-- / (float)Declick;
            }
            target[i] += left * gainLeft * ramp;
            target[i + 1] += right * gainRight * ramp;
            position += rate;
        }
        Position = position;
    }

    /// <summary>
    /// The frames of a voice that neither fades in nor out, up to the last frame of its clip: the same sums as the
    /// full loop without its checks. Returns the index in <paramref name="target"/> where it stopped.
    /// </summary>
    private static int RenderSteady<TSamples>(
        Span<float> target,
        TSamples samples,
        int last,
        bool stereo,
        float gainLeft,
        float gainRight,
        double rate,
        ref double position
    )
        where TSamples : struct, ISamples
    {
        var i = 0;
        if (stereo)
            for (; i + 1 < target.Length && position < last; i += 2)
            {
                var index = (int)position;
                var t = (float)(position - index);
                var a = index * 2;
                var left = samples[a] + (samples[a + 2] - samples[a]) * t;
                var right = samples[a + 1] + (samples[a + 3] - samples[a + 1]) * t;
                target[i] += left * gainLeft;
                target[i + 1] += right * gainRight;
                position += rate;
            }
        else
            for (; i + 1 < target.Length && position < last; i += 2)
            {
                var index = (int)position;
                var t = (float)(position - index);
                var sample = samples[index] + (samples[index + 1] - samples[index]) * t;
                target[i] += sample * gainLeft;
                target[i + 1] += sample * gainRight;
                position += rate;
            }
        return i;
    }

    /// <summary>A clip's samples as the mixer reads them; a struct each, so that each kind gets its own loop.</summary>
    private interface ISamples
    {
        float this[int index] { get; }
    }

    private readonly struct FloatSamples(float[] samples) : ISamples
    {
        public float this[int index] => samples[index];
    }

    private readonly struct PcmSamples(short[] pcm, float step) : ISamples
    {
        public float this[int index] => pcm[index] * step;
    }

    private readonly struct PackedSamples(PackedReader reader, float step) : ISamples
    {
        public float this[int index] => reader[index] * step;
    }
}
