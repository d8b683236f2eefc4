using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class EnemyHitEffectCache : EffectCache<EnemyHitEffectCache, EnemyHitEffect>
{
    private const int Cap = 10;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<EnemyHitEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
