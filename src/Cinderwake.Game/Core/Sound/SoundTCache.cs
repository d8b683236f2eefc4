using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The pools of positional sounds, one per template of a sound group.</summary>
public sealed class SoundTCache : EffectCache<SoundTCache, SoundBase>
{
    private const string Prefabs = "r:sounds/AudioSourcePrefabs/";

    public static (string Uri, int Max)? TemplateOf(ESoundGroup type) =>
        type switch
        {
            ESoundGroup.HitIndication => (Prefabs + "HitIndication", 1),
            ESoundGroup.KillConfirm => (Prefabs + "KillConfirm", 1),
            ESoundGroup.NPCDeath => (Prefabs + "NpcDeath", 5),
            ESoundGroup.NPCFire => (Prefabs + "NpcFire", 5),
            ESoundGroup.DroneFire or ESoundGroup.Boat or ESoundGroup.Choper or ESoundGroup.Vehicle => (
                Prefabs + "Drone",
                5
            ),
            ESoundGroup.NPCFootstep => (Prefabs + "NpcFootstep", 5),
            ESoundGroup.WeapAtoms => (Prefabs + "WeapAtoms", 1),
            ESoundGroup.WeapLfe => (Prefabs + "WeapLfe", 5),
            ESoundGroup.WeapMain => (Prefabs + "WeapMain", 5),
            ESoundGroup.WeapMechanic => (Prefabs + "WeapMechanic", 5),
            ESoundGroup.WeapShellBounce => (Prefabs + "WeapShellBounce", 1),
            ESoundGroup.WeapShellEject => (Prefabs + "WeapShellEject", 3),
            // Blasts and bullet strikes share one template, so one pool.
            ESoundGroup.Impect or ESoundGroup.Boom => (Prefabs + "Impact", 5),
            _ => null,
        };

    public bool Spawn(Transform? parent, Vector3 relPos, float lifeTime, Action<SoundBase?>? spawnCB, ESoundGroup type)
    {
        if (!IsWorking || TemplateOf(type) is not { } template || spawnCB == null)
            return false;
        return SpawnAt(template.Uri, template.Max, parent, relPos, lifeTime, spawnCB);
    }

    internal bool SpawnAt(
        string uri,
        int max,
        Transform? parent,
        Vector3 relPos,
        float lifeTime,
        Action<SoundBase?> spawnCB
    )
    {
        void Go() =>
            spawnCB(
                Spawn(
                    parent,
                    relPos,
                    Quaternion.Identity,
                    lifeTime,
                    new CacheObjTemplate(ObjCache.GetObj(uri) as GameObject, max)
                )
            );
        if (ObjCache.GetObj(uri) != null)
            Go();
        else
            ObjCache.StartLoad([uri], Go, null, ObjCache.CacheType.GamePlay);
        return true;
    }
}
