using System.Numerics;

namespace Cinderwake.Engine.Rendering;

/// <summary>Linear distance fog that fades the world into the horizon colour.</summary>
public sealed class FogSettings
{
    public bool Enabled { get; set; } = true;

    public Vector3 Color { get; set; } = new(0.93f, 0.72f, 0.55f);

    /// <summary>World units from the camera where fog starts and where it is total.</summary>
    public float Start { get; set; } = 25;

    public float End { get; set; } = 140;

    public void CopyFrom(FogSettings other)
    {
        Enabled = other.Enabled;
        Color = other.Color;
        Start = other.Start;
        End = other.End;
    }
}
