using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Behaviour;

namespace Cinderwake.Enemies;

public partial class EnemyPersonAI
{
    private bool _listeningForAim;

    /// <summary>Starts hearing the player's aim reports: the kinds that react to being aimed at.</summary>
    protected void ListenForAim()
    {
        if (_listeningForAim)
            return;
        _listeningForAim = true;
        EventManger.Instance.Register(EventName.EVENT_READY_FIRE, BeFired);
    }

    /// <summary>Stops hearing them, at death; an enemy destroyed alive (the battle left) stops as well.</summary>
    protected void StopListeningForAim()
    {
        if (!_listeningForAim)
            return;
        _listeningForAim = false;
        EventManger.Instance.Unregister(EventName.EVENT_READY_FIRE, BeFired);
    }

    /// <summary>The player's aim report; only the kinds that listen react to it.</summary>
    public virtual void BeFired(object[] args) { }

    /// <summary>An aim report that has the crosshair on this enemy: on target, with this enemy's id.</summary>
    protected bool IsAimedAt(object[] args) =>
        args.Length >= 2
        && args[0] is true
        && args[1] is IConvertible id
        && id.ToInt32(System.Globalization.CultureInfo.InvariantCulture) == GUID;

    /// <summary>The flag of a side-step the player's aim asked for; the step clears it as it ends.</summary>
    protected const string KeySideStep = "beHitted";

    private const float SideStepDistance = 1f;

    /// <summary>Starts hearing the player's aim, with no side-step asked for yet: the kinds that dodge it.</summary>
    protected void ListenForAimToSideStep()
    {
        ListenForAim();
        Board.Set(KeySideStep, 0);
    }

    /// <summary>The tree's branch that takes an asked-for side-step.</summary>
    protected Node SideStepBranch() => Is(KeySideStep, 1, Then(SideStep));

    /// <summary>Whether a side-step asked for may still be taken; a bomb that has gone off takes none.</summary>
    protected virtual bool CanSideStep => true;

    private void SideStep()
    {
        if (CanSideStep)
            _enemy?.Dodge(() => blackboard?.Set(KeySideStep, 0), SideStepDistance);
    }

    /// <summary>
    /// The aim report of a kind that dodges from where it stands ready: on foot, with the crosshair on it, no step
    /// under way and its own weapon not yet raised, it asks for a side-step half of the time.
    /// </summary>
    protected void SideStepWhenAimedAtReady(object[] args)
    {
        if (
            GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle
            || IsDestroyed
            || blackboard is not { } board
        )
            return;
        if (!IsAimedAt(args))
            return;
        if (board.Get<int>(KeySideStep) == 1 || board.Get<int>(KeyEnemyState) != 3 || board.Get<int>(KeyFireState) > 2)
            return;
        AskSideStepHalfTheTime(board);
    }

    /// <summary>Asks for a side-step on half of the draws.</summary>
    protected static void AskSideStepHalfTheTime(Blackboard board)
    {
        if (Utils.RandomRange(0, 10) <= 4)
            board.Set(KeySideStep, 1);
    }
}
