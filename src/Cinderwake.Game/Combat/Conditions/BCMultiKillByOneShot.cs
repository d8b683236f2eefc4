/*
 * Starts on a single matching shot that killed at least two, while the buff is idle.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(BuffConditionType.MultiKillByOneShot, BuffEvent.EVENT_SHOOT)]
public sealed class BCMultiKillByOneShot : IBuffCondition
{
    private const int Kills = 2;

    public override void Init() { }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName != BuffEvent.EVENT_SHOOT || !IsMatchTargetType(BuffArgs.Int(args, 0)) || !IsIdle)
            return;
        // The kills are read from payload index 3: 1 does nothing, 2 or 3 start the buff.
        if (BuffArgs.Int(args, 3) >= Kills)
            Start();
    }
}
