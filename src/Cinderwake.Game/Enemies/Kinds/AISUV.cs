using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies.Kinds;

/// <summary>The SUV: it swerves four metres aside, at most once every 5 s, when the player aims at it.</summary>
public sealed class AISUV : EnemyVehicleAI
{
    private const float SwerveSeconds = 5f;
    private const float SwerveSpeed = 4f;
    private const float SwerveWidth = 4f;

    public bool _isMoving;
    private bool _listeningFire;

    public override void Init()
    {
        base.Init();
        Board.Set(KeyEnemyState, 0);
        EventManger.Instance.Register(EventName.EVENT_READY_FIRE, BeFired);
        _listeningFire = true;
    }

    public void BeFired(object[] args)
    {
        if (_vehicle is not { } vehicle || vehicle.IsDestroyed || !IsCanUseNav() || _isMoving || vehicle.IsDead())
            return;
        if (args.Length < 2 || Convert.ToInt32(args[1], System.Globalization.CultureInfo.InvariantCulture) != GUID)
            return;
        // Aimed at while still driving in, it swerves and then drives on to its spot in the field: standing where
        // the swerve left it, far out beyond the guns' reach, its stage could never be cleared.
        var drivingIn = Board.Get<int>(KeyEnemyState) <= 1;
        var left = vehicle.Position.X > 0f;
        var target = vehicle.Position + (left ? -1f : 1f) * vehicle.Transform.Right * SwerveWidth;
        // A standing one never swerves into another's place: it holds where the swerve ends.
        if (!drivingIn && !EnemyPlacement.Clear(EnemyPlacement.Vehicle(target, Footprint), EnemyPlacement.HeldBy(this)))
            return;
        StartRoutine(DelayCanNextMove());
        vehicle.InitSpeed(SwerveSpeed);
        _isMoving = true;
        if (left)
            vehicle.TurnLeft();
        else
            vehicle.TurnRight();
        if (!drivingIn)
            HoldPlace(target);
        vehicle.MoveTo(
            target,
            () =>
            {
                if (drivingIn)
                    MoveTo();
                else
                    SaveState(2);
            }
        );
    }

    private System.Collections.IEnumerator DelayCanNextMove()
    {
        yield return new WaitForSeconds(SwerveSeconds);
        _isMoving = false;
    }

    /// <summary>Straightens the heading towards the road every frame.</summary>
    protected override void Update()
    {
        if (Battle.Game.Level.GamePlay?.IsPause == true || _vehicle is not { IsDestroyed: false } vehicle)
            return;
        var forward = Vector3.Lerp(vehicle.Transform.Forward, Vector3.UnitZ, Engine.Timing.Time.DeltaTime);
        if (forward.LengthSquared() > 1e-6f)
            vehicle.Transform.Forward = Vector3.Normalize(forward);
    }

    public override void Dead()
    {
        StopFire();
        base.Dead();
    }

    private void StopFire()
    {
        if (!_listeningFire)
            return;
        _listeningFire = false;
        EventManger.Instance.Unregister(EventName.EVENT_READY_FIRE, BeFired);
    }

    protected override void OnDestroy()
    {
        StopFire();
        base.OnDestroy();
    }
}
