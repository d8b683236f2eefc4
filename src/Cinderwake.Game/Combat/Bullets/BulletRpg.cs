/*
 * Flies a launcher shell along a falling curve and ends it in a blast, or without one when it runs
 * out of range. Init sets the drop and the contact mask and gives an enemy's shell its target
 * volumes and warning. FlyStep then sweeps for contact, moves the shell and warns the player each
 * physics step, until OnTouchSth, EndFlight or BeHitted ends the flight. For a blast these fill
 * _hitDic through GetAllCollection and pass it to Utils.CheckHit; all finish in Biu, which frees
 * the shell. _startFly gates the flight, the touch and the shooting down.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>A launcher shell: a dropping curve, a thick contact ray and a blast; an enemy's shell can be shot down.</summary>
public sealed class BulletRpg : Bullet
{
    internal const string WarningPath = "r:Effects/other/shouleiTishi_01";
    private const float ContactRadius = 0.2f;
    /// <summary>
    /// A squared distance: the contact sweep stays off until the shell is more than 4 units from
    /// its start.
    /// </summary>
    private const float NoContactSqr = 16f;

    public Dictionary<int, Utils.CInfo> _hitDic = [];
    public float _dropG;
    public float _startTime;
    /// <summary>
    /// True for a player's shell and for an enemy's once shot down; it tells BoomCollect, and
    /// inverted CheckHit, whose side the blast is on.
    /// </summary>
    public bool _isPlayerShooted;
    /// <summary>
    /// True while an enemy's shell still warns the player; EndWarning uses it to announce the end
    /// only once.
    /// </summary>
    public bool _isSign;
    /// <summary>
    /// Hides the base class's field of the same name; the sweep in FlyStep reads this one.
    /// </summary>
    private new int _layerMask;
    private GameObject? _warning;

    public BulletRpg(BulletCom com)
        : base(com) { }

    public static int Only(params int[] ids) => BlastLayers.Mask(ids);

    public override void Init(in Shot shot, SoundListObj? soundAss, string id)
    {
        base.Init(shot with { SplitNum = 0 }, soundAss, id);
        // A shell flies at full speed but remembers its split generation, so split shells stop splitting.
        _splitNum = shot.SplitNum;
        _isSign = false;
        _startTime = 0f;
        var layers = BlastLayers.Get();
        // Like bullets, shells fly through falling bodies: their tumble differs from run to run, and a shell set off
        // by one would make one seed play two different battles.
        if (shot.Owner.IsPlayer)
        {
            // The firing weapon's row comes first, then the drone's; with neither, the drop is 0
            // and the shell flies straight.
            var record = shot.Weapon?._wp ?? (shot.Owner as Player)?.GetDroneWeaponData();
            _dropG = record?.bulletDropG ?? 0f;
            _isPlayerShooted = true;
            _layerMask = ~BlastLayers.Mask(layers.AimBody, layers.Conveyor, layers.Player, layers.Ragdoll);
        }
        else
        {
            _dropG = shot.Owner.GameObject.GetComponent<EnemyPersonAI>()?.GetWeaponData()?.bulletDropG ?? 0f;
            AddTargetVolumes(layers);
            // Set before AttachWarning, whose load callback builds nothing while the flag is
            // false.
            _isSign = true;
            AttachWarning();
            _isPlayerShooted = false;
            // The shell's own hit sphere (there for the player to shoot it down) lies where its contact sweep
            // starts, and enemy shells do not stop each other.
            _layerMask = ~BlastLayers.Mask(
                layers.AimBody,
                layers.Conveyor,
                layers.Enemy,
                layers.Bullet,
                layers.Ragdoll
            );
        }
    }

    /// <summary>
    /// The shell object is pooled and keeps its colliders between launches, so an existing capsule
    /// means the volumes are already there and must not be added again.
    /// </summary>
    private void AddTargetVolumes(BlastLayers layers)
    {
        var go = _com.GameObject;
        if (go.GetComponent<CapsuleCollider>() is not null)
            return;
        go.Layer = layers.Enemy;
        go.AddComponent<CapsuleCollider>().IsTrigger = true;
        if (go.Transform.ChildCount == 0)
            return;
        var aim = go.Transform.GetChild(0).GameObject;
        var volume = aim.AddComponent<CapsuleCollider>();
        volume.IsTrigger = true;
        volume.Center = Vector3.Zero;
        volume.Radius = 1.5f;
        aim.Layer = layers.AimBody;
    }

    /// <summary>One warning per shell, removed when the shell is freed.</summary>
    private void AttachWarning()
    {
        if (_warning is not null)
            return;
        ObjCache.StartLoad(
            [WarningPath],
            () =>
            {
                // The load may finish after the shell has been freed or its warning has ended;
                // building the warning then would leave it with nothing to remove it.
                if (ObjCache.GetObj(WarningPath) is not GameObject template || _trans is null || !_isSign)
                    return;
                _warning = GameObject.Instantiate(template);
                _warning.Transform.SetParent(_trans, false);
                _warning.Transform.LocalPosition = Vector3.Zero;
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private void DropWarning()
    {
        if (_warning is not null && !_warning.IsDestroyed)
            EngineObject.Destroy(_warning);
        _warning = null;
    }

    /// <summary>
    /// The order matters: the sweep checks the way ahead from the old position before the shell
    /// moves, and since a touch can end the flight, _startFly and _trans are tested again after it.
    /// </summary>
    public override void FlyStep()
    {
        if (!_startFly)
            return;
        if (_owner is null || _owner.IsDestroyed || _trans is null)
        {
            // A shell whose owner is gone must not hang in the air with its warning.
            EndWarning();
            Free();
            return;
        }
        // Forward travel runs on the wall clock, while the drop counts physics steps in
        // _startTime. The drop is _dropG times the time squared, with no half: a _dropG of 2 after
        // 3 seconds lowers the shell by 18.
        var t = (float)(FlightClock.Now - _time);
        _startTime += Engine.Timing.Time.FixedDeltaTime;
        var drop = new Vector3(0f, -_dropG * _startTime * _startTime, 0f);
        // Two paths share the drop: v is the offset from _startPos, w the one from _vStartPos.
        var v = _speed * t + drop;
        var w = _vSpeed * t + drop;
        var d2 = Vector3.DistanceSquared(_startPos, _trans.Position);
        if (d2 > NoContactSqr)
        {
            var length = Vector3.Distance(_startPos + v, _lastPos);
            if (Physics.SphereCast(_vPos, ContactRadius, Utils.SafeNormal(_vSpeed), out var hit, length, _layerMask))
                OnTouchSth(hit.Collider, hit.Point);
        }
        if (_startFly && _trans is not null)
        {
            // The shell is shown on the path from _startPos until that offset's squared length
            // reaches vFlyLenSqrt, then on the path from _vStartPos. Despite its name, vFlyLenSqrt
            // is compared with a squared length.
            var position = vFlyLenSqrt > v.LengthSquared() ? _startPos + v : _vStartPos + w;
            _trans.Position = position;
            _lastPos = position;
            // _vPos follows the second path even while the shell is shown on the first; the next
            // sweep starts there and blasts are centred there.
            _vPos = _vLastPos = _vStartPos + w;
        }
        WarnPlayer();
        if (_trans is null || !_startFly)
            return;
        // The flight ends beyond 50 units (2500 squared), measured from where the shell stood
        // before this step's move, or just above the ground.
        if (d2 > 2500f || _trans.Position.Y < 0.1f)
            EndFlight();
    }

    private object[]? _warnSign;

    private void WarnPlayer()
    {
        if (!_isSign || _trans is null)
            return;
        var playerZ = PlayerController.Instance?.Target?.Position.Z ?? 0f;
        // The warning stops once the shell is less than 1 unit ahead of the player in Z: at 5.5
        // against 5 it ends, at 7 it goes on. With no player, 0 stands for the player's Z.
        if (_vPos.Z - playerZ < 1f)
            EndWarning();
        else
        {
            // The warning goes out every step of the flight: one argument list serves them all.
            var sign = _warnSign ??= [_trans, 1f];
            sign[0] = _trans;
            EventManger.Instance.Trigger(EventName.EVENT_ENEMY_DIS, sign);
        }
    }

    private void EndWarning()
    {
        if (!_isSign)
            return;
        // Cleared first, so a second call returns at the guard and EVENT_BOOM_OUT is not sent
        // again from here.
        _isSign = false;
        if (_trans is not null)
            EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, _trans);
        DropWarning();
    }

    /// <summary>
    /// Only a shell that came down to the ground blasts; one that ran out of range just ends. The
    /// caller must have checked _trans.
    /// </summary>
    private void EndFlight()
    {
        var position = _trans!.Position;
        if (position.Y < 0.1f)
        {
            GetAllCollection(BlastLayers.Get().Enemy);
            Utils.CheckHit(!_isPlayerShooted, position, _owner, _hitDic, Enemy.EHurtType.defaultType, _isDrone, -1);
        }
        _startFly = false;
        Biu(Utils.MaterialType.stone, position, null, true);
    }

    public override void OnTouchSth(Collider other, Vector3 pos)
    {
        if (_owner is null || _owner.IsDestroyed || !_startFly)
            return;
        var layers = BlastLayers.Get();
        var (target, enemy) = FindTarget(other);
        if (IsOwnerPlayer)
        {
            // Returning here leaves the shell flying on, untouched by other bullets and by the
            // cover it may pass.
            if (target.Name.StartsWith("Bullet_", StringComparison.Ordinal) || ReferenceEquals(target, _safeTrans))
                return;
            // Each split passes on a generation one higher, which bounds the chain: with a count
            // of 2, generations 0 and 1 split and generation 2 does not.
            if (enemy is not null && _owner is Player player && _splitNum < player.Property.BulletRefractionCount())
                EventManger.Instance.Trigger(EventName.EVENT_SPLIT_SHOOT, _splitNum + 1, _owner, target, _weapon!, pos);
        }
        var v0 = _vPos;
        if (IsOwnerPlayer)
        {
            GetAllCollection(layers.Enemy);
            Utils.CheckHit(!_isPlayerShooted, v0, _owner, _hitDic, Enemy.EHurtType.defaultType, _isDrone, -1);
            if (other.GameObject.Layer == layers.Enemy)
                SetOffProjectile(target.GameObject);
        }
        else
        {
            GetAllCollection(other.GameObject.Layer == layers.Player ? layers.Player : layers.Enemy);
            Utils.CheckHit(!_isPlayerShooted, v0, _owner, _hitDic, Enemy.EHurtType.defaultType, _isDrone, -1);
        }
        var material = Utils.GetMaterialType(other.GameObject);
        if (material == Utils.MaterialType.unknown)
            Log.Error("unknown material " + other.GameObject.Name);
        Utils.Shake(false);
        // The warning and the sound need the shell's transform, so they come before Biu, which
        // frees the shell.
        EndWarning();
        if (_trans is not null)
            CombatSound.Play(ESoundGroup.Boom, null, _trans.Position, Explosions.Sound);
        Biu(material, pos, target, true);
    }

    /// <summary>
    /// Climbs from the collider to the nearest object holding an Enemy, or a Player for an enemy's
    /// shell. If none is found it stops at the root, so the target is always set, while the enemy
    /// may be null.
    /// </summary>
    private (Transform Target, Enemy? Enemy) FindTarget(Collider other)
    {
        var t = other.Transform;
        while (t.Parent is not null)
        {
            if (
                IsOwnerPlayer
                    ? t.GameObject.GetComponent<Enemy>() is not null
                    : t.GameObject.GetComponent<Player>() is not null
            )
                break;
            t = t.Parent;
        }
        return (t, IsOwnerPlayer ? t.GameObject.GetComponent<Enemy>() : null);
    }

    /// <summary>
    /// Projectiles are recognised by the start of their object name, so renaming those templates
    /// would stop them being set off. A shell reached this way comes back into BeHitted.
    /// </summary>
    private static void SetOffProjectile(GameObject target)
    {
        if (target.Name.StartsWith("shoulei", StringComparison.Ordinal))
            target.GetComponent<Boom>()?.BeHitted();
        else if (target.Name.StartsWith("Rpg_", StringComparison.Ordinal))
            target.GetComponent<BulletCom>()?.BeHitted();
    }

    /// <summary>Shot down by the player: the blast hurts the enemies around it and spares the player.</summary>
    public override void BeHitted()
    {
        if (!_startFly || IsOwnerPlayer || _owner is null || _owner.IsDestroyed)
            return;
        // Must be set before GetAllCollection, which hands it to BoomCollect to choose the side
        // that is hurt.
        _isPlayerShooted = true;
        _startFly = false;
        EventManger.Instance.Trigger(EventName.EVENT_HIT_RPG);
        GetAllCollection(BlastLayers.Get().Enemy);
        Utils.CheckHit(false, _vPos, _owner, _hitDic, Enemy.EHurtType.defaultType, _isDrone, -1);
        if (_trans is null)
            return;
        var position = _trans.Position;
        CombatSound.Play(ESoundGroup.Boom, null, position, Explosions.Sound);
        _isSign = false;
        EventManger.Instance.Trigger(EventName.EVENT_BOOM_OUT, _trans);
        DropWarning();
        Biu(Utils.MaterialType.metal, position, null, true);
    }

    /// <summary>A shell always ends at its impact, armour piercing or not.</summary>
    public override void Biu(Utils.MaterialType type, Vector3 pos, Transform? root, bool isNeedFree)
    {
        _armorPiercer = false;
        _reboundPiercer = false;
        base.Biu(type, pos, root, isNeedFree);
        // Frees only a shell that still has its transform. The warning goes in either case, or it
        // would stay on the pooled object into the next launch.
        if (_trans is not null && isNeedFree)
            Free();
        DropWarning();
    }

    /// <summary>
    /// Shows the large explosion, strikes covers and parts around _vPos and leaves the victims in
    /// _hitDic for the CheckHit that follows. The layer does not narrow the search: it matters only
    /// for an enemy's shell, where the bunker layer leaves parts unstruck.
    /// </summary>
    public void GetAllCollection(int layer)
    {
        var center = _vPos;
        Explosions.ShowLarge(Explosions.Large, center);
        _hitDic.Clear();
        var layers = BlastLayers.Get();
        var owner = _owner;
        _hitDic = Utils.BoomCollect(
            center,
            _explosionRange,
            owner,
            _isPlayerShooted,
            (cover, collider) =>
                cover.BeHitted(
                    new Hit(
                        owner,
                        collider,
                        center - collider.Transform.Position,
                        Boom._slo,
                        "-1",
                        0,
                        Enemy.EHurtType.defaultType,
                        false
                    )
                    {
                        HitNum = _blindageAttack,
                    }
                ),
            (part, collider) =>
            {
                // A player's own blast does not strike the player's parts.
                if (owner is { IsPlayer: true } && collider.GameObject.Layer == layers.Player)
                    return;
                if (owner is { IsPlayer: false } && layer == layers.Bunker)
                    return;
                part.BeHitted(
                    new Hit(
                        owner,
                        collider,
                        center - collider.Transform.Position,
                        _soundAss,
                        _id,
                        0,
                        Enemy.EHurtType.defaultType,
                        _isDrone
                    )
                    {
                        HitNum = _blindageAttack,
                    }
                );
            }
        );
    }
}
