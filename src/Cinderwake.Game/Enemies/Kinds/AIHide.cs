/*
 * Steps a soldier through a fire cycle kept in KeyFireState, from idle and pose (0 to 4) through
 * raising, aiming, firing and lowering the gun (4 to 12). At 12 EndSelect goes back to 4 while
 * rounds remain, or ends the round through CoverEnd. UpdateEnemyState works beside the tree and
 * pushes the cycle to 12 when the cover is lost.
 */
using Cinderwake.Combat;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The cover soldier: hides, peeks or idles behind a claimed cover point and rises for single shots.</summary>
public sealed class AIHide : CoverAI
{
    /// <summary>
    /// Set once a lost cover has been dealt with, and cleared by the next claim. Without it each
    /// update would force the fire state back to 12 and no further shot could complete.
    /// </summary>
    private bool _lock;

    /// <summary>
    /// From the aim step (6) to the shot (8) in FireAIN.
    /// </summary>
    protected override (int From, int To) AimStates => (6, 8);

    public override Root CreateBehaviourTree() =>
        StateRoot(PauseTree(), DeadBranch(), HoldingHurtBranch(), EllectricBranch(), MoveStates());

    public override Node FireAIN() =>
        new Selector(
            DoNext(KeyFireState, ToIdleN, 0, 1),
            PoseSelector(),
            DoNext(KeyFireState, ToBack, 2, 4),
            DoNext(KeyFireState, ToPutupWeapon, 4, 5),
            DoCheck(KeyFireState, "putupTime", 5, 6),
            DoNext(KeyFireState, ToAimN, 6, 7),
            DoCheck(KeyFireState, "aimTime", 7, 8),
            DoNext(KeyFireState, ToFireN, 8, 9),
            DoCheck(KeyFireState, "fireRate", 9, 10),
            DoNext(KeyFireState, ToPutdownWeapon, 10, 11),
            DoCheck(KeyFireState, "putdownTime", 11, 12),
            EndSelect()
        );

    public override Node EndSelect() =>
        Is(
            KeyFireState,
            12,
            new Selector(
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsSmallerOrEqual,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(CoverEnd)
                ),
                new BlackboardCondition(
                    KeyMag,
                    Operator.IsGreater,
                    0,
                    Stops.ImmediateRestart,
                    new ActionNode(() => Board.Set(KeyFireState, 4))
                )
            )
        );

    /// <summary>
    /// With cover only the fire cycle restarts, so the soldier stays and takes a new pose; without
    /// it the enemy state also returns to 0 to find another place.
    /// </summary>
    private void CoverEnd()
    {
        if (!HasCover)
            Board.Set(KeyEnemyState, 0);
        Board.Set(KeyFireState, 0);
    }

    protected override void OnClaim() => _lock = false;

    public override void ToPutupWeapon()
    {
        base.ToPutupWeapon();
        ChangeAimBody(false);
    }

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        if (blackboard is not { } board)
            return;
        // Against a vehicle the soldier is held in the firing state, and the early return means a
        // lost cover does not interrupt it.
        if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle)
        {
            board.Set(KeyEnemyState, 3);
            return;
        }
        if (board.Get<int>(KeyEnemyState) != 3 || _lock || HasCover)
            return;
        _lock = true;
        // 12 is the value EndSelect waits for, so the current step is cut short. With rounds left
        // the soldier goes on firing from 4 without cover until the magazine is empty.
        board.Set(KeyFireState, 12);
        DestroyLine();
    }

    public override void Dead()
    {
        DestroyLine();
        base.Dead();
    }
}
