/*
 * The begin and end of an aim both zero the count, and each matching hit between them adds one.
 * Changes made in Trigger go through SetCount, which also writes them to the player's
 * BuffProperty, where the result can be read.
 */
using Cinderwake.Battle;

namespace Cinderwake.Combat.Conditions;

/// <summary>Counts hitting shots during one aim into the store; never starts its buff.</summary>
[BuffConditionInfo(
    BuffConditionType.HitTargetCountWhenAiming,
    BuffEvent.EVENT_SHOOT,
    BuffEvent.EVENT_AIM_TARGET_BEGIN,
    BuffEvent.EVENT_AIM_TARGET_END
)]
public sealed class BCHitTargetCountWhenAiming : IBuffCondition
{
    public bool Counting;
    public int CurCount;

    public override void Init()
    {
        Counting = false;
        CurCount = 0;
    }

    public override void Trigger(string eventName, object[] args)
    {
        switch (eventName)
        {
            case BuffEvent.EVENT_AIM_TARGET_BEGIN:
                Counting = true;
                SetCount(0);
                break;
            case BuffEvent.EVENT_AIM_TARGET_END:
                Counting = false;
                SetCount(0);
                break;
            case BuffEvent.EVENT_SHOOT:
                // Counting is true only between the two aim events, so hits outside an aim add
                // nothing.
                if (Counting && IsMatchTargetType(BuffArgs.Int(args, 0)) && BuffArgs.Bool(args, 1))
                    SetCount(CurCount + 1);
                break;
        }
    }

    public void SetCount(int count)
    {
        if (count == CurCount)
            return;
        CurCount = count;
        // CurCount moves for any owner, but only a Player with IsPlayer set has the value stored.
        if (Buff.Owner is Player { IsPlayer: true } player)
            player.BuffProperty.CurHitTargetCountWhenAiming = count;
    }
}
