namespace Cinderwake.Combat.Conditions;

/// <summary>Starts after n shots in a row that hit (or hit a head); a miss resets the streak.</summary>
public abstract class HitStreakCondition : IBuffCondition
{
    public int HitCount;
    public int CurCount;

    /// <summary>Payload index of the shot's hit flag that counts.</summary>
    protected abstract int HitFlagIndex { get; }

    public override void Init()
    {
        HitCount = N;
        CurCount = 0;
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_SHOOT || !IsMatchTargetType(BuffArgs.Int(args, 0)))
            return;
        if (!BuffArgs.Bool(args, HitFlagIndex))
        {
            CurCount = 0;
            return;
        }
        if (!IsIdle)
            return;
        CurCount += 1;
        if (CurCount != HitCount)
            return;
        CurCount = 0;
        Start();
    }
}
