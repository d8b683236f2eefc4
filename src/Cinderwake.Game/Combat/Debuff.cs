using Cinderwake.Battle;
using Cinderwake.Combat.Effects;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// A lasting status effect on an enemy, added on first use and reused; it shows a pooled look on the spine while
/// it runs and hurts through the enemy's own damage entry.
/// </summary>
public abstract class Debuff : WorkingStatus
{
    private const string SpinePath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";

    public MagicDamageType MagicDmgType;
    public DebuffEffect? mEffect;

    /// <summary>The effect of that kind on the object, added with its damage type on first use.</summary>
    public static T Of<T>(GameObject target, MagicDamageType type)
        where T : Debuff, new() => AddOnce<T>(target, status => status.Init(type));

    public void Init(MagicDamageType mdType) => MagicDmgType = mdType;

    protected override void OnWorkStart()
    {
        if (mEffect is not null)
            return;
        var spine = Transform.Find(SpinePath);
        if (spine is not null)
            mEffect = DebuffEffectCache.Spawn(MagicDmgType, spine);
    }

    protected override void OnWorkFinish()
    {
        mEffect?.Free(0f, null);
        mEffect = null;
    }

    protected void Hurt(EBehurtType type, int dmg) => GetComponent<Human>()?.TakeDamage(type, dmg);

    /// <summary>Answers the dying combatant's "OnDead" message.</summary>
    public virtual void OnDead() => IsWorking = false;
}
