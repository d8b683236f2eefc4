using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>
/// The aim assist: when the crosshair leaves a target, the camera waits a moment and then turns onto the next enemy
/// on that side by itself (30 frames of waiting, 20 after a kill, then 8 frames of turning).
/// </summary>
public sealed class AssistedAiming
{
    public enum ELeftOrRight
    {
        left = -1,
        middle = 0,
        right = 1,
    }

    public const int MoveWaitFrame = 30;
    public const int MoveDeadFrame = 20;
    public const int MoveFrame = 8;

    public int _shortLookFrame;
    public ELeftOrRight _lastLeftRight = ELeftOrRight.middle;
    public Transform? _shortLook;
    public Vector3 _shortLookFix;
    public bool _useShortLook = true;

    public void SetShortLook(Transform lookTrans, Vector3 fix, bool isDead)
    {
        if (_shortLookFrame >= 1 || !_useShortLook)
            return;
        _shortLookFrame = (isDead ? MoveDeadFrame : MoveWaitFrame) + MoveFrame;
        _shortLook = lookTrans;
        _shortLookFix = fix;
    }

    public void CheckNearAim(Transform target)
    {
        if (_shortLookFrame < 1)
            return;
        if (CameraManager.IsThreat(target.Name))
        {
            _shortLookFrame = 0;
            return;
        }
        // The aim check hands over the enemy's root, which carries the enemy itself; a part below it names its parent.
        var enemy = target.GameObject.GetComponent<Enemy>() ?? target.Parent?.GameObject.GetComponent<Enemy>();
        if (
            enemy is not null
            && !enemy.IsDead()
            && _shortLook.IsAlive()
            && _shortLook != target
            && _shortLook != target.FindDeep("AimBody")
        )
            _shortLookFrame = 0;
    }

    public void StopAim() => _shortLookFrame = 0;

    public void SetLookLeftRight(ELeftOrRight side) => _lastLeftRight = side;

    public void UpdateAim(Transform rig)
    {
        if (Game.Level.GamePlay?.PlayMode is GamePlayMode.Zombie or GamePlayMode.ActivityYear)
            return;
        if (!_shortLook.IsAlive() || _shortLookFrame <= 0)
            return;
        var yaw = Utils.GetDegreeAcross(Vector3.UnitZ, rig.Forward);
        var bearing = Utils.GetDegreeAcross(Vector3.UnitZ, _shortLook!.Position);
        if (
            _lastLeftRight == ELeftOrRight.left && yaw < bearing
            || _lastLeftRight == ELeftOrRight.right && yaw > bearing
        )
        {
            _shortLookFrame = 0;
            return;
        }
        _shortLookFrame--;
        if (_shortLookFrame > MoveFrame - 1 || _shortLook.Position.Z <= 1f)
            return;
        var goal = Engine.Maths.Rotation.LookRotation(_shortLook.Position + _shortLookFix - rig.Position);
        rig.Rotation =
            _shortLookFrame > 0
                ? Engine.Maths.Rotation.Lerp(rig.Rotation, goal, MathX.Clamp01(Time.DeltaTime * 12f))
                : goal;
    }
}
