namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// The top of a tree. It owns the tree's blackboard and starts its child again on the next clock update each time
/// the child ends, until the root is stopped.
/// </summary>
public sealed class Root : Decorator
{
    private ClockTimer? _restart;

    public Root(Blackboard blackboard, Node child)
        : base(child)
    {
        OwnBlackboard = blackboard;
        SetRoot(this);
    }

    /// <summary>A root with a fresh blackboard on the current world's clock.</summary>
    public Root(Node child)
        : this(new Blackboard(BehaviourClock.Current), child) { }

    internal Blackboard OwnBlackboard { get; }

    protected override void DoStart() => Decoratee.Start();

    protected override void DoStop()
    {
        if (Decoratee.IsActive)
        {
            Decoratee.Stop();
            return;
        }
        CancelRestart();
        Stopped(false);
    }

    protected internal override void ChildStopped(Node child, bool success)
    {
        if (State == NodeState.StopRequested)
        {
            CancelRestart();
            Stopped(false);
            return;
        }
        CancelRestart();
        _restart = Clock.AddTimer(ref _restartTimer, 0f, _restartChild ??= RestartChild);
    }

    private System.Action? _restartChild;
    private ClockTimer? _restartTimer;

    private void RestartChild()
    {
        _restart = null;
        if (IsActive && !Decoratee.IsActive)
            Decoratee.Start();
    }

    private void CancelRestart()
    {
        _restart?.Cancel();
        _restart = null;
    }
}
