namespace Cinderwake.Engine.Behaviour;

/// <summary>Runs a function once and succeeds. The function may stop the tree it runs in.</summary>
public sealed class ActionNode(System.Action action) : Node
{
    protected override void DoStart()
    {
        action();
        if (IsActive)
            Stopped(true);
    }
}
