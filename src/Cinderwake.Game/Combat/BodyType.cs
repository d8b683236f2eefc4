namespace Cinderwake.Combat;

/// <summary>The hit zone of a collider.</summary>
public enum BodyType
{
    Body = 0,
    Head = 1,
    UpArm = 2,
    Forearm = 3,
    Thigh = 4,
    Calf = 5,
    VFront = 6,
    VBody = 7,
    Wheels = 8,
}
