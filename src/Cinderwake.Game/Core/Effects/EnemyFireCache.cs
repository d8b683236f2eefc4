using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class EnemyFireCache : EffectCache<EnemyFireCache, EnemyFireEffect>
{
    private const int Cap = -1;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<EnemyFireEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
