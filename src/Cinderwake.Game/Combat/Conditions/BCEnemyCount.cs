namespace Cinderwake.Combat.Conditions;

/// <summary>Runs while exactly n enemies are alive.</summary>
[BuffConditionInfo(BuffConditionType.EnemyCount, BuffEvent.EVENT_KILL, BuffEvent.EVENT_SPAWN_ENEMY)]
public sealed class BCEnemyCount : IBuffCondition
{
    public int TargetEnemyCount;
    public int CurEnemyCount;

    public override void Init()
    {
        TargetEnemyCount = N;
        CurEnemyCount = -1;
        SetCount(BattleQuery.AliveEnemyCount());
    }

    // The living count is read afresh on each event: enemies and vehicles removed without a kill would make a
    // running tally drift.
    public override void Trigger(string eventName, object[] args)
    {
        if (eventName is BuffEvent.EVENT_KILL or BuffEvent.EVENT_SPAWN_ENEMY)
            SetCount(BattleQuery.AliveEnemyCount());
    }

    public void SetCount(int count)
    {
        if (count == CurEnemyCount)
            return;
        CurEnemyCount = count;
        if (count == TargetEnemyCount)
        {
            if (IsIdle)
                Start();
        }
        else
            FinishWhenRunning();
    }
}
