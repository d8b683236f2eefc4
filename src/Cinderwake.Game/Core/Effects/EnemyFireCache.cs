using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class EnemyFireCache : EffectCache<EnemyFireCache, EnemyFireEffect>
{
    private const int Cap = -1;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<EnemyFireEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);

    /// <summary>A flash of a cached template at once, without a callback; false when it must load first.</summary>
    public bool TrySpawn(string url, float lifeTime, out EnemyFireEffect? effect) =>
        TrySpawnCached(url, Cap, lifeTime, null, out effect);

    /// <summary>Builds idle copies of the template ahead of a fight, up to <paramref name="count"/>.</summary>
    public void Prefill(GameObject template, int count) => Prefill(template, Cap, count);
}
