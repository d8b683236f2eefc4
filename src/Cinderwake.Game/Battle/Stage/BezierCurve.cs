using System.Numerics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// A chain of cubic Bézier segments through world-space anchors, sampled into an ordered polyline whose first point is
/// the first anchor. Each anchor's handles are offsets from it: the segment leaves along its out handle and arrives
/// along the next anchor's in handle.
/// </summary>
public sealed class BezierCurve : Component
{
    public readonly record struct Anchor(Vector3 Position, Vector3 HandleIn, Vector3 HandleOut);

    /// <summary>Samples of each segment after its start; more make a smoother polyline.</summary>
    public const int DefaultSamplesPerSegment = 20;

    private readonly List<Anchor> _anchors = [];
    private readonly List<Vector3> _points = [];
    private int _samplesPerSegment = DefaultSamplesPerSegment;

    public IReadOnlyList<Anchor> Anchors => _anchors;

    /// <summary>The sampled polyline, in order along the curve.</summary>
    public IReadOnlyList<Vector3> Points => _points;

    public void SetAnchors(IEnumerable<Anchor> anchors, int samplesPerSegment = DefaultSamplesPerSegment)
    {
        _anchors.Clear();
        _anchors.AddRange(anchors);
        _samplesPerSegment = Math.Max(1, samplesPerSegment);
        Sample();
    }

    private void Sample()
    {
        _points.Clear();
        if (_anchors.Count == 0)
            return;
        _points.Add(_anchors[0].Position);
        for (var i = 1; i < _anchors.Count; i++)
        {
            var from = _anchors[i - 1];
            var to = _anchors[i];
            for (var k = 1; k <= _samplesPerSegment; k++)
                _points.Add(
                    Cubic(
                        from.Position,
                        from.Position + from.HandleOut,
                        to.Position + to.HandleIn,
                        to.Position,
                        k / (float)_samplesPerSegment
                    )
                );
        }
    }

    public static Vector3 Cubic(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1f - t;
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
