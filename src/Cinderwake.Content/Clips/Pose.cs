using System.Numerics;

namespace Cinderwake.Content.Clips;

/// <summary>A key pose: local rotations by bone path, and where the skeleton root sits (relative to its rest place).</summary>
public sealed class Pose
{
    public Dictionary<string, Quaternion> Rotations { get; } = new(StringComparer.Ordinal);

    public Vector3 RootOffset { get; set; }

    /// <summary>Turn of the whole skeleton root (leaning the whole body, falling over).</summary>
    public Quaternion RootRotation { get; set; } = Quaternion.Identity;

    public Pose Copy()
    {
        var copy = new Pose { RootOffset = RootOffset, RootRotation = RootRotation };
        foreach (var (path, rotation) in Rotations)
            copy.Rotations[path] = rotation;
        return copy;
    }

    /// <summary>This pose with the given bones turned further (degrees, applied after their own turn).</summary>
    public Pose With(params (string Path, Vector3 Degrees)[] turns)
    {
        var copy = Copy();
        foreach (var (path, degrees) in turns)
        {
            var own = copy.Rotations.GetValueOrDefault(path, Quaternion.Identity);
            copy.Rotations[path] = own * Engine.Maths.Rotation.Euler(degrees);
        }
        return copy;
    }

    /// <summary>Blends two poses bone by bone.</summary>
    public static Pose Lerp(Pose a, Pose b, float t)
    {
        var result = new Pose
        {
            RootOffset = Vector3.Lerp(a.RootOffset, b.RootOffset, t),
            RootRotation = Quaternion.Slerp(a.RootRotation, b.RootRotation, t),
        };
        foreach (var path in a.Rotations.Keys.Union(b.Rotations.Keys))
            result.Rotations[path] = Quaternion.Slerp(
                a.Rotations.GetValueOrDefault(path, Quaternion.Identity),
                b.Rotations.GetValueOrDefault(path, Quaternion.Identity),
                t
            );
        return result;
    }
}
