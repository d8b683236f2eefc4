using System.Numerics;
using Cinderwake.Engine.Rendering;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// Finds the big blended puffs of a frame (blast smoke), how much of the view the puffs from the nearest big one
/// back cover, overlaps counted again, and the rectangle that holds them, to tell whether drawing those at half size
/// pays for copying the depth and laying the picture back. Puffs nearer than that stay at full size.
/// </summary>
internal struct PuffCover(Matrix4x4 viewProjection, ViewArea area, Matrix4x4 projection)
{
    /// <summary>Puffs must cover this many rectangles' worth of pixels: the depth copy and the lay-over each cost about one.</summary>
    public const float Payback = 2.5f;

    /// <summary>A puff whose half-width reaches this share of the view's height is big.</summary>
    public const float BigShare = 0.05f;

    /// <summary>Pixels of margin around the rectangle, for the filtered half picture's soft edge.</summary>
    private const int Margin = 4;

    // The octagon drawn for a round sprite reaches a little past its half-width.
    private const float Corner = 1.09f;

    private float _cover;
    private float _minX = float.MaxValue;
    private float _minY = float.MaxValue;
    private float _maxX = float.MinValue;
    private float _maxY = float.MinValue;
    private float _front = float.MaxValue;

    /// <summary>The depth of the nearest big puff: the ones from there back may go to half size.</summary>
    public float Split { get; private set; } = float.MaxValue;

    /// <summary>The distance along the view before which none of the added puffs reaches.</summary>
    public readonly float Front => _front;

    /// <summary>Notes a blended puff <paramref name="depth"/> along the view, before any are added.</summary>
    public void Consider(in BillboardDraw b, float depth)
    {
        if (Usable && depth < Split && Reach(b) * MathF.Abs(projection.M22) * 0.5f / depth >= BigShare)
            Split = depth;
    }

    /// <summary>Adds a puff at or behind <see cref="Split"/> to the ones drawn at half size.</summary>
    public void Add(in BillboardDraw b, float depth)
    {
        if (!Usable)
            return;
        var clip = Vector4.Transform(new Vector4(b.Position, 1), viewProjection);
        if (clip.W <= 0)
            return;
        var reach = Reach(b);
        var x = (clip.X / clip.W * 0.5f + 0.5f) * area.Width;
        var y = (clip.Y / clip.W * 0.5f + 0.5f) * area.Height;
        var rx = reach * MathF.Abs(projection.M11) * 0.5f * area.Width / depth;
        var ry = reach * MathF.Abs(projection.M22) * 0.5f * area.Height / depth;
        // A round puff lies flat across the view at its own depth; only a stretched one reaches nearer.
        _front = MathF.Min(_front, b.Stretch == Vector3.Zero ? depth : depth - reach);
        var x0 = MathF.Max(0, x - rx);
        var y0 = MathF.Max(0, y - ry);
        var x1 = MathF.Min(area.Width, x + rx);
        var y1 = MathF.Min(area.Height, y + ry);
        if (x1 <= x0 || y1 <= y0)
            return;
        _cover += (x1 - x0) * (y1 - y0);
        _minX = MathF.Min(_minX, x0);
        _minY = MathF.Min(_minY, y0);
        _maxX = MathF.Max(_maxX, x1);
        _maxY = MathF.Max(_maxY, y1);
    }

    /// <summary>Whether the added puffs cover enough of their rectangle, in the view's pixels from its lower left.</summary>
    public readonly bool WorthHalfSize(out ViewArea rect)
    {
        rect = default;
        if (_cover <= 0)
            return false;
        var x0 = Math.Max(0, (int)_minX - Margin);
        var y0 = Math.Max(0, (int)_minY - Margin);
        var x1 = Math.Min(area.Width, (int)MathF.Ceiling(_maxX) + Margin);
        var y1 = Math.Min(area.Height, (int)MathF.Ceiling(_maxY) + Margin);
        rect = new ViewArea(x0, y0, x1 - x0, y1 - y0);
        return _cover >= Payback * rect.Width * rect.Height;
    }

    private readonly bool Usable => area.Width > 0 && area.Height > 0 && projection.M34 != 0;

    private static float Reach(in BillboardDraw b) => b.Size * 0.5f * Corner + b.Stretch.Length() * 0.5f;
}
