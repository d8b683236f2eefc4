using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Audio;

/// <summary>
/// Plays a clip, plain (spatial blend 0) or from its place in the world (1), looping or once, at a pitch, into a
/// mixer group (none: straight to the output, untouched by the mixer). <see cref="Play"/> restarts the clip;
/// <see cref="PlayOneShot"/> sounds a clip on top without changing the source's own. Stops when disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? _main;
    private List<Voice> _shots = [];

    public AudioClip? Clip { get; set; }

    public bool Loop
    {
        get => field;
        set
        {
            field = value;
            if (_main is not null)
                _main.Loop = value;
        }
    }

    /// <summary>Rate factor; 1 plays as recorded.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>Linear gain 0..1.</summary>
    public float Volume { get; set; } = 1;

    public bool Mute { get; set; }

    /// <summary>0 plain, 1 fully positional.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>World units within which a positional source sounds at full level.</summary>
    public float MinDistance { get; set; } = 1;

    /// <summary>World units beyond which it gets no quieter.</summary>
    public float MaxDistance { get; set; } = 60;

    public AudioMixerGroup? OutputGroup { get; set; }

    /// <summary>Starts the clip when the source becomes active.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>The own clip sounds (one-shots not counted).</summary>
    public bool IsPlaying => _main is { Finished: false };

    /// <summary>Seconds into the own clip.</summary>
    public float Time
    {
        get => _main is null || Clip is null ? 0 : (float)(_main.Position / _main.Clip.Frequency);
        set
        {
            if (_main is not null)
                _main.Position = Math.Clamp(value, 0, _main.Clip.Length) * (double)_main.Clip.Frequency;
        }
    }

    public void Play()
    {
        StopMain();
        if (Clip is null)
            return;
        _main = new Voice(this, Clip, Loop, 1);
        AudioSystem.Of(World.Current).Add(_main);
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (clip is null)
            return;
        var shot = new Voice(this, clip, false, volumeScale);
        _shots.Add(shot);
        AudioSystem.Of(World.Current).Add(shot);
    }

    /// <summary>Stops the own clip and every one-shot; each fades out over a few milliseconds rather than clicking.</summary>
    public void Stop()
    {
        StopMain();
        foreach (var shot in _shots)
            shot.Release();
        _shots.Clear();
    }

    internal void OnVoiceFinished(Voice voice) => _shots.Remove(voice);

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned(CloneMap map)
    {
        _main = null;
        _shots = [];
    }

    private void StopMain()
    {
        if (_main is null)
            return;
        _main.Release();
        _main = null;
    }
}
