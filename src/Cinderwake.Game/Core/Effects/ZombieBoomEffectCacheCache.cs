/*
 * Spawns pooled ZombieBoomEffectCache effects from the caller's url, which comes last here but
 * first in SpawnOnDemand.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class ZombieBoomEffectCacheCache : EffectCache<ZombieBoomEffectCacheCache, ZombieBoomEffectCache>
{
    private const int Cap = -1;

    public bool Spawn(Transform? parent, float lifeTime, Action<ZombieBoomEffectCache?>? spawnCB, string url) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
