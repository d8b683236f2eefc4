namespace Cinderwake.Engine.Physics;

public enum ForceMode
{
    /// <summary>A force in newtons applied over the next step.</summary>
    Force,

    /// <summary>A change of momentum at once.</summary>
    Impulse,

    /// <summary>A change of velocity at once, whatever the mass.</summary>
    VelocityChange,
}
