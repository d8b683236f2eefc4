using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Watches what the battle camera does with each drag report while aiming and what it should do. A report turns the
/// view toward the screen's degrees per pixel times the pixels moved since the last one (half that while the
/// crosshair rests on a target in the near view), a third of the way at 60 frames a second (20 per second). The
/// first report of a hold that the view can follow only marks where the drag starts, even when the hold began while
/// the soldier was still in cover, so the view does not jump by the way the finger went since the last hold. The view's own turn is taken around the camera's handling
/// of each report alone, so the aim assist's swings and the gun's kick in between do not count.
/// Made before the battle loads, so that it hears each report before the camera does.
/// </summary>
internal sealed class DragTurn : IDisposable
{
    private const float FollowPerSecond = 20f;

    private readonly (string Name, EventManger.EventFunc Handler)[] _events;
    private bool _fresh;
    private bool _onTarget;
    private Vector2 _last;
    private Vector3? _before;

    public DragTurn()
    {
        if (CameraManager.Instance is not null)
            throw new ScenarioFailure("drags are watched from before the battle's camera is made");
        _events =
        [
            (EventName.EVENT_C_IN_HOLD, _ => _fresh = true),
            (EventName.EVENT_C_IN_HOLD_MOVE, OnReport),
            (EventName.EVENT_CAMERA_ROTATE, _ => OnTurned()),
            (EventName.EVENT_AIM_TARGET_BEGIN, _ => _onTarget |= CameraManager.Instance?.State == CameraState.NearMode),
            (EventName.EVENT_AIM_TARGET_END, _ => _onTarget = false),
        ];
        foreach (var (name, handler) in _events)
            EventManger.Instance.Register(name, handler);
    }

    /// <summary>Degrees the drag reports since <see cref="Restart"/> should have turned the view: right, and down.</summary>
    public (float Yaw, float Pitch) Promised { get; private set; }

    /// <summary>Degrees the camera turned the view while it handled those reports: right, and down.</summary>
    public (float Yaw, float Pitch) Turned { get; private set; }

    public int Reports { get; private set; }

    private static bool CanTurn => PlayerController.Instance?.Target?.CanRotateCamera() == true;

    private static Vector3 View => CameraManager.Instance!.Transform.EulerAngles;

    /// <summary>Counts from here on; the hold and the drag's start point carry over.</summary>
    public void Restart()
    {
        Promised = Turned = (0f, 0f);
        Reports = 0;
    }

    /// <summary>Whether the view turned as promised, to a hundredth of the promise and of a degree.</summary>
    public bool AsPromised() => Close(Turned.Yaw, Promised.Yaw) && Close(Turned.Pitch, Promised.Pitch);

    public override string ToString() =>
        $"turned {Turned.Yaw:0.00} right and {Turned.Pitch:0.00} down of {Promised.Yaw:0.00} and {Promised.Pitch:0.00} promised by {Reports} reports";

    private static bool Close(float turned, float promised) =>
        MathF.Abs(turned - promised) <= 0.01f + 0.01f * MathF.Abs(promised);

    private void OnReport(object[] args)
    {
        if (args.Length == 0 || args[0] is not Vector2 at || !CanTurn || CameraManager.Instance is null)
            return;
        var moved = _fresh ? Vector2.Zero : at - _last;
        _fresh = false;
        _last = at;
        Reports++;
        var degrees =
            CameraManager.Instance.DegreesPerPixel
            * (_onTarget ? 0.5f : 1f)
            * MathX.Clamp01(Time.DeltaTime * FollowPerSecond);
        Promised = (Promised.Yaw + degrees * moved.X, Promised.Pitch - degrees * moved.Y);
        _before = View;
    }

    private void OnTurned()
    {
        if (_before is not { } before || CameraManager.Instance is null)
            return;
        var after = View;
        Turned = (Turned.Yaw + MathX.DeltaAngle(before.Y, after.Y), Turned.Pitch + MathX.DeltaAngle(before.X, after.X));
        _before = null;
    }

    public void Dispose()
    {
        foreach (var (name, handler) in _events)
            EventManger.Instance.Unregister(name, handler);
    }
}
