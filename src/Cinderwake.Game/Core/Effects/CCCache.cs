/*
 * Spawns pooled CCEffect copies from a url the caller picks, under the fixed Cap.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class CCCache : EffectCache<CCCache, CCEffect>
{
    private const int Cap = -1;

    public bool Spawn(Transform? parent, string url, float lifeTime, Action<CCEffect?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);
}
