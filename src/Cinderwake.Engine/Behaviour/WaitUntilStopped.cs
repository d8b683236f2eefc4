namespace Cinderwake.Engine.Behaviour;

/// <summary>Runs until it is stopped from outside; then it reports <paramref name="successWhenStopped"/>.</summary>
public sealed class WaitUntilStopped(bool successWhenStopped = false) : Node
{
    protected override void DoStart() { }

    protected override void DoStop() => Stopped(successWhenStopped);
}
