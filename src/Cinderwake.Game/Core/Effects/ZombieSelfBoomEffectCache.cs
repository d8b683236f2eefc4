/*
 * Spawns pooled ZombieSelfBoomEffect copies from the caller's url, which comes last here but first
 * in SpawnOnDemand.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class ZombieSelfBoomEffectCache : EffectCache<ZombieSelfBoomEffectCache, ZombieSelfBoomEffect>
{
    private const int Cap = -1;

    public bool Spawn(Transform? parent, float lifeTime, Action<ZombieSelfBoomEffect?>? spawnCB, string url) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
