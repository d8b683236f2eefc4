using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// How large things show to a camera: where it looks from and how many pixels of its picture one metre fills one
/// metre in front of it. A narrow view fills more, so a figure seen through a scope keeps its full detail, and a
/// larger window keeps it further away.
/// </summary>
internal readonly record struct DetailView(Vector3 Eye, float PixelsPerMetre, bool Orthographic)
{
    public static DetailView Of(in CameraDraw camera, int pictureHeight) =>
        new(
            camera.Position,
            MathF.Abs(camera.Projection.M22) * pictureHeight * 0.5f,
            // A perspective projection carries the depth into w; an orthographic one leaves w at 1.
            camera.Projection.M34 == 0
        );

    /// <summary>Pixels that one metre fills at <paramref name="place"/>.</summary>
    public float PixelsPerMetreAt(Vector3 place) =>
        Orthographic ? PixelsPerMetre : PixelsPerMetre / MathF.Max(Vector3.Distance(place, Eye), 1e-3f);

    /// <summary>
    /// The mesh to draw for <paramref name="item"/>: its low-detail version where a metre at its place shows
    /// less than <paramref name="pixels"/> tall. All the parts of a figure share its place, so they change together.
    /// </summary>
    public Engine.Rendering.Mesh MeshFor(in MeshDraw item, float pixels)
    {
        var mesh = item.Mesh;
        if (mesh.LowDetail is not { } low)
            return mesh;
        return PixelsPerMetreAt(item.WorldBounds.Center) < pixels ? low : mesh;
    }
}
