namespace Cinderwake.Engine.Behaviour;

/// <summary>
/// A container that runs its children one after another. A child's condition that starts to hold can stop the
/// running lower-priority child; with a restart the composite then goes on from that child.
/// </summary>
public abstract class Composite : Container
{
    private int _restartIndex = -1;
    private readonly Node[] _children;

    protected Composite(Node[] children)
    {
        _children = children;
        Children = children;
        foreach (var child in children)
            child.SetParent(this);
    }

    public IReadOnlyList<Node> Children { get; }

    /// <summary>Index of the child that runs, or last ran.</summary>
    protected int CurrentIndex { get; private set; } = -1;

    internal override void SetRoot(Root root)
    {
        base.SetRoot(root);
        foreach (var child in _children)
            child.SetRoot(root);
    }

    protected override void DoStart()
    {
        _restartIndex = -1;
        RunFrom(0);
    }

    protected override void DoStop()
    {
        if (CurrentIndex >= 0 && CurrentIndex < Children.Count && Children[CurrentIndex].IsActive)
            Children[CurrentIndex].Stop();
        else
            Finish(false);
    }

    /// <summary>Whether a child's result ends this composite (with that result) or lets the next child run.</summary>
    protected abstract bool EndsOn(bool childSuccess);

    /// <summary>The result when every child ran without ending the composite.</summary>
    protected abstract bool ResultWhenExhausted { get; }

    protected internal override void ChildStopped(Node child, bool success)
    {
        if (State == NodeState.StopRequested)
        {
            Finish(false);
            return;
        }
        if (_restartIndex >= 0)
        {
            var restart = _restartIndex;
            _restartIndex = -1;
            RunFrom(restart);
            return;
        }
        if (EndsOn(success))
        {
            Finish(success);
            return;
        }
        RunFrom(CurrentIndex + 1);
    }

    /// <summary>
    /// Called by a child's condition that starts to hold: stops the running child when it ranks below
    /// <paramref name="abortFor"/>; with <paramref name="restart"/> the composite goes on from that child.
    /// </summary>
    public void StopLowerPriorityChildrenForChild(Node abortFor, bool restart)
    {
        if (!IsActive)
            return;
        var index = IndexOfChild(abortFor);
        if (index < 0 || CurrentIndex <= index)
            return;
        var running = Children[CurrentIndex];
        if (!running.IsActive)
            return;
        if (restart)
            _restartIndex = index;
        running.Stop();
    }

    private int IndexOfChild(Node node)
    {
        for (var i = 0; i < Children.Count; i++)
            if (ReferenceEquals(Children[i], node))
                return i;
        return -1;
    }

    private void RunFrom(int index)
    {
        // A child that ends at once reports through ChildStopped, which runs the next one; guard against
        // being stopped from inside a child's work.
        if (State != NodeState.Active)
            return;
        if (index >= Children.Count)
        {
            Finish(ResultWhenExhausted);
            return;
        }
        CurrentIndex = index;
        Children[index].Start();
    }

    private void Finish(bool success)
    {
        foreach (var child in _children)
            child.ParentCompositeStopped(this);
        Stopped(success);
    }
}
