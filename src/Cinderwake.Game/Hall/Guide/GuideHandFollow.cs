using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Hall;

/// <summary>
/// Keeps the tutorial hand on a target that moves (an enemy grenade in flight, a marker the view carries along):
/// every frame the hand, and the place its bob swings around, move as far as the target's point did.
/// </summary>
public sealed class GuideHandFollow : Component
{
    private Transform? _target;
    private Vector3 _local;
    private Vector2 _last;

    /// <summary>Follows the point <paramref name="local"/> of the target, from where the hand stands now.</summary>
    public void Follow(Transform target, Vector3 local)
    {
        (_target, _local) = (target, local);
        _last = TargetPoint(target);
    }

    public void Stop() => _target = null;

    /// <summary>Where the hand points, in world space (its bob swings around it), or null when it follows nothing.</summary>
    public Vector3? Point => _target is { } target && target.IsAlive() ? target.TransformPoint(_local) : null;

    protected override void Update()
    {
        if (_target is not { } target || !target.IsAlive() || Transform is not RectTransform hand)
            return;
        var now = TargetPoint(target);
        var moved = now - _last;
        _last = now;
        if (moved == Vector2.Zero)
            return;
        hand.AnchoredPosition += moved;
        GetComponent<UiAnimator>()?.ShiftRest(moved);
    }

    /// <summary>The followed point in the space the hand is laid out in.</summary>
    private Vector2 TargetPoint(Transform target)
    {
        var world = target.TransformPoint(_local);
        var point = Transform.Parent?.InverseTransformPoint(world) ?? world;
        return new Vector2(point.X, point.Y);
    }
}
