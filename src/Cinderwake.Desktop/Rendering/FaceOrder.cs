using System.Numerics;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The order of a solid mesh's faces: a piece of scenery is modelled ground first and what stands on it after, and
/// drawn so, what stands shades over ground that was shaded already. Faces turned up (the ground, floors, the tops
/// of things) go after the others, the higher ones first, each keeping its order among faces of its own kind and
/// height, so what lies on another at the same height still comes after it.
/// </summary>
internal static class FaceOrder
{
    /// <summary>How far up a face's corners must point, on average, to count as ground.</summary>
    private const float Up = 0.7f;

    /// <summary>
    /// The triangles of <paramref name="indices"/> with the standing faces first and those turned up after,
    /// higher before lower; the same list when there is nothing to move.
    /// </summary>
    public static int[] StandingFirst(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, int[] indices)
    {
        var faces = indices.Length / 3;
        var standing = new List<int>(faces);
        var ground = new List<(float Height, int Face)>();
        for (var f = 0; f < faces; f++)
        {
            var (a, b, c) = (indices[f * 3], indices[f * 3 + 1], indices[f * 3 + 2]);
            var up = (Y(normals, a) + Y(normals, b) + Y(normals, c)) / 3;
            if (up > Up)
                ground.Add((MathF.Max(positions[a].Y, MathF.Max(positions[b].Y, positions[c].Y)), f));
            else
                standing.Add(f);
        }
        if (ground.Count == 0 || standing.Count == 0 && Sorted(ground))
            return indices;
        // Stable: among faces of one height the modelled order holds.
        var downward = ground.OrderByDescending(g => g.Height).Select(g => g.Face);
        var reordered = new int[faces * 3];
        var at = 0;
        foreach (var f in standing.Concat(downward))
        {
            reordered[at++] = indices[f * 3];
            reordered[at++] = indices[f * 3 + 1];
            reordered[at++] = indices[f * 3 + 2];
        }
        return reordered;
    }

    private static float Y(ReadOnlySpan<Vector3> normals, int index) => index < normals.Length ? normals[index].Y : 1f;

    private static bool Sorted(List<(float Height, int Face)> ground)
    {
        for (var i = 1; i < ground.Count; i++)
            if (ground[i].Height > ground[i - 1].Height)
                return false;
        return true;
    }
}
