using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Audio;

/// <summary>
/// Mixes every sounding voice once a frame, on unscaled time, through its mixer groups (levels, low-pass, pitch)
/// and a limiter that keeps the sum below full scale, into a short queue that the sound device reads
/// (<see cref="IAudioOutput"/>). Headless runs mix the same way and let the queue overflow.
/// </summary>
public sealed partial class AudioSystem : IFrameSystem, IAudioOutput
{
    public const int SampleRate = 48000;

    /// <summary>Seconds of mixed sound kept for the device; older sound is dropped.</summary>
    public const float QueueSeconds = 0.25f;

    private readonly List<Voice> _voices = [];
    private readonly List<AudioListener> _listeners = [];
    private readonly SampleRing _queue = new((int)(QueueSeconds * SampleRate) * 2);
    private readonly Limiter _limiter = new();
    private double _frameDebt;
    private float[] _block = new float[2048];

    public static AudioSystem Of(World world) => world.GetOrAddSystem<AudioSystem>();

    int IAudioOutput.SampleRate => SampleRate;

    public int Channels => 2;

    public int Available
    {
        get
        {
            lock (_queue)
                return _queue.Count;
        }
    }

    /// <summary>Linear level of everything, after the mixer.</summary>
    public float MasterGain { get; set; } = 1;

    public AudioListener? Listener => _listeners.Count > 0 ? _listeners[^1] : null;

    public int VoiceCount => _voices.Count;

    /// <summary>The largest absolute sample mixed so far (before the limiter, which keeps the output below 1).</summary>
    public float PeakBeforeLimiter { get; private set; }

    public void Run(FramePhase phase, World world)
    {
        if (phase != FramePhase.EndOfFrame)
            return;
        _frameDebt += world.Time.UnscaledDeltaTime * SampleRate;
        var frames = (int)_frameDebt;
        _frameDebt -= frames;
        if (frames <= 0)
            return;
        if (_block.Length < frames * 2)
            _block = new float[Math.Max(frames * 2, 2 * _block.Length)];
        var block = _block.AsSpan(0, frames * 2);
        Mix(block);
        lock (_queue)
            _queue.Write(block);
    }

    public int Read(Span<float> interleaved)
    {
        int real;
        lock (_queue)
            real = _queue.Read(interleaved);
        interleaved[real..].Clear();
        return real;
    }

    /// <summary>Mixes the next <paramref name="stereo"/>.Length / 2 frames into it (overwriting) and moves every voice on.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        PrepareBuses(stereo.Length);
        var listener = Listener;
        for (var i = 0; i < _voices.Count; i++)
        {
            var voice = _voices[i];
            var source = voice.Source;
            if (source.IsDestroyed)
            {
                voice.Finished = true;
                continue;
            }
            var group = source.OutputGroup;
            var target = group is null ? stereo : Bus(group, stereo.Length);
            var (left, right) = Gains(source, voice, listener);
            var pitch = source.Pitch * (group?.ChainPitch ?? 1);
            voice.Render(target, left, right, (double)voice.Clip.Frequency / SampleRate * pitch);
        }
        FlushBuses(stereo);
        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] *= MasterGain;
            PeakBeforeLimiter = MathF.Max(PeakBeforeLimiter, MathF.Abs(stereo[i]));
        }
        _limiter.Process(stereo);
        RemoveFinished();
    }

    internal void Add(Voice voice) => _voices.Add(voice);

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    private static (float Left, float Right) Gains(AudioSource source, Voice voice, AudioListener? listener)
    {
        if (source.Mute)
            return (0, 0);
        var gain = source.Volume * voice.VolumeScale;
        var pan = 0f;
        var blend = Math.Clamp(source.SpatialBlend, 0, 1);
        if (blend > 0 && listener is not null && !listener.IsDestroyed)
        {
            var offset = source.Transform.Position - listener.Transform.Position;
            var distance = offset.Length();
            var near = MathF.Max(0.01f, source.MinDistance);
            var attenuation = near / Math.Clamp(distance, near, MathF.Max(near, source.MaxDistance));
            gain *= 1 + (attenuation - 1) * blend;
            if (distance > 1e-3f)
                pan = Vector3.Dot(offset / distance, listener.Transform.Right) * 0.8f * blend;
        }
        var angle = (pan + 1) * MathF.PI / 4;
        return (gain * MathF.Cos(angle) * MathF.Sqrt(2), gain * MathF.Sin(angle) * MathF.Sqrt(2));
    }

    private void RemoveFinished()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (!voice.Finished)
                continue;
            _voices.RemoveAt(i);
            voice.Source.OnVoiceFinished(voice);
        }
    }
}
