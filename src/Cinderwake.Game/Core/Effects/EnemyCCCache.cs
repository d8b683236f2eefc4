using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

public sealed class EnemyCCCache : EffectCache<EnemyCCCache, EnemyCCEffect>
{
    private const int Cap = -1;

    public string _uri = "r:Effects/shellFXs/ShellFXRifle";

    public bool Spawn(Transform? parent, float lifeTime, Action<EnemyCCEffect?>? spawnCB) =>
        SpawnOnDemand(_uri, Cap, lifeTime, parent, spawnCB);

    /// <summary>A casing at once, without a callback; false when its template must load first.</summary>
    public bool TrySpawn(float lifeTime, out EnemyCCEffect? effect) =>
        TrySpawnCached(_uri, Cap, lifeTime, null, out effect);

    /// <summary>Builds idle copies of the template ahead of a fight, up to <paramref name="count"/>.</summary>
    public void Prefill(GameObject template, int count) => Prefill(template, Cap, count);
}
