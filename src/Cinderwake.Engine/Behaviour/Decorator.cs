/*
 * Links one child into the tree, relaying stops and the root down to it and its result up;
 * subclasses supply DoStart and so decide when the child runs.
 */
namespace Cinderwake.Engine.Behaviour;

/// <summary>A container of one child.</summary>
public abstract class Decorator : Container
{
    protected Decorator(Node child)
    {
        Decoratee = child;
        child.SetParent(this);
    }

    public Node Decoratee { get; }

    internal override void SetRoot(Root root)
    {
        base.SetRoot(root);
        Decoratee.SetRoot(root);
    }

    protected override void DoStop()
    {
        // An active child ends this node through ChildStopped; otherwise the node reports failure
        // itself.
        if (Decoratee.IsActive)
            Decoratee.Stop();
        else
            Stopped(false);
    }

    protected internal override void ChildStopped(Node child, bool success) => Stopped(success);

    protected internal override void ParentCompositeStopped(Composite composite) =>
        Decoratee.ParentCompositeStopped(composite);
}
