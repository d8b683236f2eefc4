namespace Cinderwake.Engine.Behaviour;

/// <summary>Runs its children in order until one fails; succeeds when all succeed.</summary>
public sealed class Sequence(params Node[] children) : Composite(children)
{
    protected override bool EndsOn(bool childSuccess) => !childSuccess;

    protected override bool ResultWhenExhausted => true;
}
