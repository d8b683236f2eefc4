using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The logic of one flight. The logical point runs along the aim line (from the camera for the player's shots)
/// and casts each physics step's hit ray; the visible model flies from the muzzle to the aimed point first.
/// </summary>
public partial class Bullet
{
    private const float SkipLength = 0.3162278f;
    private const float SplitSpeedShare = 0.3f;

    protected readonly BulletCom _com;
    public Vector3 _startPos;
    public Vector3 _speed;
    public Vector3 _lastPos;
    public Vector3 _vPos;
    public Vector3 _vStartPos;
    public Vector3 _vSpeed;
    public Vector3 _vLastPos;
    public bool _startFly;

    /// <summary>Flight-clock seconds at launch or at the last change of course.</summary>
    public double _time;
    public Human? _owner;

    /// <summary>The impact pool of the last impact, by side.</summary>
    public Core.EnemyHitEffectCache? _eHieEffect;
    public Core.PlayerHitEffectCache? _pHieEffect;
    public float _explosionRange;
    public float _boomRange;
    public float _explosionFalloff;
    public int _blindageAttack;
    public Transform? _trans;
    public SoundListObj? _soundAss;
    public string _id = "";
    public Action<string, bool, int>? _hittedCB;

    /// <summary>The last all-hits query of an armour-piercing bullet.</summary>
    public List<Engine.Physics.RaycastHit>? _hitInfos;
    public readonly List<Transform> _hitEffectList = [];
    public readonly List<Transform> _hitList = [];
    public bool _armorPiercer;
    public int _armorPiercerCentNum;
    public int _splitNum;
    public Transform? _safeTrans;
    public bool _reboundPiercer;
    public NearWeaponCom? _weapon;
    public int _layerMask;
    public Action<float, Action?>? _onFreeFun;
    public bool _changedSpeed;
    public int _nextEnableTrail;
    public float _baseSpeed;
    public float vFlyLenSqrt = 10f;
    public bool _isDrone;
    private bool _turnedThisStep;

    public Bullet(BulletCom com) => _com = com;

    public void RegFree(Action<float, Action?> free) => _onFreeFun = free;

    protected bool IsOwnerPlayer => _owner is { IsPlayer: true };

    protected static PlayerProperty? PlayerRecord => PlayerController.Instance?.Target?.Property;

    protected float SpeedFactor =>
        IsOwnerPlayer ? PlayerRecord?.PlayerBulletSpeedFactor() ?? 1f : PlayerRecord?.EnemyBulletSpeedFactor() ?? 1f;

    public virtual void Init(in Shot shot, SoundListObj? soundAss, string id)
    {
        _id = id;
        _hittedCB = shot.OnHit;
        _startPos = _lastPos = shot.From;
        _vStartPos = _vPos = _vLastPos = shot.SeenFrom;
        _trans = _com.Transform;
        var forward = Utils.SafeNormal(shot.Direction);
        _trans.SetPositionAndRotation(shot.From, LookRotation(forward));
        _owner = shot.Owner;
        _explosionRange = shot.ExplosionRange;
        _boomRange = shot.BoomRange;
        _explosionFalloff = shot.ExplosionFalloff;
        _blindageAttack = shot.BlindageAttack;
        _soundAss = soundAss;
        _baseSpeed = shot.Speed;
        _changedSpeed = false;
        _weapon = shot.Weapon;
        var k = shot.SplitNum >= 1 ? SplitSpeedShare : 1f;
        _vSpeed = _speed = forward * shot.Speed * k * SpeedFactor;
        ClearTrails(enable: true);
        if (IsOwnerPlayer)
            AimVisiblePath(shot.From, shot.SeenFrom, forward, shot.Speed * k, shot.SafeTrans);
        _startFly = true;
        _time = FlightClock.Now;
        _isDrone = shot.IsDrone;
        if (_trans.ChildCount > 0)
            _trans.GetChild(0).GameObject.SetActive(true);
        _armorPiercer = shot.ArmorPiercer;
        _armorPiercerCentNum = 0;
        _splitNum = shot.SplitNum;
        _safeTrans = shot.SafeTrans;
        _reboundPiercer = false;
        _layerMask = BuildLayerMask();
    }

    private void AimVisiblePath(Vector3 startPos, Vector3 vStartPos, Vector3 forward, float speed, Transform? safeTrans)
    {
        var layers = BlastLayers.Get();
        var mask = BlastLayers.Mask(layers.Default, layers.AimBody, layers.Enemy);
        if (!Physics.Raycast(vStartPos, forward, out var hit, 999f, mask) || ReferenceEquals(hit.Transform, safeTrans))
            return;
        vFlyLenSqrt = Vector3.DistanceSquared(vStartPos, hit.Point);
        if (vFlyLenSqrt > 0.01f)
            _speed = Utils.SafeNormal(hit.Point - startPos) * speed * (PlayerRecord?.PlayerBulletSpeedFactor() ?? 1f);
    }

    private int BuildLayerMask()
    {
        var layers = BlastLayers.Get();
        // Shots pass through falling bodies: the rigid-body solver does not give the same tumble from run to run,
        // and what a bullet strikes must not depend on it, or one seed would play two different battles.
        var passed = BlastLayers.Mask(layers.AimBody, layers.Conveyor, layers.Ragdoll);
        if (IsOwnerPlayer)
        {
            passed |= BlastLayers.Mask(layers.Player);
            if (!(PlayerRecord?.IsEnableBulletCollide() ?? false))
                passed |= BlastLayers.Mask(layers.Bullet);
        }
        else
            passed |= BlastLayers.Mask(layers.Enemy);
        return ~passed;
    }

    protected static Quaternion LookRotation(Vector3 forward)
    {
        if (forward == Vector3.Zero)
            return Quaternion.Identity;
        var up = MathF.Abs(forward.Y) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        return Engine.Maths.Rotation.LookRotation(forward, up);
    }

    public Vector3 GetSpeed() => _vSpeed;

    /// <summary>The pooled object's trails: cleared, then switched on or off.</summary>
    protected void ClearTrails(bool enable)
    {
        foreach (var trail in _com.Trails())
        {
            trail.Clear();
            trail.Enabled = enable;
        }
    }

    internal void Detach()
    {
        _trans = null;
        _owner = null;
        _eHieEffect = null;
        _pHieEffect = null;
        _startFly = false;
    }
}
