using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>The pool of damage numbers; like every pool it spawns nothing while pooling is off.</summary>
public sealed class MiniHurtUICache : EffectCache<MiniHurtUICache, MiniHurtUIEffect>
{
    public bool Spawn(int hurtNum, float lifeTime, Transform parent, GameObject template) =>
        Spawn(hurtNum, lifeTime, parent, template, Vector2.Zero);

    /// <summary>A number rising from a point of its parent.</summary>
    public bool Spawn(int hurtNum, float lifeTime, Transform parent, GameObject template, Vector2 at)
    {
        var effect = Spawn(parent, Vector3.Zero, Quaternion.Identity, lifeTime, new CacheObjTemplate(template, -1));
        if (effect is null)
            return false;
        effect.InitText(hurtNum, at);
        return true;
    }
}
