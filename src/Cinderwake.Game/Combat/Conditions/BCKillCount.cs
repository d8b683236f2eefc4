namespace Cinderwake.Combat.Conditions;

/// <summary>Starts at every n-th kill by the matching shooter made while the buff is idle.</summary>
[BuffConditionInfo(BuffConditionType.KillCount, BuffEvent.EVENT_KILL)]
public sealed class BCKillCount : IBuffCondition
{
    public int KillCount;
    public int CurCount;

    public override void Init()
    {
        KillCount = N;
        CurCount = 0;
    }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_KILL || !IsMatchTargetType(BuffArgs.Int(args, 0)) || !IsIdle)
            return;
        CurCount += 1;
        if (CurCount != KillCount)
            return;
        Start();
        CurCount = 0;
    }
}
