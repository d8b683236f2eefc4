namespace Cinderwake.Engine.Rendering;

/// <summary>Where particles are born and which way they start moving.</summary>
public enum ParticleShape
{
    /// <summary>At the centre, in any direction.</summary>
    Point,

    /// <summary>Inside a sphere of the shape radius, outwards.</summary>
    Sphere,

    /// <summary>The upper half of that sphere.</summary>
    Hemisphere,

    /// <summary>From a disc of the shape radius, within the cone angle around forward.</summary>
    Cone,
}
