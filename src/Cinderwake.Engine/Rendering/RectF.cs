/*
 * Edges are derived from the corner and size, and a rectangle without area contains no point, so
 * an empty intersection needs no special case.
 */
namespace Cinderwake.Engine.Rendering;

/// <summary>An axis-aligned rectangle by its lower-left corner and size.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;

    public float YMax => Y + Height;

    public static RectF Unit => new(0, 0, 1, 1);

    public static RectF FromMinMax(float xMin, float yMin, float xMax, float yMax) =>
        new(xMin, yMin, xMax - xMin, yMax - yMin);

    /// <summary>
    /// Upper edges are excluded: Unit holds (0, 0) but not (1, 1).
    /// </summary>
    public bool Contains(float x, float y) => x >= X && x < XMax && y >= Y && y < YMax;

    public RectF Intersect(RectF other)
    {
        var x0 = MathF.Max(X, other.X);
        var y0 = MathF.Max(Y, other.Y);
        var x1 = MathF.Min(XMax, other.XMax);
        var y1 = MathF.Min(YMax, other.YMax);
        // A miss on one axis zeroes both sizes: x spans 0..1 and 3..4 give x0 = 3, x1 = 1, not
        // width -2.
        return x1 <= x0 || y1 <= y0 ? new RectF(x0, y0, 0, 0) : FromMinMax(x0, y0, x1, y1);
    }
}
