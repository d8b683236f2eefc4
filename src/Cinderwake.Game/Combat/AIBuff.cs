/*
 * Gives a buff component its type and manages the pooled look held in mEffect. Init has to run
 * before a look is spawned, because AIBuffType selects it. A subclass gets its look either from
 * the work start and finish hooks or from CreateEffect, which sets a duration.
 */
using Cinderwake.Combat.Effects;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A self-buff a support enemy's bottle gives an enemy, with a pooled look on its root bone.</summary>
public abstract class AIBuff : WorkingStatus
{
    private const string RootBone = "Bip001";

    public AIBuffType AIBuffType;
    public AIBuffEffect? mEffect;

    public static T Of<T>(GameObject target, AIBuffType type)
        where T : AIBuff, new() => AddOnce<T>(target, status => status.Init(type));

    public void Init(AIBuffType aiBuffType) => AIBuffType = aiBuffType;

    protected override void OnWorkStart()
    {
        if (mEffect is not null)
            return;
        var bone = Transform.Find(RootBone);
        if (bone is not null)
            mEffect = AIBuffEffectCache.Spawn(AIBuffType, bone);
    }

    protected override void OnWorkFinish() => DestroyEffect();

    protected virtual void CreateEffect(float effectDuration)
    {
        DestroyEffect();
        var bone = Transform.Find(RootBone);
        if (bone is null)
            return;
        var effect = AIBuffEffectCache.Spawn(AIBuffType, bone, effectDuration);
        mEffect = effect;
        // A timed look can be freed on its own; the comparison keeps a late notice from clearing a
        // newer look.
        if (effect is not null)
            effect.OnFreeNotiry += () =>
            {
                if (ReferenceEquals(mEffect, effect))
                    mEffect = null;
            };
    }

    protected virtual void DestroyEffect()
    {
        var effect = mEffect;
        // Cleared before Free, so the notice handler finds nothing left to clear.
        mEffect = null;
        effect?.Free(0f, null);
    }
}
