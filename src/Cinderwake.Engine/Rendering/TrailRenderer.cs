/*
 * Records where its object has been and turns that path into a single ribbon on each Collect.
 * LateUpdate first drops expired points from the front, then appends the current position once it
 * is far enough from the last one; Collect only reads the result. The first _count entries of
 * _points and _times pair up by index and run oldest to newest, an order that expiry and drawing
 * both rely on.
 */
using System.Numerics;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Rendering;

/// <summary>
/// A fading strip along the path its object took in the last <see cref="Time"/> seconds of game time (tracers,
/// thrown grenades). New points are laid while <see cref="Emitting"/>; <see cref="Clear"/> forgets the path.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    private Vector3[] _points = new Vector3[32];
    private float[] _times = new float[32];
    private int _count;

    public TrailRenderer() => CastShadows = false;

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.3f;

    public float StartWidth { get; set; } = 0.08f;

    public float EndWidth { get; set; }

    public Vector4 StartColor { get; set; } = Vector4.One;

    public Vector4 EndColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>World units the object moves before a new point is laid.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public int PointCount => _count;

    /// <summary>
    /// With nothing laid this is a zero-sized box at the object, so Enclosing is not asked about an
    /// empty span.
    /// </summary>
    public override Bounds WorldBounds =>
        _count == 0 ? new Bounds(Transform.Position, Vector3.Zero) : Bounds.Enclosing(_points.AsSpan(0, _count));

    public void Clear() => _count = 0;

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // A copy starts with no path instead of continuing its source's. Both arrays must stay
        // equally long, as LateUpdate checks only the length of _points before writing to both.
        _points = new Vector3[32];
        _times = new float[32];
        _count = 0;
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        // Otherwise an object enabled again elsewhere could draw a strip from its old place.
        _count = 0;
    }

    protected internal override void LateUpdate()
    {
        var now = World.Current.Time.Time;
        // Comes before the Emitting check so that a trail that has stopped emitting still fades
        // away.
        Expire(now);
        if (!Emitting)
            return;
        var position = Transform.Position;
        if (
            _count > 0
            && Vector3.DistanceSquared(_points[_count - 1], position) < MinVertexDistance * MinVertexDistance
        )
            return;
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _times, _count * 2);
        }
        _points[_count] = position;
        _times[_count] = now;
        _count++;
    }

    internal override void Collect(DrawList list)
    {
        var materials = SharedMaterials;
        if (materials.Length == 0)
            return;
        // The live position closes the gap between the last laid point and the object, so one laid
        // point is enough while emitting and two are needed otherwise.
        var head = Emitting ? 1 : 0;
        var total = _count + head;
        if (total < 2)
            return;
        var now = World.Current.Time.Time;
        ref var ribbon = ref list.Ribbons.Add();
        // Must be read before any point of this trail is added.
        ribbon.First = list.RibbonPoints.Count;
        ribbon.Count = total;
        ribbon.Material = new DrawnMaterial(materials[0]);
        ribbon.Layer = GameObject.Layer;
        // Oldest first; t runs 1 (about to vanish) .. 0 (the object itself).
        for (var i = 0; i < _count; i++)
            AddPoint(list, _points[i], Time > 0 ? MathX.Clamp01((now - _times[i]) / Time) : 1);
        if (head == 1)
            AddPoint(list, Transform.Position, 0);
    }

    /// <summary>
    /// With the defaults, a point 0.15 s old has age 0.5 and is 0.04 wide.
    /// </summary>
    private void AddPoint(DrawList list, Vector3 position, float age) =>
        list.RibbonPoints.Add(
            new RibbonPoint(
                position,
                MathX.LerpUnclamped(StartWidth, EndWidth, age),
                Vector4.Lerp(StartColor, EndColor, age)
            )
        );

    private void Expire(float now)
    {
        var drop = 0;
        // Times ascend, so the scan can stop at the first point still alive.
        while (drop < _count && now - _times[drop] > Time)
            drop++;
        if (drop == 0)
            return;
        Array.Copy(_points, drop, _points, 0, _count - drop);
        Array.Copy(_times, drop, _times, 0, _count - drop);
        _count -= drop;
    }
}
