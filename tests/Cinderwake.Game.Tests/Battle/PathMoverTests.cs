/*
 * Checks how BezierCurve samples points from anchors and how PathCom carries a target along them.
 * The constructor builds the curve before adding the mover; tests that move the target place it
 * first, call Init with a distance per call, then step DoUpdateMove directly, so no frames are
 * run.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Engine.Scene;
using Anchor = Cinderwake.Battle.Stage.BezierCurve.Anchor;

namespace Cinderwake.Tests.Battle;

public sealed class PathMoverTests : FreshGameTest
{
    private readonly PathCom _mover;
    private readonly Transform _target;

    /// <summary>A straight curve along +z: points at z = 0, 1, 2, 3, 4.</summary>
    public PathMoverTests()
    {
        _target = new GameObject("target").Transform;
        var path = new GameObject("path");
        // Handles of a third of the length put the control points at z = 0, 4/3, 8/3 and 4, which
        // spaces the samples evenly.
        path.AddComponent<BezierCurve>()
            .SetAnchors(
                [
                    new Anchor(Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 4 / 3f)),
                    new Anchor(new Vector3(0, 0, 4), new Vector3(0, 0, -4 / 3f), Vector3.Zero),
                ],
                4
            );
        _mover = path.AddComponent<PathCom>();
    }

    [Fact]
    public void TheCurveIsSampledFromItsFirstAnchor_AlongItsHandles()
    {
        var curve = new GameObject("bend").AddComponent<BezierCurve>();
        curve.SetAnchors(
            [
                new Anchor(Vector3.Zero, Vector3.Zero, new Vector3(0, 0, 2)),
                new Anchor(new Vector3(4, 0, 4), new Vector3(-2, 0, 0), Vector3.Zero),
            ],
            2
        );
        Assert.Equal(3, curve.Points.Count);
        Assert.Equal(Vector3.Zero, curve.Points[0]);
        // Halfway along, the control points weigh 1, 3, 3 and 1 eighths: x = (3 × 2 + 4) / 8 =
        // 1.25 and z = (3 × 2 + 3 × 4 + 4) / 8 = 2.75.
        Assert.Equal(new Vector3(1.25f, 0, 2.75f), curve.Points[1]);
        Assert.Equal(new Vector3(4, 0, 4), curve.Points[2]);
    }

    [Fact]
    public void TheTargetMovesItsSpeedAFrame_FacingItsPath_AndEachLapRestartsAtTheSecondPoint()
    {
        _target.Position = Vector3.Zero;
        _target.Forward = Vector3.UnitX;
        _mover.Init(_target, 0.5f);
        var laps = 0;
        _mover.DoUpdateMove(() => laps++);
        Assert.Equal(new Vector3(0, 0, 0.5f), _target.Position);
        // One step turns the target only half of the way, from +x to the diagonal between +x and
        // +z.
        Assert.True(Vector3.Dot(_target.Forward, Vector3.Normalize(new Vector3(1, 0, 1))) > 0.999f);

        // Eight steps of 0.5 in total end exactly on the last point, and the lap is not counted
        // until the next step leaves it.
        for (var i = 0; i < 7; i++)
            _mover.DoUpdateMove(() => laps++);
        Assert.Equal((0, 4f), (laps, _target.Position.Z));
        // From the last point the way leads straight back to the point at z = 1.
        _mover.DoUpdateMove(() => laps++);
        Assert.Equal((1, 3.5f), (laps, _target.Position.Z));
    }

    [Fact]
    public void AStepLongerThanThePathLeavesTheTargetWhereItWas()
    {
        // No point on the path is 100 away, so the step finds no destination.
        _target.Position = Vector3.Zero;
        _mover.Init(_target, 100f);
        _mover.DoUpdateMove(null);
        Assert.Equal(Vector3.Zero, _target.Position);
    }
}
