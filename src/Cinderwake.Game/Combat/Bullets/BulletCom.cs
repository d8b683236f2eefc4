using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The pooled object of every bullet and rocket shell; a fresh logic flies it each launch.</summary>
public sealed class BulletCom : EffectBase
{
    public static int GUID_PLAYER;
    public static int GUID_ENEMY;

    public Bullet? _bulletLogic;
    public string _id = "";
    public bool _isOwnerPlayer;
    public float _speed;
    private float? _tracerTime;

    // The tracer kept without a path since the launch, and the frame from which it keeps its own time again.
    private TrailRenderer? _pathless;
    private int _pathBackFrom;
    private readonly List<TrailRenderer> _trails = [];
    private Action<float, Action?>? _free;

    static BulletCom() =>
        FreshGame.OnReset(() =>
        {
            GUID_PLAYER = 0;
            GUID_ENEMY = 0;
        });

    public static void ReInitBulletNum(bool isPlayer)
    {
        if (isPlayer)
            GUID_PLAYER = 0;
        else
            GUID_ENEMY = 0;
    }

    /// <summary>Fires this bullet: a grenade launcher's flies as a shell, every other weapon's as a plain bullet.</summary>
    public void Init(WeaponType type, string shootIndex, in Shot shot)
    {
        _speed = shot.Speed;
        _isOwnerPlayer = shot.Owner.IsPlayer;
        _id =
            shootIndex
            + "_"
            + (_isOwnerPlayer ? GUID_PLAYER++ : GUID_ENEMY++).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );
        _bulletLogic = type == WeaponType.GrenadeLauncher ? new BulletRpg(this) : new Bullet(this);
        _bulletLogic.RegFree(_free ??= Free);
        _bulletLogic.Init(shot, Boom._slo, _id);
        ResetTracer();
    }

    /// <summary>
    /// The tracer forgets the path of the last flight: it keeps no time for one frame, then its own time again
    /// (taken once, so a relaunch inside that frame does not keep the zero).
    /// </summary>
    private void ResetTracer()
    {
        if (Transform.ChildCount == 0 || Transform.GetChild(0).ChildCount == 0)
            return;
        if (Transform.GetChild(0).GetChild(0).GameObject.GetComponent<TrailRenderer>() is not { } trail)
            return;
        _tracerTime ??= trail.Time;
        trail.Time = 0f;
        trail.Clear();
        // Bullets launch many times a second: the next frame's update gives the time back, with no routine made.
        _pathless = trail;
        _pathBackFrom = Engine.Timing.Time.FrameCount + 1;
    }

    protected override void OnUpdate()
    {
        if (_pathless is not { } trail || Engine.Timing.Time.FrameCount < _pathBackFrom)
            return;
        trail.Time = _tracerTime ?? trail.Time;
        _pathless = null;
    }

    public Vector3 GetSpeed() => _bulletLogic?.GetSpeed() ?? Vector3.Zero;

    public void SetSpeed(Vector3 startPos, Vector3 speed) => _bulletLogic?.SetSpeed(startPos, speed, null);

    public void BeHitted() => _bulletLogic?.BeHitted();

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        _bulletLogic?.FlyStep();
    }

    protected override void OnFree()
    {
        base.OnFree();
        Transform.Position = new Vector3(0f, 1000f, -1000f);
        var logic = _bulletLogic;
        _bulletLogic = null;
        logic?.Detach();
    }

    /// <summary>The tracers under the bullet, gathered afresh into a list kept for the bullet's life.</summary>
    internal List<TrailRenderer> Trails()
    {
        GameObject.GetComponentsInChildren(_trails, includeInactive: true);
        return _trails;
    }
}
