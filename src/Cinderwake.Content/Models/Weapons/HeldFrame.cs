using System.Numerics;
using Cinderwake.Content.Models.Kit;

namespace Cinderwake.Content.Models.Weapons;

/// <summary>
/// Where a raised gun hangs under the fight's camera, in metres from the eye (x right, y up, z ahead). The grip sits
/// on its kind's line low at the right of the view, far enough out that the butt stays well ahead of the eye: a
/// portrait view is narrow, and a stock held at the cheek fills its corner as a block instead of reading as a gun.
/// </summary>
public static class HeldFrame
{
    /// <summary>The least metres from the eye to the nearest point of the gun, its butt.</summary>
    public const float ButtDepth = 0.3f;

    /// <summary>The least metres from the eye to the grip, so a short gun does not fill the view either.</summary>
    public const float GripDepth = 0.6f;

    /// <summary>Metres from the eye to the grip for each metre of the gun's girth, so a bulky gun hangs further out.</summary>
    public const float DepthPerGirth = 5.5f;

    private static readonly Dictionary<string, Vector3> Poses = new(StringComparer.Ordinal);

    /// <summary>The grip's place for the gun model at this path (as the gun rows name it).</summary>
    public static Vector3 Pose(string modelPath) => Pose(WeaponLibrary.ShapeOf(modelPath));

    public static Vector3 Pose(GunShape shape)
    {
        var key = shape.Key + shape.Variant;
        if (Poses.TryGetValue(key, out var pose))
            return pose;
        var (rear, girth) = Reach(shape);
        var depth = MathF.Max(MathF.Max(GripDepth, rear + ButtDepth), girth * DepthPerGirth);
        var at = Line(shape.Key) * depth;
        // Millimetres are fine enough, and keep the tables' numbers plain.
        return Poses[key] = new Vector3(Mm(at.X), Mm(at.Y), Mm(at.Z));
    }

    /// <summary>
    /// The grip's line from the eye, per metre ahead: right of the magazine beside the gun, low enough that nothing
    /// on it rises to the crosshair, high enough that the ejection port and its casings show. The machine gun and
    /// the launcher are the bulkiest, so they hang further right and lower.
    /// </summary>
    private static Vector3 Line(string kind) =>
        kind switch
        {
            "m134" => new(0.21f, -0.5f, 1),
            "gl" => new(0.238f, -0.5f, 1),
            _ => new(0.167f, -0.46f, 1),
        };

    private static float Mm(float metres) => MathF.Round(metres * 1000) / 1000;

    /// <summary>Metres the gun reaches back behind its grip, and its width from side to side.</summary>
    private static (float Rear, float Girth) Reach(GunShape shape)
    {
        var kit = new MeshKit();
        shape.Build(kit);
        var mesh = kit.Build(shape.Key);
        float rear = 0f,
            left = 0f,
            right = 0f;
        foreach (var v in mesh.Positions)
        {
            rear = MathF.Max(rear, -v.Z);
            left = MathF.Min(left, v.X);
            right = MathF.Max(right, v.X);
        }
        return (rear, right - left);
    }
}
