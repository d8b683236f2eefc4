namespace Cinderwake.Combat;

/// <summary>The base of every trigger condition: it hears routed buff events and starts or ends its buff.</summary>
public abstract class IBuffCondition
{
    public BuffItem Buff = null!;
    public BuffTargetType TargetType;

    public abstract void Init();

    public virtual void Restart() { }

    public virtual void Uninit() { }

    public abstract void Trigger(string eventName, object[] args);

    public void SetBuff(BuffItem buff) => Buff = buff;

    public void SetTargetType(BuffTargetType targetType) => TargetType = targetType;

    /// <summary>Shooter 0 is the character, above 0 its drone.</summary>
    public bool IsMatchTargetType(int ownerIndex) =>
        (ownerIndex == 0 && TargetType == BuffTargetType.Player)
        || (ownerIndex > 0 && TargetType == BuffTargetType.UAV);

    protected bool IsIdle => !Buff.IsInEffect() && !Buff.IsInCD();

    protected void Start() => Buff.StartEffect([]);

    protected void FinishWhenRunning()
    {
        if (Buff.IsInEffect())
            Buff.FinishEffect();
    }

    protected int N => (int)Buff.ConditionParam;

    protected float P => Buff.ConditionParam;
}
