using System.Numerics;

namespace Cinderwake.Engine.Animation;

/// <summary>Where one limb should reach this frame, and how strongly (0 leaves the animated pose).</summary>
internal struct IkTarget
{
    public Vector3 Position;
    public Quaternion Rotation;
    public float PositionWeight;
    public float RotationWeight;
}
