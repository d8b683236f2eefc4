/*
 * Spawns pooled battle effects by resource path, loading the template first when the object cache
 * lacks it. The cache types pass their own pose and cap to MiniSpawn.OnDemand, which does the work
 * for them. The effect reaches the caller through spawnCB, either during the call or after the
 * load.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>The hero's and the enemies' bullets.</summary>
public sealed class BulletCacheMini : EffectCache<BulletCacheMini, BulletComMini>
{
    public bool Spawn(Transform? parent, string uri, float lifeTime, Action<BulletComMini?>? spawnCB) =>
        MiniSpawn.OnDemand(this, parent, uri, lifeTime, Vector3.Zero, Quaternion.Identity, spawnCB);
}

/// <summary>The hero's and the enemies' muzzle flashes.</summary>
public sealed class FireCacheMini : EffectCache<FireCacheMini, FireEffectMini>
{
    public bool Spawn(Transform? parent, string url, float lifeTime, Action<FireEffectMini?>? spawnCB) =>
        MiniSpawn.OnDemand(this, parent, url, lifeTime, Vector3.Zero, Quaternion.Identity, spawnCB);
}

/// <summary>The hero's fire-rate aura, lying flat at the feet.</summary>
public sealed class SpeedEffectCacheMini : EffectCache<SpeedEffectCacheMini, SpeedEffectMini>
{
    private static readonly Vector3 Lift = new(0, 0.5f, 0);

    /// <summary>
    /// The turn of minus 90 degrees about X points the effect's Z axis upwards, which lays it flat.
    /// </summary>
    public bool Spawn(Transform? parent, string url, float lifeTime, Action<SpeedEffectMini?>? spawnCB) =>
        MiniSpawn.OnDemand(
            this,
            parent,
            url,
            lifeTime,
            Lift,
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2),
            spawnCB
        );
}

/// <summary>An impact pool of ten a template that the mini-battle keeps ready.</summary>
public sealed class HitEffectCacheMini : EffectCache<HitEffectCacheMini, EnemyHitEffect>
{
    private const int Cap = 10;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<EnemyHitEffect?>? spawnCB) =>
        MiniSpawn.OnDemand(this, parent, url, lifeTime, Vector3.Zero, Quaternion.Identity, spawnCB, Cap);
}

/// <summary>Spawning with the template loaded on first use into the hall's part of the object cache.</summary>
internal static class MiniSpawn
{
    /// <summary>
    /// True means that a spawn was tried or a load started, not that an effect exists, so spawnCB
    /// has to accept null. On false the callback is not invoked.
    /// </summary>
    public static bool OnDemand<TCache, TEffect>(
        EffectCache<TCache, TEffect> cache,
        Transform? parent,
        string url,
        float lifeTime,
        Vector3 relPos,
        Quaternion relRot,
        Action<TEffect?>? spawnCB,
        int cap = -1
    )
        where TCache : EffectCache<TCache, TEffect>, new()
        where TEffect : EffectBase, new()
    {
        if (!PoolCacheManager.IsWorking || spawnCB is null)
            return false;
        // Looks the template up when it runs, so the same function serves both the cached and the
        // loaded path. If the lookup finds no GameObject, the pool receives a null template.
        void Go() =>
            spawnCB(
                cache.Spawn(
                    parent,
                    relPos,
                    relRot,
                    lifeTime,
                    new CacheObjTemplate(ObjCache.GetObj(url) as GameObject, cap)
                )
            );
        if (ObjCache.GetObj(url) is GameObject)
        {
            Go();
            return true;
        }
        // Go is handed over as a load callback, so spawnCB may run after this method has returned,
        // with the parent and lifetime given at the call.
        ObjCache.StartLoad([url], Go, null, ObjCache.CacheType.Hall);
        return true;
    }
}
