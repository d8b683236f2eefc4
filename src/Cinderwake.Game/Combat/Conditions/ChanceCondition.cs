using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat.Conditions;

/// <summary>Shared by the conditions that start with chance p (always at 1 or more).</summary>
public abstract class ChanceCondition : IBuffCondition
{
    public float Percent;

    public override void Init() => Percent = P;

    protected bool Roll() => Percent >= 1f || World.Current.Random.Value < Percent;
}
