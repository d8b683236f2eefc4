using System.Numerics;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Where the bare program puts the fight's work: a flat ground at height zero under the fight's own camera, as
/// far as the camera sees it, and the other draws standing on it, spread over the ground the fight takes place on.
/// </summary>
internal static class ReferenceLayout
{
    /// <summary>The size of a figure standing on the ground: its width and its height, in metres.</summary>
    public static readonly Vector2 Figure = new(0.6f, 1.8f);

    /// <summary>
    /// The rectangle of ground (x and z, lower corner and upper) that holds every point of the ground the camera
    /// sees within its far distance.
    /// </summary>
    public static (Vector2 Min, Vector2 Max) Ground(in FrameView view)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        const int Steps = 16;
        for (var i = 0; i <= Steps; i++)
        for (var j = 0; j <= Steps; j++)
        {
            var (near, far) = Ray(view, i * 2f / Steps - 1, j * 2f / Steps - 1);
            // A ray that stays above the ground still bounds it where the far distance cuts it off.
            var end = Hit(near, far) ?? far;
            var flat = new Vector2(end.X, end.Z);
            min = Vector2.Min(min, flat);
            max = Vector2.Max(max, flat);
        }
        return (min, max);
    }

    /// <summary>Cells across and along a ground of <paramref name="size"/> for about <paramref name="triangles"/>.</summary>
    public static (int X, int Z) Grid(Vector2 size, int triangles)
    {
        var cells = Math.Max(1, triangles / 2);
        var x = Math.Max(1, (int)MathF.Round(MathF.Sqrt(cells * size.X / MathF.Max(size.Y, 1e-3f))));
        return (x, Math.Max(1, (int)MathF.Round(cells / (float)x)));
    }

    /// <summary>
    /// Draw <paramref name="i"/>'s part of <paramref name="total"/> triangles shared out over <paramref name="draws"/>
    /// as evenly as whole triangles go, the first draws taking one more, so that the parts add up to the total.
    /// </summary>
    public static int Share(int total, int draws, int i) =>
        draws <= 0 ? total : total / draws + (i < total % draws ? 1 : 0);

    /// <summary>
    /// Where <paramref name="count"/> figures stand: in rows from the nearest ground the camera sees out to
    /// <paramref name="reach"/> metres ahead (where the fight takes place), or to the farthest it sees if that is
    /// nearer, each row spread across the width the camera sees at its distance.
    /// </summary>
    public static Vector3[] Stands(in FrameView view, int count, float reach)
    {
        var stands = new Vector3[Math.Max(0, count)];
        if (count <= 0)
            return stands;
        var ahead = Vector3.Normalize(view.Forward with { Y = 0 });
        var across = new Vector3(ahead.Z, 0, -ahead.X);
        var eye = view.Position with { Y = 0 };
        var nearest = Hit(Ray(view, 0, -1)) is { } bottom ? Vector3.Dot(bottom - eye, ahead) : view.Near;
        var top = Hit(Ray(view, 0, 1)) is { } edge ? Vector3.Dot(edge - eye, ahead) : float.MaxValue;
        var farthest = MathF.Max(MathF.Min(reach, top), nearest + 1);
        var viewProjection = view.View * view.Projection;
        // The half width of the view a metre deep into it.
        var side = 1 / view.Projection.M11;
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count));
        var rows = (count + columns - 1) / columns;
        for (var i = 0; i < count; i++)
        {
            var distance = nearest + (i / columns + 0.5f) / rows * (farthest - nearest);
            var centre = eye + ahead * distance;
            var depth = Vector4.Transform(new Vector4(centre, 1), viewProjection).W;
            var sideways = ((i % columns + 0.5f) / columns * 2 - 1) * depth * side;
            stands[i] = centre + across * sideways;
        }
        return stands;
    }

    /// <summary>The points on the near and far planes seen at (x, y) of the picture, each from -1 to 1.</summary>
    private static (Vector3 Near, Vector3 Far) Ray(in FrameView view, float x, float y)
    {
        Matrix4x4.Invert(view.View * view.Projection, out var inverse);
        return (Unproject(inverse, x, y, -1), Unproject(inverse, x, y, 1));
    }

    private static Vector3? Hit((Vector3 Near, Vector3 Far) ray) => Hit(ray.Near, ray.Far);

    /// <summary>Where the segment from the near plane to the far one meets the ground, if it does.</summary>
    private static Vector3? Hit(Vector3 near, Vector3 far)
    {
        if (near.Y <= 0)
            return new Vector3(near.X, 0, near.Z);
        if (far.Y >= 0)
            return null;
        var point = Vector3.Lerp(near, far, near.Y / (near.Y - far.Y));
        return point with { Y = 0 };
    }

    private static Vector3 Unproject(in Matrix4x4 inverse, float x, float y, float z)
    {
        var p = Vector4.Transform(new Vector4(x, y, z, 1), inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
