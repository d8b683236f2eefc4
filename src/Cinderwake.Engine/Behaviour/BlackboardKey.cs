namespace Cinderwake.Engine.Behaviour;

/// <summary>A blackboard key that knows the type of its value.</summary>
public readonly record struct BlackboardKey<T>(string Name)
{
    public override string ToString() => Name;
}
