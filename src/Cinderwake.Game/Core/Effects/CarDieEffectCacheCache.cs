/*
 * Spawns pooled CarDieEffectCache effects from the one template path in _url, so callers give only
 * parent, lifetime and callback.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class CarDieEffectCacheCache : EffectCache<CarDieEffectCacheCache, CarDieEffectCache>
{
    private const int Cap = -1;

    public string _url = "r:Effects/enemyDie/carDie01";

    public bool Spawn(Transform? parent, float lifeTime, Action<CarDieEffectCache?>? spawnCB) =>
        SpawnOnDemand(_url, Cap, lifeTime, parent, spawnCB);
}
