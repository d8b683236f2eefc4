using Cinderwake.Battle;
using Cinderwake.Combat;

namespace Cinderwake.Enemies;

/// <summary>The zombie mode's step driver: the next step (or a bonus step between two) once the field is clear.</summary>
public class EnemyStepCounter
{
    public bool IsWorking;

    public virtual void Init(GamePlayMode mode)
    {
        if (mode == GamePlayMode.Zombie)
            IsWorking = true;
        if (IsWorking)
            BuffEventCenter.Register(BuffEvent.EVENT_KILL, OnKillEvent);
    }

    public virtual void Uninit()
    {
        if (IsWorking)
            BuffEventCenter.Unregister(BuffEvent.EVENT_KILL, OnKillEvent);
    }

    public void OnKillEvent(object[] args) => Advance();

    /// <summary>A bonus step cleared while nothing lives has no kill to follow it, so it advances here.</summary>
    public void OnBonusCleared()
    {
        if (IsWorking)
            Advance();
    }

    private static void Advance()
    {
        if (Game.Level.GamePlay is not { } play)
            return;
        var manager = play.EnemyManager;
        if (play.GetAliveModeAICount() > 0 || !manager.IsCurStepEmpty())
            return;
        if (!manager.IsFinalStep() && manager.IsCanEnterBonusStep() && manager.LoadBonusStep())
            return;
        manager.LoadNextStep();
    }
}
