/*
 * Turns a stored list of points into one ribbon of the frame's draw list. Callers size and fill
 * the list through PositionCount, SetPosition or SetPositions; the array's length is the point
 * count. Collect then adds one ribbon entry and appends its points to the list's shared
 * RibbonPoints, taking local points to world space on the way.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;

namespace Cinderwake.Engine.Rendering;

/// <summary>A camera-facing strip through a list of points, in world space or the object's own.</summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[2];

    public LineRenderer() => CastShadows = false;

    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = Vector4.One;

    public int PositionCount
    {
        get => _positions.Length;
        // Points already set are kept up to the new length, added ones start at zero, and a
        // negative count gives an empty list.
        set => Array.Resize(ref _positions, Math.Max(0, value));
    }

    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        if (_positions.Length != positions.Length)
            _positions = new Vector3[positions.Length];
        positions.CopyTo(_positions);
    }

    public override Bounds WorldBounds
    {
        get
        {
            var points = new Vector3[_positions.Length];
            for (var i = 0; i < points.Length; i++)
                points[i] = UseWorldSpace ? _positions[i] : Transform.TransformPoint(_positions[i]);
            return Bounds.Enclosing(points);
        }
    }

    internal override void Collect(DrawList list)
    {
        var materials = SharedMaterials;
        // Two points are the least that make a strip, and they keep the divisor below at 1 or
        // more.
        if (_positions.Length < 2 || materials.Length == 0)
            return;
        var world = Transform.LocalToWorld;
        ref var ribbon = ref list.Ribbons.Add();
        // Taken before any point is appended, so First and Count mark this ribbon's own run in the
        // shared buffer.
        ribbon.First = list.RibbonPoints.Count;
        ribbon.Count = _positions.Length;
        ribbon.Material = new DrawnMaterial(materials[0]);
        ribbon.Layer = GameObject.Layer;
        var last = _positions.Length - 1;
        for (var i = 0; i < _positions.Length; i++)
        {
            // Runs by index, not distance: three points get 0, 0.5 and 1 however unevenly they are
            // spaced.
            var t = (float)i / last;
            var position = UseWorldSpace ? _positions[i] : Vector3.Transform(_positions[i], world);
            list.RibbonPoints.Add(
                new RibbonPoint(
                    position,
                    MathX.LerpUnclamped(StartWidth, EndWidth, t),
                    Vector4.Lerp(StartColor, EndColor, t)
                )
            );
        }
    }
}
