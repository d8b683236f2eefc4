namespace Cinderwake.Combat.Conditions;

/// <summary>Starts on the kill that leaves the stage with every enemy spawned and dead.</summary>
[BuffConditionInfo(BuffConditionType.FinishStage, BuffEvent.EVENT_KILL)]
public sealed class BCFinishStage : IBuffCondition
{
    public override void Init() { }

    public override void Trigger(string eventName, object[] args)
    {
        if (eventName == BuffEvent.EVENT_KILL && BattleQuery.IsAllEnemySpawnedAndDead() && IsIdle)
            Start();
    }
}
