namespace Cinderwake.Engine.Behaviour;

/// <summary>A node with children.</summary>
public abstract class Container : Node
{
    protected internal abstract void ChildStopped(Node child, bool success);
}
