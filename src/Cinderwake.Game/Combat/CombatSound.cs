using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The sounds of the combat rules, by sound-list path or clip of the shared hit list, in their mixer group.
/// </summary>
public static class CombatSound
{
    /// <summary>Mixer groups used by combat.</summary>
    public enum Group
    {
        HitIndication = 1,
        KillConfirm = 2,
        NPCDeath = 5,
        NPCFire = 6,
        DroneFire = 7,
        NPCFootstep = 8,
        WeapAtoms = 11,
        WeapLfe = 12,
        WeapMain = 13,
        WeapMechanic = 14,
        WeapShellBounce = 15,
        WeapShellEject = 16,
        Impect = 17,
        Boom = 18,
    }

    private static readonly Dictionary<string, float> MixerParams = new(StringComparer.Ordinal);

    static CombatSound() => FreshGame.OnReset(MixerParams.Clear);

    /// <summary>Every sound asked for, newest last; a test and the bench read it.</summary>
    public static readonly List<(Group Group, string Path, int Index, Vector3 Position)> Played = [];

    // TODO: route to the sound service once it lands: SoundManager.Play3DSound(group, parent, pos, path, cb, index, is3D).
    public static void Play(Group group, Transform? parent, Vector3 pos, string path, int index = -1, bool is3D = true)
    {
        if (Played.Count > 256)
            Played.RemoveAt(0);
        Played.Add((group, path, index, parent is null ? pos : parent.TransformPoint(pos)));
    }

    /// <summary>Plays clip <paramref name="index"/> of a sound list as a pooled positional sound.</summary>
    public static void PlayClip(Group group, SoundListObj? list, int index, Vector3 pos)
    {
        if (list is null)
            return;
        Play(group, null, pos, "", index);
    }

    public static void Preload(string path) { }

    public static float GetMixerParam(string name) => MixerParams.GetValueOrDefault(name);

    public static void SetMixerParam(string name, float value) => MixerParams[name] = value;
}
