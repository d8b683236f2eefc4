/*
 * Hands out the pooled looks of enemy self-buffs, loading one template per buff type when it is
 * first needed. Spawn notes the wanted type on the shared instance, and GetObjT reads it there to
 * choose the template. Setting the type therefore has to come before the inherited Spawn call.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat.Effects;

public sealed class AIBuffEffectCache : EffectCache<AIBuffEffectCache, AIBuffEffect>
{
    private static readonly Dictionary<AIBuffType, string> Paths = new()
    {
        [AIBuffType.Rage] = "Effects/buff/speedUp_01",
        [AIBuffType.Cure] = "Effects/buff/heal_02",
    };

    private static readonly Dictionary<AIBuffType, GameObject?> mTemplateDic = [];

    static AIBuffEffectCache() => FreshGame.OnReset(mTemplateDic.Clear);

    public AIBuffType mAIBuffType;

    public override CacheObjTemplate GetObjT()
    {
        if (!mTemplateDic.TryGetValue(mAIBuffType, out var template))
        {
            template = Paths.TryGetValue(mAIBuffType, out var path) ? Assets.Load<GameObject>(path) : null;
            // A null is stored too, so a type without a path or asset is not looked up again until
            // the reset clears the dictionary.
            mTemplateDic[mAIBuffType] = template;
        }
        return new CacheObjTemplate(template, -1);
    }

    public static AIBuffEffect? Spawn(AIBuffType type, Transform parent, float duration = -1f)
    {
        if (!IsWorking)
            return null;
        Instance.mAIBuffType = type;
        return Instance.Spawn(parent, Vector3.Zero, Quaternion.Identity, duration);
    }
}
