/*
 * Injured carries the memory of a stage: entering one clears it, a health change sets it, and the
 * kill that empties the stage reads it. Healing back to full doesn't clear it.
 */
using Cinderwake.BattleUI;

namespace Cinderwake.Combat.Conditions;

/// <summary>Starts on the last kill of a stage that the character played without dropping below full health.</summary>
[BuffConditionInfo(
    BuffConditionType.NoInjury,
    BuffEvent.EVENT_ENTER_NEW_STAGE,
    BuffEvent.EVENT_KILL,
    BuffEvent.EVENT_HP_CHANGED
)]
public sealed class BCNoInjury : IBuffCondition
{
    private const int BannerSkillId = 62;

    public bool Injured;

    public override void Init() => Injured = false;

    public override void Trigger(string eventName, object[] args)
    {
        switch (eventName)
        {
            case BuffEvent.EVENT_ENTER_NEW_STAGE:
                Injured = false;
                break;
            case BuffEvent.EVENT_HP_CHANGED:
                // Compares health after the change with the maximum: 99 of 100 sets the flag, 100
                // of 100 leaves it as it was.
                if (BuffArgs.Int(args, 2) < BuffArgs.Int(args, 3))
                    Injured = true;
                break;
            case BuffEvent.EVENT_KILL:
                // The event comes for earlier kills too, so the stage check picks out the last
                // one.
                if (Buff.IsInCD() || Injured || !BattleQuery.IsAllEnemySpawnedAndDead())
                    return;
                Start();
                BattleWin.Instance.ShowSkillTakeEffect(BannerSkillId);
                break;
        }
    }
}
