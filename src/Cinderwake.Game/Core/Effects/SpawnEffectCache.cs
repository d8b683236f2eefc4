using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>The flash of a summoned enemy; its template is loaded directly the first time it is needed.</summary>
public sealed class SpawnEffectCache : EffectCache<SpawnEffectCache, SpawnEffect>
{
    public const string TemplatePath = "Effects/other/summon";

    private static CacheObjTemplate? mTemplate;

    static SpawnEffectCache() => FreshGame.OnReset(() => mTemplate = null);

    public override CacheObjTemplate GetObjT() =>
        mTemplate ??= new CacheObjTemplate(ResourceManager.LoadResource<GameObject>(TemplatePath), -1);

    public SpawnEffect? Spawn(Vector3 pos, Quaternion rot, float lifeTime) =>
        IsWorking ? Spawn(null, pos, rot, lifeTime) : null;
}
