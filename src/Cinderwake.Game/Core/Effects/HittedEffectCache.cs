/*
 * Spawns pooled HittedEffect copies from the path in _uri, handing the shared cache a cap of 6
 * with each request.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class HittedEffectCache : EffectCache<HittedEffectCache, HittedEffect>
{
    private const int Cap = 6;

    public string _uri = "r:hitEffect/BulletProjector";

    public bool Spawn(Transform? parent, float lifeTime, Action<HittedEffect?>? spawnCB) =>
        SpawnOnDemand(_uri, Cap, lifeTime, parent, spawnCB);
}
