using System.Numerics;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Marks an object's footprint for the navigation build: walkable ground at the top of its box, or, with
/// <see cref="Walkable"/> off, a block that agents go around. The footprint is the object's box collider when it
/// has one, else <see cref="Size"/> about its position.
/// </summary>
public sealed class NavMeshSource : Component
{
    public bool Walkable { get; set; } = true;

    /// <summary>Full extents in local units, used when the object has no box collider.</summary>
    public Vector3 Size { get; set; } = new(1f, 0f, 1f);

    /// <summary>The world-space box this source covers.</summary>
    public (Vector3 Min, Vector3 Max) WorldBox()
    {
        var box = GameObject.GetComponent<BoxCollider>();
        var center = box?.Center ?? Vector3.Zero;
        var half = (box?.Size ?? Size) * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner =
                center
                + new Vector3(
                    (i & 1) == 0 ? -half.X : half.X,
                    (i & 2) == 0 ? -half.Y : half.Y,
                    (i & 4) == 0 ? -half.Z : half.Z
                );
            var world = Transform.TransformPoint(corner);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        return (min, max);
    }
}
