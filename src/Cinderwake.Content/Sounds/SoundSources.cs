using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Content.Sounds;

/// <summary>The pooled positional sound sources of the battle, one template per kind of sound.</summary>
public static class SoundSources
{
    public const string Folder = "sounds/AudioSourcePrefabs/";

    private static readonly (string Name, bool Spatial)[] Kinds =
    [
        ("HitIndication", false),
        ("KillConfirm", false),
        ("NpcDeath", true),
        ("NpcFire", true),
        ("Drone", true),
        ("NpcFootstep", true),
        ("WeapAtoms", false),
        ("WeapLfe", false),
        ("WeapMain", false),
        ("WeapMechanic", false),
        ("WeapShellBounce", true),
        ("WeapShellEject", true),
        ("Impact", true),
        ("Npc", true),
        ("Player", false),
    ];

    // TODO: route each source to its mixer group once templates can name one.
    public static void Register()
    {
        foreach (var (name, spatial) in Kinds)
        {
            var kind = name;
            var blend = spatial ? 1f : 0f;
            Assets.RegisterTemplate(
                Folder + kind,
                () =>
                {
                    var root = new GameObject(kind);
                    var source = root.AddComponent<AudioSource>();
                    source.SpatialBlend = blend;
                    return root;
                }
            );
        }
    }
}
