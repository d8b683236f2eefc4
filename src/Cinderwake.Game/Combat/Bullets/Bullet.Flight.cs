using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;

namespace Cinderwake.Combat;

public partial class Bullet
{
    private const float FreeDistanceSqr = 900f;
    private const float FreeDistanceAfterTurnSqr = 300f;

    /// <summary>One physics step of flight.</summary>
    public virtual void FlyStep()
    {
        if (_owner is null || _owner.IsDestroyed || _trans is null)
        {
            Free();
            return;
        }
        // The distance limits measure where the model stood before this step's move, so the step that carries it
        // past them still tests its hits.
        var d2 = Vector3.DistanceSquared(_startPos, _trans.Position);
        _turnedThisStep = false;
        if (_startFly)
        {
            var t = (float)(FlightClock.Now - _time);
            var v = _speed * t;
            var w = _vSpeed * t;
            TestHits(_startPos + v);
            if (_trans is not null && !_turnedThisStep)
            {
                var position = IsOwnerPlayer && vFlyLenSqrt > v.LengthSquared() ? _startPos + v : _vStartPos + w;
                _trans.Position = position;
                _lastPos = position;
                _vPos = _vLastPos = _vStartPos + w;
            }
        }
        RestoreTrails();
        // A bullet turned this step starts over from the turning point, where it now stands.
        FreeWhenOut(_turnedThisStep ? 0f : d2);
    }

    /// <summary>
    /// Casts this step's hit ray. The first 0.32 m of an ordinary bullet's visible flight are passed over (the
    /// muzzle sits inside the shooter), but the rest of the step is always tested.
    /// </summary>
    private void TestHits(Vector3 nextVisible)
    {
        var length = Vector3.Distance(nextVisible, _lastPos);
        var skip = 0f;
        if (_splitNum < 1)
        {
            var before = Vector3.Distance(_lastPos, _startPos);
            skip = MathF.Max(0f, SkipLength - before);
            if (skip >= length)
                return;
        }
        var dir = Utils.SafeNormal(_vSpeed);
        if (dir == Vector3.Zero)
            return;
        var origin = _vPos + dir * skip;
        var reach = length - skip;
        if (_armorPiercer)
        {
            _hitInfos = Physics.RaycastAll(origin, dir, reach, _layerMask);
            foreach (var hit in _hitInfos)
            {
                if (_trans is null || _turnedThisStep)
                    return;
                OnTouchSth(hit.Collider, hit.Point);
            }
            return;
        }
        if (Physics.Raycast(origin, dir, out var nearest, reach, _layerMask))
            OnTouchSth(nearest.Collider, nearest.Point);
    }

    private void RestoreTrails()
    {
        if (_nextEnableTrail >= 0)
            return;
        _nextEnableTrail++;
        if (_nextEnableTrail == 0 && _trans is not null)
            ClearTrails(enable: true);
    }

    private void FreeWhenOut(float d2)
    {
        if (_trans is null)
            return;
        var position = _trans.Position;
        if (
            (d2 > FreeDistanceSqr && !_changedSpeed)
            || (d2 > FreeDistanceAfterTurnSqr && _changedSpeed)
            || position.Z < -8f
            || position.Y < 0f
        )
            Free();
    }

    /// <summary>Turns the bullet at <paramref name="startPos"/>; the step that turns it ends at the turning point.</summary>
    public void SetSpeed(Vector3 startPos, Vector3 speed, Collider? collider)
    {
        if (_trans is null)
        {
            Log.Info("?????");
            return;
        }
        _changedSpeed = true;
        var forward = HeldLow(Utils.SafeNormal(speed), _vSpeed);
        _trans.Rotation = LookRotation(forward);
        _time = FlightClock.Now;
        _trans.Position = startPos;
        _vStartPos = _startPos = _lastPos = startPos;
        _vPos = _vLastPos = startPos;
        _turnedThisStep = true;
        _vSpeed = _speed = forward * _baseSpeed * SpeedFactor;
        vFlyLenSqrt = 0f;
        _reboundPiercer = true;
        ClearTrails(enable: false);
        _nextEnableTrail = -1;
        if (collider is null)
            return;
        var material = Utils.GetMaterialType(collider.GameObject);
        if (material == Utils.MaterialType.unknown)
            Log.Error("unknown material " + collider.GameObject.Name + " of " + collider.Transform.Root.Name);
        BiuSound(material, startPos);
        Biu(material, startPos, null, false);
    }

    /// <summary>
    /// Degrees over the horizon that a turned bullet may climb: a ricochet off a shield or an enemy round knocked
    /// aside skims on as low as an aimed shot flies, instead of streaking up into the sky. Turns are random spins
    /// about an axis, which point a bullet anywhere, straight up included.
    /// </summary>
    public const float MostRiseAfterTurn = 8f;

    /// <summary>
    /// The direction with its climb held to <see cref="MostRiseAfterTurn"/> and its heading kept; one that points
    /// straight up takes the heading the bullet had before.
    /// </summary>
    public static Vector3 HeldLow(Vector3 direction, Vector3 before)
    {
        var rise = MostRiseAfterTurn * MathF.PI / 180f;
        if (direction.Y <= MathF.Sin(rise))
            return direction;
        var heading = direction with { Y = 0f };
        if (heading.LengthSquared() < 1e-6f)
            heading = before with { Y = 0f };
        heading = heading.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(heading);
        return heading * MathF.Cos(rise) + Vector3.UnitY * MathF.Sin(rise);
    }

    public void Free()
    {
        var free = _onFreeFun;
        _trans = null;
        _owner = null;
        _eHieEffect = null;
        _pHieEffect = null;
        _startFly = false;
        if (_armorPiercer)
        {
            _hitEffectList.Clear();
            _hitList.Clear();
        }
        _onFreeFun = null;
        free?.Invoke(0f, null);
    }

    /// <summary>A plain bullet cannot be shot down.</summary>
    public virtual void BeHitted() { }
}
