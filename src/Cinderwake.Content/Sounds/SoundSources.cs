using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Sounds;

/// <summary>The pooled positional sound sources of the battle, one template per kind of sound.</summary>
public static class SoundSources
{
    public const string Folder = "sounds/AudioSourcePrefabs/";

    /// <summary>
    /// An enemy's gun and voice carry too (m): the battle is heard from its camera behind the player, so the nearest
    /// enemy is already a dozen metres off, and at the plain one-metre fall-off the player's own gun would bury
    /// every enemy shot and death cry.
    /// </summary>
    public const float GunfireNear = 3;

    public const float VoiceNear = 4;

    /// <summary>
    /// Bullets striking, blasts and feet on the ground carry a little (m), so that the player's hits on the enemies'
    /// cover and the enemies' shots on the player's are heard from the camera, the steps of the nearest enemies just.
    /// </summary>
    public const float ImpactNear = 3;

    public const float StepNear = 2;

    /// <summary>
    /// The player's brass is heard at its own level where it falls, at the player's feet, some 7 m before the camera.
    /// </summary>
    public const float BrassNear = 7;

    /// <summary>
    /// Each kind of source: whether it sounds from its place, the mixer group it plays through, and the pooled sound
    /// component it carries, one class a kind.
    /// </summary>
    private static readonly (string Name, bool Spatial, string Group, Action<GameObject> Pooled)[] Kinds =
    [
        ("HitIndication", false, "HitIndication", o => o.AddComponent<SoundHitIndication>()),
        ("KillConfirm", false, "KillConfirm", o => o.AddComponent<SoundKill>()),
        ("NpcDeath", true, "NPCDeath", o => o.AddComponent<SoundNPCDeath>()),
        ("NpcFire", true, "NPCFire", o => o.AddComponent<SoundNPCFire>()),
        ("Drone", true, "DroneFire", o => o.AddComponent<SoundDroneFire>()),
        ("NpcFootstep", true, "NPCFootstep", o => o.AddComponent<SoundNPCFootstep>()),
        ("WeapAtoms", false, "WeapAtoms", o => o.AddComponent<SoundWeapAtoms>()),
        ("WeapLfe", false, "WeapLfe", o => o.AddComponent<SoundWeapLFE>()),
        ("WeapMain", false, "WeapMain", o => o.AddComponent<SoundWeapMain>()),
        ("WeapMechanic", false, "WeapMechanic", o => o.AddComponent<SoundWeapMechanic>()),
        ("WeapShellBounce", true, "WeapShellBounce", o => o.AddComponent<SoundWeapShellBounce>()),
        ("WeapShellEject", true, "WeapShellEject", o => o.AddComponent<SoundWeapShellEject>()),
        ("Impact", true, "Impect", o => o.AddComponent<SoundImpact>()),
        ("Npc", true, "NPCFire", o => o.AddComponent<SoundNpc>()),
        ("Player", false, "Player", o => o.AddComponent<SoundPlayer>()),
    ];

    public static void Register()
    {
        foreach (var (name, spatial, group, pooled) in Kinds)
        {
            var kind = name;
            var groupName = group;
            var blend = spatial ? 1f : 0f;
            var near = kind switch
            {
                "NpcFire" => GunfireNear,
                "NpcDeath" => VoiceNear,
                "Impact" => ImpactNear,
                "NpcFootstep" => StepNear,
                "WeapShellEject" or "WeapShellBounce" => BrassNear,
                _ => 1,
            };
            Assets.RegisterTemplate(
                Folder + kind,
                () =>
                {
                    var root = new GameObject(kind);
                    var source = root.AddComponent<AudioSource>();
                    source.SpatialBlend = blend;
                    source.MinDistance = near;
                    // The template names its group; a played copy is bound to the same group of the live mixer.
                    source.OutputGroup = Assets.Load<AudioMixer>(SoundPaths.Mixer)?.FindGroup(groupName);
                    pooled(root);
                    return root;
                }
            );
        }
    }
}
