/*
 * Plays positional sounds through the pools of SoundTCache. A call with a path makes sure the
 * asset is loaded, then PlayLoaded picks a clip and hands it to the overload that takes one. That
 * overload uses a cached template at once, otherwise asks for a spawn that may finish after a
 * load, and if the pools refuse it plays the clip on a temporary object. The optional callback
 * receives the pooled sound after playback has started, so it can still adjust the source, as
 * RandomPitch does.
 */
using System.Numerics;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed partial class SoundManager
{
    public const string TempSoundName = "temp3DSound";
    private const string EffectsGroup = "SFX";

    /// <summary>
    /// Shared between all sounds that use RandomPitch, so lower and higher alternate across sounds,
    /// not within one.
    /// </summary>
    private static bool _tempRan;

    /// <summary>Alternates lower and higher pitches, starting lower.</summary>
    public static readonly Action<SoundBase> RandomPitch = sound =>
    {
        // Flipped before the null check, so a sound without a source still takes its turn. The
        // first flip gives true, hence a pitch from 0.8 to 1.0.
        _tempRan = !_tempRan;
        if (sound._as == null)
            return;
        var random = World.Current.Random;
        sound._as.Pitch = _tempRan ? random.Range(0.8f, 1.0f) : random.Range(1.0f, 1.2f);
    };

    public void Play3DSound(
        ESoundGroup type,
        Transform? parent,
        Vector3 relPos,
        AudioClip? clip,
        Action<SoundBase>? cb = null,
        int index = -1,
        bool is3D = true
    )
    {
        if (clip == null)
            return;
        // Shots play many sounds a second: a cached template plays at once, without a closure.
        if (SoundTCache.Instance.TrySpawnNow(parent, relPos, clip.Length, type, out var ready))
        {
            // Null means the pool gave no source. The sound is then dropped, since the request
            // counts as handled and must not go on to the slower path.
            if (ready != null)
            {
                ready.Play(clip, is3D);
                cb?.Invoke(ready);
            }
            return;
        }
        PlayOnceSpawned(type, parent, relPos, clip, cb, is3D);
    }

    private void PlayOnceSpawned(
        ESoundGroup type,
        Transform? parent,
        Vector3 relPos,
        AudioClip clip,
        Action<SoundBase>? cb,
        bool is3D
    )
    {
        var pooled = SoundTCache.Instance.Spawn(
            parent,
            relPos,
            clip.Length,
            sound =>
            {
                if (sound == null)
                    return;
                sound.Play(clip, is3D);
                cb?.Invoke(sound);
            },
            type
        );
        // False means pooling is off or the group has no template. A template that still has to
        // load returns true, and the lambda above plays the sound later.
        if (!pooled)
            PlayTemporary(parent, relPos, clip);
    }

    public void Play3DSound(
        ESoundGroup type,
        Transform? parent,
        Vector3 relPos,
        string path,
        Action<SoundBase>? cb = null,
        int index = -1,
        bool is3D = true
    )
    {
        // An asset already in the cache plays within this call; otherwise playback starts when the
        // load completes.
        if (ObjCache.GetObj(path) != null)
            PlayLoaded(type, parent, relPos, path, cb, index, is3D);
        else
            PlayOnceLoaded(type, parent, relPos, path, cb, index, is3D);
    }

    private void PlayOnceLoaded(
        ESoundGroup type,
        Transform? parent,
        Vector3 relPos,
        string path,
        Action<SoundBase>? cb,
        int index,
        bool is3D
    ) =>
        ObjCache.StartLoad(
            [path],
            () => PlayLoaded(type, parent, relPos, path, cb, index, is3D),
            null,
            ObjCache.CacheType.GamePlay
        );

    private void PlayLoaded(
        ESoundGroup type,
        Transform? parent,
        Vector3 relPos,
        string path,
        Action<SoundBase>? cb,
        int index,
        bool is3D
    )
    {
        var cached = ObjCache.GetObj(path);
        AudioClip? clip;
        if (cached is SoundListObj list)
        {
            if (list.sounds.Count == 0)
                return;
            // An index outside the list, such as the default -1 or 3 in a list of three, picks a
            // random entry.
            if (index < 0 || index >= list.sounds.Count)
                index = World.Current.Random.Range(0, list.sounds.Count);
            clip = list.sounds[index].clip;
        }
        else
            clip = cached as AudioClip;
        // Reached when the asset is neither a list nor a clip, when the load left nothing in the
        // cache, or when the chosen list entry has no clip.
        if (clip == null)
        {
            Log.Error(path + " sound clip is null");
            return;
        }
        Play3DSound(type, parent, relPos, clip, cb, index, is3D);
    }

    // Outside the pools the clip plays once on the effects group, and its object goes when the clip ends.
    private void PlayTemporary(Transform? parent, Vector3 relPos, AudioClip clip)
    {
        var holder = GameObject.Create(TempSoundName, parent);
        holder.Transform.Position = relPos;
        var source = holder.AddComponent<AudioSource>();
        source.OutputGroup = _audioMixer?.FindGroup(EffectsGroup);
        source.PlayOneShot(clip);
        // The extra 0.1 s keeps the object from being destroyed before the clip has finished.
        Destroy(holder, clip.Length + 0.1f);
    }

    public void Preload(string path) => ObjCache.StartLoad([path], null, null, ObjCache.CacheType.GamePlay);

    /// <summary>
    /// Hands out a pooled source without playing it. The callback may get null and has to start
    /// playback itself.
    /// </summary>
    public void Get3DSoundNpc(Transform? parent, float leftTime, Action<SoundNpc?> cb) =>
        SoundNpcCache.Instance.Spawn(parent, Vector3.Zero, leftTime, cb);

    public void Get3DSoundPlayer(Transform? parent, float leftTime, Action<SoundPlayer?> cb) =>
        SoundPlayerCache.Instance.Spawn(parent, Vector3.Zero, leftTime, cb);
}
