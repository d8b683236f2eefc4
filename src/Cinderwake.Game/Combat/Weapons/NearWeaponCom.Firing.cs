/*
 * Runs the gun frame by frame: looks for a target, fires by itself when one is in sight, and
 * handles spread, recoil and bullets. Update calls CheckRed first, because CheckFire relies on the
 * _checkedRed it leaves, and CheckReload after both. CheckFire spawns no bullet itself; it raises
 * EVENT_FIRE with the spread and muzzle position, while onHit takes a list of directions and
 * spawns a bullet for each through FireOne. LateUpdate then lets the recoil fall, reading the
 * _isDelayFire flag and shot count that CheckFire set.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public partial class NearWeaponCom
{
    /// <summary>
    /// Seconds the sight must rest on a target before the first shot.
    /// </summary>
    protected const float OnTargetDelay = 0.2f;
    /// <summary>
    /// Limits the shot count that DecayPunchAngle drains by 5 at a time, so even a long burst is
    /// forgotten in three steps: 10, 5, 0.
    /// </summary>
    private const int BurstCap = 15;
    private const string TintedMuzzle = "r:Effects/muzzleFXs/muzzleFXs/muzzle_04";
    private const float BulletLife = 3f;

    private static bool Paused => Game.Level.GamePlay?.IsPause ?? false;

    protected override void Update()
    {
        // Stands before the pause check, so the magazine is hung even while the game is paused,
        // and is tried again each frame until the flag is set.
        if (!_magazineHung)
            HangMagazine();
        if (Paused)
            return;
        var dt = Engine.Timing.Time.DeltaTime;
        CheckRed();
        var fired = false;
        var player = PlayerController.Instance?.Target;
        if (_canFire && player is not null && !player.IsDead())
        {
            // While _outTime runs the gun cannot fire; in the frame it drops below 0 the gun goes
            // idle and may shoot at once.
            if (_outTime > 0f)
            {
                _outTime -= dt;
                if (_outTime < 0f)
                {
                    _animator?.SetInteger(GunState, (int)ENearWeaponState.idle);
                    fired = CheckFire();
                }
            }
            else if (_nextFireTime - dt < 0f)
                fired = CheckFire();
        }
        if (!fired)
        {
            // Without a shot the spread shrinks by 1 per second. _lastFireTime moves to now each
            // time, so the same stretch is not subtracted twice.
            _accuracy -= Now - _lastFireTime;
            _lastFireTime = Now;
            ClampAccuracy();
        }
        EventManger.Instance.Trigger(EventName.EVENT_CHANGE_ACCURACY, _accuracy);
        CheckReload();
        // Runs after CheckFire, so a new interval already loses the current frame. With 0.1 s and
        // frames of 0.04 s it goes 0.06, 0.02, and the next check sees a value below 0: the gun
        // fires 0.08 s after the last shot.
        _nextFireTime = _nextFireTime > 0f ? _nextFireTime - dt : 0f;
    }

    protected override void LateUpdate()
    {
        if (!Paused)
            DecayPunchAngle();
    }

    /// <summary>
    /// The names run against the numbers: maxAccuracy is the smallest spread and minAccuracy the
    /// largest. With limits of 1 and 5, a spread of 6 becomes 5.
    /// </summary>
    private void ClampAccuracy()
    {
        if (_accuracy < _wp.maxAccuracy)
            _accuracy = _wp.maxAccuracy;
        else if (_accuracy > _wp.minAccuracy)
            _accuracy = _wp.minAccuracy;
    }

    /// <summary>
    /// A negative answer from the ray means nothing to shoot at; listeners then get -1. The event
    /// goes out every unpaused frame, not only on a change.
    /// </summary>
    public virtual void CheckRed()
    {
        var answer = BattleFrontSight.CheckEnemyRay(out var target, out var isEnemy, out var direct);
        _checkedRed = answer >= 0;
        EventManger.Instance.Trigger(
            EventName.EVENT_READY_FIRE,
            _checkedRed,
            _checkedRed ? answer : -1,
            target!,
            isEnemy,
            direct
        );
    }

    public virtual bool CheckFire()
    {
        // An empty magazine starts the reload and restores the aiming delay, so the gun has to
        // settle on a target again afterwards.
        if (_capacity < 1)
        {
            _lastCheckTime = OnTargetDelay;
            CheckNoCapacityChangeWeapon();
            return false;
        }
        if (!_checkedRed)
        {
            _lastCheckTime = OnTargetDelay;
            // Asks the animator whether it was firing, so EVENT_STOP_FIRE goes out once as the
            // sight leaves the target and not in every frame off it.
            if (_animator is not null && _animator.GetBool("fire"))
            {
                _animator.SetBool("fire", false);
                EventManger.Instance.Trigger(EventName.EVENT_STOP_FIRE);
            }
            return false;
        }
        // Shots do not restore this delay. Once below 0 it stays there, and only the shot interval
        // holds back the rest of the burst.
        _lastCheckTime -= Engine.Timing.Time.DeltaTime;
        if (_lastCheckTime >= 0f)
            return false;
        AdjustLoudness();
        PlayShotSounds();
        _lastFireTime = Now;
        // Must come before UseCapacity, as it tests the count before the shot. The visible
        // magazine stays as it is when no cartridge is used, or when ChangeCapacity is holding the
        // count up at its floor.
        if (!_isUnless66 && !(_isUnless5 && _capacity < 5))
            _mb?.ConsumeAmmo();
        _isDelayFire = true;
        _shotsFired++;
        if (!_isUnless66)
            UseCapacity();
        _nextFireTime = ShotInterval;
        if (_animator is not null)
        {
            _animator.SetBool("fire", true);
            // Plays from time 0, so each shot restarts the animation even if the last one has not
            // finished.
            _animator.Play("Assault_Fire", 0, 0f);
            _animator.SetInteger(GunState, (int)ENearWeaponState.idle);
        }
        var firePos = Transform.Find("firePos")?.Position ?? Transform.Position;
        // Sends the spread from before this shot; the growth added below counts from the next one.
        EventManger.Instance.Trigger(EventName.EVENT_FIRE, _accuracy, _wp.ammo, firePos);
        _accuracy += _wp.diffusion;
        ClampAccuracy();
        KickBack();
        return true;
    }

    /// <summary>
    /// Without an owner it passes 1 of 1 hit points, which is full health.
    /// </summary>
    private float ShotInterval => _wp.GetShootInterval(_owner?.CurHp ?? 1, _owner?.MaxHp ?? 1);

    private void AdjustLoudness()
    {
        var size = _wp.CartridgeCapacity;
        // At half a magazine or more the level is fixed at -2. Below that each shot raises it by
        // 15 / size, so 0.5 for a magazine of 30, and falls back to 0 once it would pass 5.
        if (size > 0 && _capacity * 100 / size >= 50)
            CombatSound.SetMixerParam("Weap_Mechanic_Volume", -2f);
        else if (size > 0)
        {
            var v = 5f / size * 3f + CombatSound.GetMixerParam("Weap_Mechanic_Volume");
            CombatSound.SetMixerParam("Weap_Mechanic_Volume", v <= 5f ? v : 0f);
        }
        // A gap of more than two intervals counts as a new burst and starts at 5; following shots
        // go 3.5, 2, 0.5 and on down to -5.
        if (Now - _currentCheckTime > 2f * ShotInterval)
            CombatSound.SetMixerParam("Weap_Main_Volume", 5f);
        else
            CombatSound.SetMixerParam(
                "Weap_Main_Volume",
                MathF.Max(CombatSound.GetMixerParam("Weap_Main_Volume") - 1.5f, -5f)
            );
        _currentCheckTime = Now;
    }

    private void PlayShotSounds()
    {
        var at = Transform.Position;
        CombatSound.Play(ESoundGroup.WeapMechanic, null, at, _wp.WeaponSound + "/Mechanic", -1, false, true);
        CombatSound.Play(ESoundGroup.WeapMain, null, at, _wp.WeaponSound + "/Fire", -1, false, true);
        CombatSound.Play(ESoundGroup.WeapLfe, null, at, _wp.WeaponSound + "/LFE", -1, false, true);
        CombatSound.Play(ESoundGroup.WeapAtoms, null, at, _wp.WeaponSound + "/Atmo", -1, false, true);
    }

    /// <summary>
    /// Relies on CheckFire having counted the shot already. With a base of 1 and a modifier of 0.2,
    /// the first shot kicks 1 and the third 1 + 0.2 * 3 = 1.6.
    /// </summary>
    public void KickBack()
    {
        var kick = _wp.b_UpBase;
        if (_shotsFired != 1)
            kick += _wp.b_UpModifier * _shotsFired;
        float angle;
        if (kick + _kickBackPunchAngle >= _wp.b_UpMax)
        {
            // Near the limit only the part that still fits is recorded, since onRotateCamera uses
            // _lastKickUp as the rise left to make up for.
            _lastKickUp = _wp.b_UpMax - _kickBackPunchAngle;
            angle = _wp.b_UpMax;
        }
        else
        {
            _lastKickUp = kick;
            angle = _kickBackPunchAngle + kick;
        }
        _kickBackDecayTime = Now;
        SetPunchViewAngle(angle);
    }

    public void SetPunchViewAngle(float angle)
    {
        _kickBackPunchAngle = angle;
        CameraManager.Instance?.SetPunchViewAngle(angle);
    }

    public void DecayPunchAngle()
    {
        var now = Now;
        // Right after a shot the drain of the shot count is put off by 0.1 s, so steady fire with
        // shorter intervals keeps the count, and with it the kick, high.
        if (_isDelayFire)
        {
            _isDelayFire = false;
            _shotsFired = Math.Min(_shotsFired, BurstCap);
            _shotsFiredDecreaseTime = now + 0.1f;
        }
        if (_shotsFired >= 1 && _shotsFiredDecreaseTime < now)
        {
            _shotsFired = Math.Max(_shotsFired - 5, 0);
            _shotsFiredDecreaseTime = now + 0.1f;
        }
        if (!(_kickBackPunchAngle > 0f && _kickBackDecayTime > 0f && _wp.b_DecaySeconds > 0f))
            return;
        var elapsed = now - _kickBackDecayTime;
        // Time is measured from the last shot, while the angle is the one already lowered last
        // frame, so the drop grows from frame to frame.
        var d = elapsed * _wp.b_DecaySeconds;
        SetPunchViewAngle(d > _kickBackPunchAngle ? 0f : _kickBackPunchAngle - d);
        // Ends the recoil once the player's own camera movement covers what is left of it, or the
        // angle has reached 0, but not within 0.2 s of a shot.
        if (elapsed > 0.2f && _kickBackPunchAngle <= _lastKickUpAll)
        {
            _lastKickUpAll = 0f;
            _kickBackPunchAngle = 0f;
            CameraManager.Instance?.SetPunchViewAngleClear();
        }
    }

    /// <summary>
    /// Moves the player's counter-movement from _lastKickUp to _lastKickUpAll, never more than the
    /// kick itself: with a kick of 1.5, a turn of 1 leaves 0.5. Missing, non-float or non-positive
    /// input is ignored.
    /// </summary>
    public void onRotateCamera(object[] args)
    {
        var a = args.Length > 0 && args[0] is float f ? f : 0f;
        if (a <= 0f || _lastKickUp <= 0f)
            return;
        if (_lastKickUp > a)
        {
            _lastKickUp -= a;
            _lastKickUpAll += a;
        }
        else
        {
            _lastKickUpAll += _lastKickUp;
            _lastKickUp = 0f;
        }
    }

    /// <summary>
    /// The last entry is the centre of the spread and not a bullet, so nine directions make eight
    /// bullets. A single entry gives only the muzzle flash.
    /// </summary>
    public virtual void onHit(object[] args)
    {
        if (args.Length == 0 || args[0] is not Vector3[] directs || directs.Length == 0)
            return;
        _shootIndex = NextShotId(directs.Length - 1);
        StartStatistics(_shootIndex);
        DelayStatistics(_shootIndex);
        BulletCom.ReInitBulletNum(true);
        var centre = directs[^1];
        for (var i = 0; i < directs.Length - 1; i++)
        {
            FireOne(directs[i]);
            // Rolled again for each direction, so one shot can gain extra bullets on some of its
            // pellets and not on others.
            var extra = _owner is null ? 0 : _wp.GetAdditionBulletCount(_owner);
            for (var k = 0; k < extra; k++)
                FireOne(Utils.GetLikeDirect(directs[i], centre, World.Current.Random.Range(1, 360)));
        }
        ShowMuzzle(_isChangeColor ? TintedMuzzle : _wp.MuzzleFX, directs[0]);
    }

    /// <summary>
    /// Joins a running number and the bullet count, such as "12_8" for eight bullets; the number
    /// rises with each call, which keeps the ids of shots apart.
    /// </summary>
    protected static string NextShotId(int count) =>
        (SHOOTINDEX++).ToString(System.Globalization.CultureInfo.InvariantCulture)
        + "_"
        + count.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected void ShowMuzzle(string path, Vector3 direction)
    {
        var muzzle = _kaihuo ?? Transform.Find("effect/kaihuo");
        FireCache.Instance.Spawn(
            null,
            path,
            BulletLife,
            flash =>
            {
                // The spawn may yield nothing and the gun may have no muzzle point; the flash is
                // then left unplaced.
                if (flash is null || muzzle is null)
                    return;
                flash.Transform.Position = muzzle.Position;
                flash.GameObject.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
                flash.Transform.LookAt(muzzle.Position + direction);
            }
        );
    }

    /// <summary>One pooled bullet from the muzzle; the logical path starts at the camera.</summary>
    protected void FireOne(Vector3 direction, int splitNum = 0, string? bulletPath = null)
    {
        if (_owner is not Player player)
            return;
        var muzzle = (_kaihuo ?? Transform).Position;
        var cameraPos = Engine.Rendering.Camera.Main?.Transform.Position ?? muzzle;
        // Copied to a local, so the spawn callback keeps this shot's id even if onHit has set a
        // new one before it runs. The piercing state is taken here for the same reason.
        var shootIndex = _shootIndex;
        var pierce = player.Property.IsPenetrateAbilityEnable();
        BulletCache.Instance.Spawn(
            null,
            bulletPath ?? _wp.BulletFX,
            BulletLife,
            bullet =>
                bullet?.Init(
                    (WeaponType)Math.Clamp(_wp.WeaponType, 1, 6),
                    shootIndex,
                    PlayerShot(player, muzzle, cameraPos, direction, pierce, splitNum, null)
                )
        );
    }

    /// <summary>A split or rebound bullet from a hit point.</summary>
    public virtual void CreateBullet(Vector3 fromPos, Vector3 direct, Transform? safeTrans, int splitNum)
    {
        if (_owner is not Player player)
            return;
        // Gets an id of its own with a count of 1, so it is not counted under the shot that caused
        // it. It starts at the hit point for both the visible and the logical path.
        var id = NextShotId(1);
        var pierce = player.Property.IsPenetrateAbilityEnable();
        BulletCache.Instance.Spawn(
            null,
            splitNum > 0 ? "r:Effects/bulletFXs/Bullet_player2" : _wp.BulletFX,
            BulletLife,
            bullet =>
                bullet?.Init(
                    (WeaponType)Math.Clamp(_wp.WeaponType, 1, 6),
                    id,
                    PlayerShot(player, fromPos, fromPos, direct, pierce, splitNum, safeTrans)
                )
        );
    }

    /// <summary>
    /// A bullet of the player's with this gun's speed, blast and cover damage: it reports its hits to the gun and
    /// pierces when the player's piercing skill was on as it was fired.
    /// </summary>
    private Shot PlayerShot(
        Player player,
        Vector3 start,
        Vector3 logicalStart,
        Vector3 direction,
        bool pierce,
        int splitNum,
        Transform? safeTrans
    ) =>
        new(
            start,
            logicalStart,
            direction,
            player,
            _wp.BulletSpeed,
            _wp.explosionRange,
            _wp.boomRange,
            _wp.explosionFalloff,
            _wp.blindageAttack
        )
        {
            OnHit = HittedEnemy,
            Weapon = this,
            ArmorPiercer = pierce,
            SplitNum = splitNum,
            SafeTrans = safeTrans,
        };
}
