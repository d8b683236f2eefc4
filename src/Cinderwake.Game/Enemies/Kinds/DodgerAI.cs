using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies.Kinds;

/// <summary>
/// Fights from open ground, side-steps when the player takes aim before it raises its own weapon, and usually
/// moves on after an empty magazine.
/// </summary>
public abstract class DodgerAI : EnemyPersonAI
{
    protected const string KeyBeHitted = "beHitted";
    private const float DodgeDistance = 1f;

    public override void Init(string type)
    {
        base.Init(type);
        ListenForAim();
        Board.Set(KeyBeHitted, 0);
    }

    public override Node EndSelect() => MoveOnEndSelect();

    protected Node DodgeBranch() => Is(KeyBeHitted, 1, Then(SideStep));

    /// <summary>The player's aim report: a qualifying dodger wants a side-step half of the time.</summary>
    public override void BeFired(object[] args)
    {
        if (GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle || IsDestroyed || blackboard is null)
            return;
        if (!IsAimedAt(args))
            return;
        var board = Board;
        if (board.Get<int>(KeyBeHitted) == 1 || board.Get<int>(KeyEnemyState) != 3 || board.Get<int>(KeyFireState) > 2)
            return;
        if (Utils.RandomRange(0, 10) <= 4)
            board.Set(KeyBeHitted, 1);
    }

    private void SideStep() => _enemy?.Dodge(() => blackboard?.Set(KeyBeHitted, 0), DodgeDistance);
}
