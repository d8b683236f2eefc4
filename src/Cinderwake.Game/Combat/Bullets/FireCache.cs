/*
 * Spawns muzzle flashes by path under a given parent, leaving loading and pooling to SpawnOnDemand
 * of the base cache.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The gun's muzzle flashes.</summary>
public sealed class FireCache : EffectCache<FireCache, FireEffect>
{
    public bool Spawn(Transform? parent, string url, float lifeTime, Action<FireEffect?>? spawnCB) =>
        SpawnOnDemand(url, -1, lifeTime, parent, spawnCB);
}
