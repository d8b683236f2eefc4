/*
 * Poses a limb in world space from two side lengths and a clamped reach. Solve blends the target
 * from the end's current position by weight, and Reach then places the middle joint by the law of
 * cosines and turns upper and lower to fit. The end's own rotation is blended last, because
 * bending the limb may turn it too.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Animation;

/// <summary>
/// Bends a three-joint limb (upper, lower, end) so that its end reaches a point, keeping the bend in the plane the
/// animation gave it; then turns the end to a rotation.
/// </summary>
public static class TwoBoneIk
{
    public static void Solve(
        Transform upper,
        Transform lower,
        Transform end,
        Vector3 target,
        float positionWeight,
        Quaternion rotation,
        float rotationWeight
    )
    {
        if (positionWeight > 0)
            Reach(upper, lower, end, Vector3.Lerp(end.Position, target, Math.Clamp(positionWeight, 0, 1)));
        if (rotationWeight > 0)
            end.Rotation = Quaternion.Slerp(end.Rotation, rotation, Math.Clamp(rotationWeight, 0, 1));
    }

    private static void Reach(Transform upper, Transform lower, Transform end, Vector3 target)
    {
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        if (upperLength < 1e-5f || lowerLength < 1e-5f)
            return;
        var toTarget = target - a;
        // Keeps the three sides a real triangle: lengths 3 and 4 allow 1.0001 to 6.9999, so a
        // target too far away leaves the limb almost straight towards it.
        var distance = Math.Clamp(
            toTarget.Length(),
            MathF.Abs(upperLength - lowerLength) + 1e-4f,
            upperLength + lowerLength - 1e-4f
        );
        var direction = MathX.SafeNormalize(toTarget);
        if (direction == Vector3.Zero)
            return;
        var pole = (b - a) - Vector3.Dot(b - a, direction) * direction;
        // A straight limb has no bend direction to keep, so a perpendicular to the reach is used,
        // or the Y axis when the reach runs along X.
        if (pole.LengthSquared() < 1e-8f)
            pole =
                MathX.SafeNormalize(Vector3.Cross(direction, Vector3.UnitX)) is var p && p != Vector3.Zero
                    ? p
                    : Vector3.UnitY;
        pole = Vector3.Normalize(pole);
        // Lengths 3 and 4 at distance 5 give cosine 0.6 and sine 0.8, so the elbow lies 1.8 along
        // the reach and 2.4 out along the pole.
        var cosA = Math.Clamp(
            (upperLength * upperLength + distance * distance - lowerLength * lowerLength)
                / (2 * upperLength * distance),
            -1,
            1
        );
        var sinA = MathF.Sqrt(1 - cosA * cosA);
        var elbow = a + direction * (upperLength * cosA) + pole * (upperLength * sinA);
        upper.Rotation = Rotation.FromTo(b - a, elbow - a) * upper.Rotation;
        // Read again after the upper turn, since the lower joint and the end have moved with it.
        var newElbow = lower.Position;
        lower.Rotation = Rotation.FromTo(end.Position - newElbow, a + direction * distance - newElbow) * lower.Rotation;
    }
}
