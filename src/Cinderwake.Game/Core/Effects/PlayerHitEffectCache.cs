/*
 * Spawns pooled PlayerHitEffect copies from the caller's url, passing a cap of 10 with each
 * request.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class PlayerHitEffectCache : EffectCache<PlayerHitEffectCache, PlayerHitEffect>
{
    private const int Cap = 10;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<PlayerHitEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
