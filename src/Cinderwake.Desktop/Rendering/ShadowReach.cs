using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Whether any part of a box can fall on the sun's shadow map: a draw wholly beside the map, or wholly past its far
/// end, takes the sun in full wherever it faces it, and is drawn without looking into the map.
/// </summary>
internal static class ShadowReach
{
    /// <summary>A pixel's depth in the map is moved towards the sun by at most this much before it is compared.</summary>
    private const float DepthSlack = 0.01f;

    /// <summary>Map positions differ a little between the device and here; a box this close to an edge counts as in.</summary>
    private const float EdgeSlack = 1f / 256;

    /// <summary>
    /// False only when every corner of <paramref name="box"/> lies on the far side of one and the same edge of the
    /// map that <paramref name="lightViewProj"/> (GL clip space, row vectors) looks through.
    /// </summary>
    public static bool Touches(in Matrix4x4 lightViewProj, in Bounds box)
    {
        var (min, max) = (box.Min, box.Max);
        var low = new Vector3(float.MaxValue);
        var high = new Vector3(float.MinValue);
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? min.X : max.X,
                (i & 2) == 0 ? min.Y : max.Y,
                (i & 4) == 0 ? min.Z : max.Z
            );
            var clip = Vector4.Transform(new Vector4(corner, 1), lightViewProj);
            // The sun's view is orthographic; a w of zero would be a broken matrix, and then everything counts.
            if (MathF.Abs(clip.W) < 1e-6f || !float.IsFinite(clip.X + clip.Y + clip.Z))
                return true;
            var p = new Vector3(clip.X, clip.Y, clip.Z) / clip.W * 0.5f + new Vector3(0.5f);
            low = Vector3.Min(low, p);
            high = Vector3.Max(high, p);
        }
        return high.X > -EdgeSlack
            && low.X < 1 + EdgeSlack
            && high.Y > -EdgeSlack
            && low.Y < 1 + EdgeSlack
            && low.Z < 1 + DepthSlack;
    }
}
