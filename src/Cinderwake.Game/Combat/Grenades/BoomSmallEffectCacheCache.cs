/*
 * Spawns small explosions by resource path, passing the request and its callback on to the base
 * cache's SpawnOnDemand.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The small explosion pool of bullet blasts.</summary>
public sealed class BoomSmallEffectCacheCache : EffectCache<BoomSmallEffectCacheCache, BoomSmallEffectCache>
{
    public bool Spawn(Transform? parent, float lifeTime, Action<BoomSmallEffectCache?>? spawnCB, string url) =>
        SpawnOnDemand(url, -1, lifeTime, parent, spawnCB);
}
