using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The player's bullets, loaded by path on first use.</summary>
public sealed class BulletCache : EffectCache<BulletCache, BulletCom>
{
    public bool Spawn(Transform? parent, string uri, float lifeTime, Action<BulletCom?>? spawnCB) =>
        SpawnOnDemand(uri, -1, lifeTime, parent, spawnCB);
}
