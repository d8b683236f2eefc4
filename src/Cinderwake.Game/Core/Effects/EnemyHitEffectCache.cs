using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class EnemyHitEffectCache : EffectCache<EnemyHitEffectCache, EnemyHitEffect>
{
    private const int Cap = 10;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<EnemyHitEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);

    /// <summary>Builds the template's copies ahead of a fight, as many as its pool may hold.</summary>
    public void Prefill(GameObject template) => Prefill(template, Cap, Cap);
}
