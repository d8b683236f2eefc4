using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>The pool of wheel track marks.</summary>
public sealed class WeelCache : EffectCache<WeelCache, WheelPlane>
{
    private const int Cap = -1;

    public string url = "r:template/plane";

    public bool Spawn(Transform? parent, float lifeTime, Action<WheelPlane?>? spawnCB) =>
        SpawnOnDemand(url, Cap, lifeTime, parent, spawnCB);

    /// <summary>A mark at once from the loaded template; false with nothing done while it still has to load.</summary>
    public bool TrySpawn(float lifeTime, out WheelPlane? mark) => TrySpawnCached(url, Cap, lifeTime, null, out mark);
}

/// <summary>One pooled track mark.</summary>
public sealed class WheelPlane : EffectBase;
