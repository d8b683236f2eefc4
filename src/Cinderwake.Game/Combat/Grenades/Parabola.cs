/*
 * Computes a flight from elapsed time: Start fixes the velocities and vertical acceleration,
 * Advance adds a time step and evaluates the position, and EndFly stops it.
 */
using System.Numerics;

namespace Cinderwake.Combat;

/// <summary>A ballistic arc that ends exactly at its target after the flight time, and goes on past it.</summary>
public sealed class Parabola
{
    private static readonly Vector3 OutOfSight = new(0f, -1000f, 0f);

    public float _flyTime = 2f;
    public float _vyStart = 1f;
    public float _vx;
    public float _vz;
    public float _g;
    public Vector3 _throwPoint;
    public float CurrentFlyTime;
    public Vector3 LastAimingPoint;
    public bool _isStart;

    /// <summary>
    /// The flight time must not be zero, as it divides all three results.
    /// </summary>
    public void Start(Vector3 position, Vector3 targetPos, float flyTime, float ySpeed)
    {
        _throwPoint = position;
        CurrentFlyTime = 0f;
        LastAimingPoint = targetPos;
        _isStart = true;
        _flyTime = flyTime;
        _vx = (targetPos.X - position.X) / flyTime;
        _vz = (targetPos.Z - position.Z) / flyTime;
        _vyStart = targetPos.Y > position.Y ? ySpeed * 3f : ySpeed;
        // Solved so that the height matches the target at flyTime: level throw, flyTime 2, speed 4
        // gives -4, and at t = 2 the height is 4 × -4 / 2 + 2 × 4 = 0.
        _g = 2f * (targetPos.Y - position.Y - _vyStart * flyTime) / (flyTime * flyTime);
    }

    public Vector3 Advance(float dt)
    {
        if (!_isStart)
            return OutOfSight;
        CurrentFlyTime += dt;
        var t = CurrentFlyTime;
        return _throwPoint + new Vector3(t * _vx, t * t * _g / 2f + t * _vyStart, t * _vz);
    }

    public void EndFly() => _isStart = false;

    public float GetFlyTime() => CurrentFlyTime;
}
