/*
 * Spawns pooled sound objects for positional playback, choosing the template by sound group.
 * TrySpawnNow serves callers when the template is already cached and returns the source directly.
 * Spawn also covers a template that has to load first and delivers the source through a callback,
 * by way of SpawnAt and SpawnLoaded. SoundManager tries them in that order and plays the clip
 * outside the pools when Spawn returns false.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The pools of positional sounds, one per template of a sound group.</summary>
public sealed class SoundTCache : EffectCache<SoundTCache, SoundBase>
{
    private const string Prefabs = "r:sounds/AudioSourcePrefabs/";

    /// <summary>
    /// Gives the template's path and the limit handed to CacheObjTemplate, or null for Ambience,
    /// Master, Music, Player and SFX. Groups with the same path share a template: DroneFire, Boat,
    /// Choper and Vehicle all use "Drone" with 5.
    /// </summary>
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
        // On false the callback is not called, so the caller is free to play the sound another
        // way.
        if (!IsWorking || TemplateOf(type) is not { } template || spawnCB == null)
            return false;
        return SpawnAt(template.Uri, template.Max, parent, relPos, lifeTime, spawnCB);
    }

    /// <summary>
    /// Spawns at once when the group's template is cached: true with the source (none when the pool gave none);
    /// false with nothing done when pooling is off, the group has no template or it has to load first.
    /// </summary>
    public bool TrySpawnNow(Transform? parent, Vector3 relPos, float lifeTime, ESoundGroup type, out SoundBase? sound)
    {
        sound = null;
        if (
            !IsWorking
            || TemplateOf(type) is not { } template
            || ObjCache.GetObj(template.Uri) is not GameObject loaded
        )
            return false;
        // The result may be null, yet the method still returns true: an empty answer from the pool
        // must not send the caller on to a second spawn.
        sound = Spawn(parent, relPos, Quaternion.Identity, lifeTime, new CacheObjTemplate(loaded, template.Max));
        return true;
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
        // With a cached template the callback runs before this method returns; otherwise it runs
        // once the load completes.
        if (ObjCache.GetObj(uri) != null)
            SpawnLoaded(uri, max, parent, relPos, lifeTime, spawnCB);
        else
            ObjCache.StartLoad(
                [uri],
                () => SpawnLoaded(uri, max, parent, relPos, lifeTime, spawnCB),
                null,
                ObjCache.CacheType.GamePlay
            );
        // True means the request was accepted, not that a sound exists, since the callback may
        // come later and may get null.
        return true;
    }

    /// <summary>
    /// Looks the template up again instead of taking it as an argument, because on the loading path
    /// it is not available until the load completes.
    /// </summary>
    private void SpawnLoaded(
        string uri,
        int max,
        Transform? parent,
        Vector3 relPos,
        float lifeTime,
        Action<SoundBase?> spawnCB
    ) =>
        spawnCB(
            Spawn(
                parent,
                relPos,
                Quaternion.Identity,
                lifeTime,
                new CacheObjTemplate(ObjCache.GetObj(uri) as GameObject, max)
            )
        );
}
