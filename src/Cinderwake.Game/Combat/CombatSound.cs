using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The sounds of the combat rules, played as pooled sounds of their mixer group.</summary>
public static class CombatSound
{
    /// <summary>A sound list by path (a random clip when <paramref name="index"/> is out of range).</summary>
    public static void Play(
        ESoundGroup group,
        Transform? parent,
        Vector3 pos,
        string path,
        int index = -1,
        bool is3D = true,
        bool randomPitch = false
    )
    {
        if (string.IsNullOrEmpty(path) || SoundManager.Instance is not { } sounds)
            return;
        sounds.Play3DSound(group, parent, pos, path, randomPitch ? SoundManager.RandomPitch : null, index, is3D);
    }

    /// <summary>Clip <paramref name="index"/> of a loaded sound list.</summary>
    public static void PlayClip(ESoundGroup group, SoundListObj? list, int index, Vector3 pos)
    {
        if (list is null || index < 0 || index >= list.sounds.Count || SoundManager.Instance is not { } sounds)
            return;
        sounds.Play3DSound(group, null, pos, list.sounds[index].clip, null, index);
    }

    public static void Preload(string path)
    {
        if (!string.IsNullOrEmpty(path))
            SoundManager.Instance?.Preload(path);
    }

    public static float GetMixerParam(string name) => SoundManager.Instance?.GetMixerParam(name) ?? 0f;

    public static void SetMixerParam(string name, float value) => SoundManager.Instance?.SetMixerParam(name, value);
}
