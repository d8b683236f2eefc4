namespace Cinderwake.Engine.Behaviour;

/// <summary>Runs its children in order until one succeeds; fails when all fail.</summary>
public sealed class Selector(params Node[] children) : Composite(children)
{
    protected override bool EndsOn(bool childSuccess) => childSuccess;

    protected override bool ResultWhenExhausted => false;
}
