using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>
/// The pool cache of one effect kind. Spawns fail (return none or false, calling nothing) while pooling is off;
/// the load-on-demand spawn loads its template through the object cache on first use.
/// </summary>
public abstract class EffectCache<T, T2> : PoolCacheBase<T, T2>
    where T : EffectCache<T, T2>, new()
    where T2 : EffectBase, new()
{
    public virtual CacheObjTemplate GetObjT() => new(null, 0);

    public T2? Spawn(Transform? parent, Vector3 relPos, Quaternion relRot, float lifeTime, CacheObjTemplate template)
    {
        if (!IsWorking)
            return null;
        var effect = Spawn(template);
        if (effect == null)
            return null;
        effect.SetParam(parent, relPos, Engine.Maths.Rotation.ToEuler(relRot), lifeTime);
        if (parent != null)
        {
            var s = parent.LocalScale;
            effect.Transform.LocalScale = new Vector3(1 / s.X, 1 / s.Y, 1 / s.Z);
        }
        effect.Reset();
        effect.GameObject.SetActive(true);
        return effect;
    }

    public T2? Spawn(Transform? parent, Vector3 relPos, Quaternion relRot, float lifeTime) =>
        Spawn(parent, relPos, relRot, lifeTime, GetObjT());

    /// <summary>Calls back at once when the template is cached, otherwise once it has loaded.</summary>
    protected bool SpawnOnDemand(string url, int cap, float lifeTime, Transform? parent, Action<T2?>? spawnCB) =>
        SpawnOnDemand(url, cap, lifeTime, parent, Vector3.Zero, spawnCB);

    /// <summary>As above, placed at <paramref name="relPos"/> from the parent.</summary>
    protected bool SpawnOnDemand(
        string url,
        int cap,
        float lifeTime,
        Transform? parent,
        Vector3 relPos,
        Action<T2?>? spawnCB
    )
    {
        if (!IsWorking || spawnCB == null)
            return false;
        // A cached template spawns at once, without a closure: effects spawn many times a second in a fight.
        if (ObjCache.GetObj(url) is GameObject template)
        {
            spawnCB(Made(template, cap, lifeTime, parent, relPos));
            return true;
        }
        SpawnOnceLoaded(url, cap, lifeTime, parent, relPos, spawnCB);
        return true;
    }

    private void SpawnOnceLoaded(
        string url,
        int cap,
        float lifeTime,
        Transform? parent,
        Vector3 relPos,
        Action<T2?> spawnCB
    ) =>
        ObjCache.StartLoad(
            [url],
            () => spawnCB(Made(ObjCache.GetObj(url) as GameObject, cap, lifeTime, parent, relPos)),
            null,
            ObjCache.CacheType.GamePlay
        );

    private T2? Made(GameObject? template, int cap, float lifeTime, Transform? parent, Vector3 relPos) =>
        Spawn(parent, relPos, Quaternion.Identity, lifeTime, new CacheObjTemplate(template, cap));
}
