using System.Numerics;
using Cinderwake.Content.Sounds;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Sound;

/// <summary>
/// Plays sounds through the game's own mixer and audio system, headless, and returns what the sound device would
/// be handed: each render is mixed a frame (1/60 s) at a time, as the running game mixes, in a world of its own.
/// </summary>
public sealed class MixerBench
{
    /// <summary>Frames mixed per game frame at 60 frames a second.</summary>
    public const int FrameBlock = AudioSystem.SampleRate / 60;

    /// <summary>The highest level the game drives each weapon group to (the first shot after a pause).</summary>
    public const float WeaponBoostDb = 5;

    private List<(int At, Action Start)> _cues = [];
    private readonly SourcePools _pools = new();
    private int _now;

    private MixerBench(Vector3 ears)
    {
        World.Start();
        SoundLibrary.Register();
        Mixer = Assets.Load<AudioMixer>(SoundPaths.Mixer)!;
        Mixer.SetFloat("Weap_Main_Volume", WeaponBoostDb);
        Mixer.SetFloat("Weap_Mechanic_Volume", WeaponBoostDb);
        var listener = new GameObject("ears");
        listener.Transform.Position = ears;
        listener.AddComponent<AudioListener>();
    }

    public AudioMixer Mixer { get; }

    public AudioSystem System => AudioSystem.Of(World.Current);

    /// <summary>
    /// A fresh world with the game's sounds registered and its mixer at its loudest settings, heard from
    /// <paramref name="ears"/> (the origin unless given).
    /// </summary>
    public static MixerBench Start(Vector3 ears = default) => new(ears);

    /// <summary>One clip alone from the start through <paramref name="group"/>; looping clips for two turns and a bit.</summary>
    public static float[] Alone(AudioClip clip, string group, bool loop)
    {
        var bench = Start();
        var source = new GameObject(clip.Name).AddComponent<AudioSource>();
        source.OutputGroup = bench.Mixer.FindGroup(group);
        source.Clip = clip;
        source.Loop = loop;
        source.Play();
        var frames = loop ? clip.FrameCount * 2 + AudioSystem.SampleRate / 2 : clip.FrameCount + FrameBlock;
        return bench.Render(frames);
    }

    /// <summary>Does <paramref name="action"/> in the game frame that <paramref name="seconds"/> into the render falls in.</summary>
    public void At(float seconds, Action action) => _cues.Add(((int)(seconds * AudioSystem.SampleRate), action));

    /// <summary>
    /// Plays <paramref name="clip"/> <paramref name="seconds"/> into the render as the game's pooled sounds do: from
    /// the pool of the group's source template, which holds a few sources; a free one is taken in turn, and when
    /// all sound, the next in turn is cut off and reused. Flat sounds play as one-shots, positional ones from
    /// <paramref name="at"/>.
    /// </summary>
    public void Pooled(float seconds, ESoundGroup group, AudioClip clip, Vector3 at, bool is3D = true)
    {
        var (uri, max) = SoundTCache.TemplateOf(group)!.Value;
        At(
            seconds,
            () =>
            {
                var source = _pools.Take(uri["r:".Length..], max, _now, clip.FrameCount);
                source.Transform.Position = at;
                if (!is3D)
                {
                    source.PlayOneShot(clip);
                    return;
                }
                source.Clip = clip;
                source.Play();
            }
        );
    }

    /// <summary>Plays a clip straight into a mixer group (the catalogue's 2D sounds: music and UI).</summary>
    public void CueFlat(float seconds, string group, AudioClip clip, bool loop = false)
    {
        At(
            seconds,
            () =>
            {
                var source = new GameObject(clip.Name).AddComponent<AudioSource>();
                source.OutputGroup = Mixer.FindGroup(group);
                source.Clip = clip;
                source.Loop = loop;
                source.Play();
            }
        );
    }

    /// <summary>Mixes <paramref name="frames"/> frames, starting each cue in the game frame it falls in.</summary>
    public float[] Render(int frames)
    {
        var output = new float[frames * 2];
        // Stable, so that cues of one frame start in the order they were given.
        _cues = [.. _cues.OrderBy(c => c.At)];
        var next = 0;
        for (var at = 0; at < frames; at += FrameBlock)
        {
            var length = Math.Min(FrameBlock, frames - at);
            _now = at;
            while (next < _cues.Count && _cues[next].At < at + length)
                _cues[next++].Start();
            System.Mix(output.AsSpan(at * 2, length * 2));
        }
        return output;
    }
}
