using Cinderwake.Battle;
using Cinderwake.Combat.Effects;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// A lasting status effect on an enemy, added on first use and reused; it shows a pooled look on the spine while
/// it runs and hurts through the enemy's own damage entry.
/// </summary>
public abstract class Debuff : Component
{
    private const string SpinePath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";

    public MagicDamageType MagicDmgType;
    public DebuffEffect? mEffect;
    public bool mIsWorking;

    /// <summary>The effect of that kind on the object, added with its damage type on first use.</summary>
    public static T Of<T>(GameObject target, MagicDamageType type)
        where T : Debuff, new()
    {
        var debuff = target.GetComponent<T>();
        if (debuff is not null)
            return debuff;
        debuff = target.AddComponent<T>();
        debuff.Init(type);
        return debuff;
    }

    public void Init(MagicDamageType mdType) => MagicDmgType = mdType;

    public bool IsWorking
    {
        get => mIsWorking;
        set
        {
            if (mIsWorking == value)
                return;
            mIsWorking = value;
            if (value)
                OnWorkStart();
            else
                OnWorkFinish();
        }
    }

    protected virtual void OnWorkStart()
    {
        if (mEffect is not null)
            return;
        var spine = Transform.Find(SpinePath);
        if (spine is not null)
            mEffect = DebuffEffectCache.Spawn(MagicDmgType, spine);
    }

    protected virtual void OnWorkFinish()
    {
        mEffect?.Free(0f, null);
        mEffect = null;
    }

    protected void Hurt(EBehurtType type, int dmg) => GetComponent<Human>()?.TakeDamage(type, dmg);

    /// <summary>Answers the dying combatant's "OnDead" message.</summary>
    public virtual void OnDead() => IsWorking = false;
}
