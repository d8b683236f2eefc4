using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The enemies' and the drone's bullets.</summary>
public sealed class BulletEnemyCache : EffectCache<BulletEnemyCache, BulletCom>
{
    public bool Spawn(string uri, Transform? parent, float lifeTime, Action<BulletCom?>? spawnCB) =>
        SpawnOnDemand(uri, -1, lifeTime, parent, spawnCB);

    /// <summary>A bullet of a cached template at once, without a callback; false when it must load first.</summary>
    public bool TrySpawn(string uri, float lifeTime, out BulletCom? bullet) =>
        TrySpawnCached(uri, -1, lifeTime, null, out bullet);

    /// <summary>Builds idle copies of the template ahead of a fight, up to <paramref name="count"/>.</summary>
    public void Prefill(GameObject template, int count) => Prefill(template, -1, count);
}
