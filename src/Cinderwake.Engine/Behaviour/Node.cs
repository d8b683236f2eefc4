namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// A node of a behaviour tree. A node is started by its parent, runs for a while and reports success or failure
/// to its parent exactly once per start. <see cref="Stop"/> asks a running node to end early; it then reports
/// failure (at once or later). Reports arriving after a node has ended are ignored, so a node may be stopped
/// from inside its own work.
/// </summary>
public abstract class Node
{
    public NodeState State { get; private set; } = NodeState.Inactive;

    public bool IsActive => State == NodeState.Active;

    public Node? Parent { get; private set; }

    /// <summary>The root this node hangs under; set when the tree is built.</summary>
    public Root? RootNode { get; private set; }

    public Blackboard Blackboard => RootNode?.OwnBlackboard ?? throw new InvalidOperationException("Node has no root.");

    public BehaviourClock Clock => Blackboard.Clock;

    internal void SetParent(Node parent) => Parent = parent;

    internal virtual void SetRoot(Root root) => RootNode = root;

    public void Start()
    {
        if (State != NodeState.Inactive)
            return;
        State = NodeState.Active;
        DoStart();
    }

    public void Stop()
    {
        if (State != NodeState.Active)
            return;
        State = NodeState.StopRequested;
        DoStop();
    }

    protected abstract void DoStart();

    /// <summary>Ends the node early; the default reports failure at once.</summary>
    protected virtual void DoStop() => Stopped(false);

    /// <summary>Ends the node and tells its parent. Ignored when the node has already ended.</summary>
    protected void Stopped(bool success)
    {
        if (State == NodeState.Inactive)
            return;
        State = NodeState.Inactive;
        (Parent as Container)?.ChildStopped(this, success);
        OnStopped(success);
    }

    /// <summary>Runs after the parent heard of the end; the root uses it to report to its owner.</summary>
    protected virtual void OnStopped(bool success) { }

    /// <summary>The composite above this node has ended; observers let go of their keys.</summary>
    protected internal virtual void ParentCompositeStopped(Composite composite) { }
}
