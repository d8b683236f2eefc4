using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// Moves a target along the polyline of the curve on the same object, a fixed distance a frame, turning it toward
/// its path and looping from the end back to the second point. On its own it makes and moves a small cube.
/// </summary>
public sealed class PathCom : Component
{
    private const float OwnCubeSpeed = 0.1f;

    private BezierCurve? _bcCom;
    private float _speed = 1f;
    private int _i = 1;
    private Vector3 _lastOldPos;
    private Transform? _targer;

    protected override void Awake()
    {
        _bcCom = GameObject.GetComponent<BezierCurve>();
        var cube = new GameObject("Cube");
        var renderer = cube.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cube();
        renderer.SharedMaterial = new Material("cube");
        Init(cube.Transform, OwnCubeSpeed);
    }

    public void Init(Transform target, float speed)
    {
        _speed = speed;
        _i = 1;
        _lastOldPos = target.Position;
        _targer = target;
    }

    protected override void Update() => DoUpdateMove(() => Log.Info("Round"));

    /// <summary>One step along the path; endCB runs each time the path wraps round.</summary>
    public void DoUpdateMove(Action? endCB)
    {
        var points = _bcCom?.Points;
        if (_speed <= 0f || points is null || points.Count == 0)
        {
            Log.Info("speed 0 or bizier count 0");
            return;
        }
        // A single point has no segment to follow.
        if (points.Count < 2 || _targer is null || _targer.IsDestroyed)
            return;
        var n = points.Count;
        var sum = 0f;
        var c = 1;
        while (true)
        {
            sum += Vector3.Distance(_lastOldPos, points[_i]);
            if (sum >= _speed)
                break;
            _lastOldPos = points[_i];
            if (c >= n)
            {
                Log.Info("too short dis:" + sum.ToString(CultureInfo.InvariantCulture));
                return;
            }
            _i++;
            if (_i >= n)
            {
                _i = 1;
                endCB?.Invoke();
            }
            c++;
        }
        var k = _speed / sum;
        var next = points[_i];
        _targer.Position = Vector3.Lerp(_lastOldPos, next, k);
        var heading = Vector3.Lerp(_targer.Forward, Vector3.Normalize(next - _lastOldPos), k);
        if (heading.LengthSquared() > 1e-8f)
            _targer.Forward = heading;
        _lastOldPos = _targer.Position;
    }
}
