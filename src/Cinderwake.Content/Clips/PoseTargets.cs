using System.Numerics;

namespace Cinderwake.Content.Clips;

/// <summary>
/// A pose described the way an animator thinks of it: the body's turns in degrees by bone name, and where the
/// hands and feet should be (model space, metres; the figure stands at the origin facing +z). Arms and legs with
/// targets are bent by the solver; a left hand on the grip goes to the gun's fore-grip.
/// </summary>
public sealed record PoseTargets
{
    public Vector3 RootOffset { get; init; }

    public Vector3 RootTurn { get; init; }

    public Dictionary<string, Vector3> Turns { get; init; } = [];

    /// <summary>Where the gun hand holds the grip.</summary>
    public Vector3? RightHand { get; init; }

    /// <summary>Where the gun points.</summary>
    public Vector3 GunForward { get; init; } = Vector3.UnitZ;

    public Vector3 GunUp { get; init; } = Vector3.UnitY;

    public Vector3? LeftHand { get; init; }

    /// <summary>The left hand takes the fore-grip (gun space offset from the gun hand) when no other target is given.</summary>
    public bool LeftOnGrip { get; init; } = true;

    public Vector3 GripOffset { get; init; } = new(0, 0.03f, 0.3f);

    public Vector3? LeftFoot { get; init; }

    public Vector3? RightFoot { get; init; }
}
