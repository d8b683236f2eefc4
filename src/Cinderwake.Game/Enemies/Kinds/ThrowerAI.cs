using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// Takes cover like the cover soldier, but comes out to throw instead of shooting: hide, peek or idle for a while,
/// throw, wait for the throw to end and start again.
/// </summary>
public abstract class ThrowerAI : CoverAI
{
    protected const string KeyThrowTime = "throwTime";
    protected const string ThrowClip = "StandThrow";
    protected const string CallClip = "call";
    protected static readonly Vector3 HandHeight = new(0f, 1.5f, 0f);

    /// <summary>Set once the loss of the cover point has been handled; a doctor starts with it set.</summary>
    protected bool _lock;

    /// <summary>Whether a run is cut short when a cycle begins.</summary>
    protected virtual bool StopsBeforeCycle => true;

    protected override (int From, int To) AimStates => (int.MaxValue, int.MinValue);

    public override void Init(string type)
    {
        base.Init(type);
        Board.Set(KeyThrowTime, 0f);
    }

    public override Node FireAIN() =>
        new Selector(
            DoNext(KeyFireState, ToIdleN, 0, 1),
            PoseSelector(),
            DoNext(KeyFireState, ToBack, 2, 4),
            DoNext(KeyFireState, ThrowStep, 4, 5),
            DoCheck(KeyFireState, KeyThrowTime, 5, 0)
        );

    public override void ToIdleN()
    {
        if (StopsBeforeCycle)
            _enemy?.StopMove();
        base.ToIdleN();
    }

    /// <summary>Every cycle rolls its pose, cover or not: without cover the hiding poses fall back to standing.</summary>
    protected override int RollPose() => Utils.RandomRange(0, 7);

    protected override void DoHide()
    {
        if (HasCover)
            base.DoHide();
        else
            DoIdle();
    }

    protected override void DoHideLook()
    {
        if (HasCover)
            base.DoHideLook();
        else
            DoIdle();
    }

    /// <summary>Without a free point the thrower keeps the cover it had and looks for open ground.</summary>
    protected override void NoFreeCover() { }

    /// <summary>A new point claimed is a cover that has not been lost yet.</summary>
    protected override void OnClaim() => _lock = false;

    public override void MoveTo()
    {
        if (IsVehicleMode)
            return;
        base.MoveTo();
    }

    public override void UpdateEnemyState()
    {
        base.UpdateEnemyState();
        if (blackboard is not { } board)
            return;
        if (IsVehicleMode)
        {
            board.Set(KeyEnemyState, 3);
            return;
        }
        if (board.Get<int>(KeyEnemyState) != 3 || _lock || HasCover)
            return;
        _lock = true;
        board.Set(KeyEnemyState, 0);
    }

    private void ThrowStep()
    {
        if (_enemy is null)
        {
            Board.Set(KeyFireState, 0);
            return;
        }
        ToThrow();
    }

    /// <summary>Throws, or sets "fireState" 0 when there is nothing to do; sets "throwTime" to the throw's length.</summary>
    public abstract void ToThrow();

    protected void WaitFor(string clip) => Board.Set(KeyThrowTime, _enemy?.GetAniTime(clip) ?? 0f);

    protected void NothingToDo() => Board.Set(KeyFireState, 0);
}
