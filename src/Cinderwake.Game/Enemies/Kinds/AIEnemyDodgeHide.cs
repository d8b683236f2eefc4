/*
 * Runs a flying shooter on the cover soldier's behaviour. FireAIN walks KeyFireState from 0 to 8
 * and EndSelect returns it to 0, so each shot is followed by a fresh pose. AIInit turns the body
 * into a drone once the base setup is done, and the hiding overrides fall back to idling while no
 * cover is held.
 */
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The sniper drone: the cover soldier's single aimed shots from a flying body, without raising a gun.</summary>
public sealed class AIEnemyDodgeHide : CoverAI
{
    /// <summary>
    /// Covers the aim step (4), the aimTime wait (5) and the shot (6) in FireAIN; renumbering those
    /// steps means changing this range too.
    /// </summary>
    protected override (int From, int To) AimStates => (4, 6);

    public override void AIInit(Enemy enemy, Action? cb, int defaultState)
    {
        base.AIInit(enemy, cb, defaultState);
        DroneBody.Become(this, enemy);
    }

    public override Node FireAIN() =>
        new Selector(
            DoNext(KeyFireState, ToIdleN, 0, 1),
            PoseSelector(),
            DoNext(KeyFireState, ToBack, 2, 4),
            DoNext(KeyFireState, ToAimN, 4, 5),
            DoCheck(KeyFireState, "aimTime", 5, 6),
            DoNext(KeyFireState, ToFireN, 6, 7),
            DoCheck(KeyFireState, "fireRate", 7, 8),
            EndSelect()
        );

    /// <summary>
    /// No magazine check here: state 8 leads to 0 whether or not rounds remain.
    /// </summary>
    public override Node EndSelect() => Is(KeyFireState, 8, new ActionNode(() => Board.Set(KeyFireState, 0)));

    protected override int RollPose() => Combat.Utils.RandomRange(0, 7);

    /// <summary>Without a free point the drone keeps the cover it had.</summary>
    protected override void NoFreeCover() { }

    public override void ChangeAimBody(bool squat) { }

    protected override void DoHide()
    {
        if (!HasCover)
        {
            DoIdleInstead();
            return;
        }
        base.DoHide();
    }

    protected override void DoHideLook()
    {
        if (!HasCover)
        {
            DoIdleInstead();
            return;
        }
        base.DoHideLook();
    }

    private void DoIdleInstead() => DoIdle();

    public override void Dead()
    {
        DestroyLine();
        DroneBody.Break(_enemy, false);
        base.Dead();
    }
}
