/*
 * Adds a Spawn that takes a resource path and hands the effect to a callback, at once if the
 * template is cached and otherwise after loading it.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The large explosion pool shared by grenades, rockets and exploders.</summary>
public sealed class BoomEffectCacheCache : EffectCache<BoomEffectCacheCache, BoomEffectCache>
{
    /// <summary>
    /// True means the request was accepted, not that an effect exists; the callback may still
    /// receive null.
    /// </summary>
    public bool Spawn(
        Transform? parent,
        float lifeTime,
        Action<BoomEffectCache?>? spawnCB,
        string url,
        ObjCache.CacheType cacheType = ObjCache.CacheType.GamePlay
    )
    {
        if (!IsWorking || spawnCB is null)
            return false;
        // On this path the callback runs before Spawn returns, so callers must have their state
        // ready beforehand.
        if (ObjCache.GetObj(url) is GameObject template)
        {
            spawnCB(
                Spawn(
                    parent,
                    System.Numerics.Vector3.Zero,
                    System.Numerics.Quaternion.Identity,
                    lifeTime,
                    new CacheObjTemplate(template, -1)
                )
            );
            return true;
        }
        // The path is looked up again after loading, since the load callback carries no result.
        ObjCache.StartLoad(
            [url],
            () =>
                spawnCB(
                    Spawn(
                        parent,
                        System.Numerics.Vector3.Zero,
                        System.Numerics.Quaternion.Identity,
                        lifeTime,
                        new CacheObjTemplate(ObjCache.GetObj(url) as GameObject, -1)
                    )
                ),
            null,
            cacheType
        );
        return true;
    }
}
