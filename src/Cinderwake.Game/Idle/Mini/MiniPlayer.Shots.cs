/*
 * Carries out what the hero shows: shots, bullets in flight, grenades, the fire-rate aura, body
 * poses, and taking or returning the borrowed soldier. StepFire decides when to attack and calls
 * Fire or SimpleThrowBoom; the damage follows later, from MoveBullets on a hit or from the end of
 * ThrowRoutine. Bullets, flashes and auras come from pools through callbacks, so these test
 * whether the hero still lives or the object is still theirs. Pose changes go through SetPose,
 * which acts only while the battle is shown and the soldier is active.
 */
using System.Collections;
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

public sealed partial class MiniPlayer
{
    /// <summary>
    /// The animator's integer for the body pose, written by SetPose; StateU below is written
    /// separately by SetUpper for the throw, so the two can change independently.
    /// </summary>
    public const string StateD = "stateD";
    public const string StateU = "stateU";
    public const string MuzzleName = "kaihuo";
    public const string SpeedAuraRes = "r:Effects/buff/speedUp_01";

    private readonly string _fireEffectRes = "r:Effects/muzzleFXs/default/tujibuqiang";
    private readonly string _fireSpicialEffectRes = "r:Effects/muzzleFXs/muzzleFXs/muzzle_03";
    private readonly string _bulletRes = "r:Effects/bulletFXs/Bullet_player";
    private readonly string _bulletSpicialRes = "r:Effects/bulletFXs/Bullet_sgame";
    private readonly string _hittedEffectRes = "r:Effects/hitFXs/hitMan_01";
    private readonly string _hittedSpicialEffectRes = "r:Effects/hitFXs/effectHitBoom07";

    /// <summary>The four layers of one shot, in playing order.</summary>
    public static readonly (ESoundGroup Group, string Path)[] ShotSounds =
    [
        (ESoundGroup.WeapMechanic, "r:sounds/weapon/ak/Mechanic"),
        (ESoundGroup.WeapMain, "r:sounds/weapon/ak/Fire"),
        (ESoundGroup.WeapLfe, "r:sounds/weapon/ak/LFE"),
        (ESoundGroup.WeapAtoms, "r:sounds/weapon/ak/Atmo"),
    ];

    /// <summary>The body poses: run, aim and fire, for a normal and for a heavy weapon.</summary>
    private static readonly (int Run, int Aim, int Fire) NormalPoses = (1, 2, 30);
    private static readonly (int Run, int Aim, int Fire) HeavyPoses = (24, 31, 29);

    private const int ThrowPose = 16;
    private const int UpperIdle = 0;
    /// <summary>
    /// With the throw starting at _standPos + (-1, 1, 0) = (98, 5, -10), the grenade travels 3.5
    /// units along x at equal height.
    /// </summary>
    private static readonly Vector3 BoomTarget = new(101.5f, 5, -10);

    private Boom? _tempBoom;

    private Transform? RightHand => _role?.Transform.Find(PersonControl.rightHandBone);

    public void Fire(bool isSpicial)
    {
        // Restarting the timer here makes StepFire wait a full interval before the next shot.
        _lastFireTime = 0;
        _isSpicialFire = isSpicial;
        CheckHeavyFireAni();
        if (IsShow && _role is not null)
        {
            // A weapon without a muzzle child flashes at the hand itself.
            var muzzle = EngineUtil.FindChildByName(RightHand, MuzzleName) ?? RightHand;
            FireCacheMini.Instance.Spawn(
                muzzle,
                isSpicial ? _fireSpicialEffectRes : _fireEffectRes,
                EffectLife,
                flash => flash?.Play()
            );
            PlayShotSounds(Transform.Position);
        }
        StartRoutine(AimReturn());
        BulletCacheMini.Instance.Spawn(null, isSpicial ? _bulletSpicialRes : _bulletRes, EffectLife, OnBulletSpawned);
    }

    /// <summary>
    /// Plays the layers together at one point; without a sound manager the shot is silent.
    /// </summary>
    public static void PlayShotSounds(Vector3 at)
    {
        if (SoundManager.Instance is not { } sounds)
            return;
        foreach (var (group, path) in ShotSounds)
            sounds.Play3DSound(group, null, at, path, SoundManager.RandomPitch, -1, false);
    }

    private void OnBulletSpawned(BulletComMini? bullet)
    {
        if (bullet is null || IsDestroyed)
            return;
        // A pooled bullet can come back while an old entry for it is still listed; dropping that
        // entry first keeps one entry per bullet, with its current serial.
        _bulletList.RemoveAll(entry => entry.Bullet == bullet);
        _bulletList.Add((bullet, bullet.Serial));
        if (IsShow && _role is { ActiveSelf: true })
            bullet.Transform.Position = IsHeavy() ? _havyFirePos : _firePos;
        // Aimed once, at launch, one unit above the enemy's position; MoveBullets then flies it
        // straight ahead.
        if (Enemy is { } enemy)
            bullet.Transform.LookAt(enemy.Position + AimHeight);
        bullet.Play();
    }

    /// <summary>Moves the bullets in flight; one that went back to its pool, or was handed out again, leaves the list.</summary>
    private void MoveBullets()
    {
        _bulletList.RemoveAll(entry => !IsStillOurs(entry));
        foreach (var (bullet, _) in _bulletList)
        {
            // The step is per frame, not per second. At 0.25 a step against a hit radius of 0.5, a
            // bullet flying through the aim point cannot jump over it.
            bullet.Transform.Position += bullet.Transform.Forward * _bulletSpeed;
            // Without a ready enemy the bullet flies on and hits nothing.
            if (Enemy is not { } enemy || !enemy.IsReady())
                continue;
            if (Vector3.Distance(bullet.Transform.Position, enemy.Position + AimHeight) >= HitDistance)
                continue;
            // Kept in a local because the bullet is freed below, possibly before the effect's
            // callback runs.
            var hitAt = bullet.Transform.Position;
            EnemyHitEffectCache.Instance.Spawn(
                null,
                _isSpicialFire ? _hittedSpicialEffectRes : _hittedEffectRes,
                EffectLife,
                hit =>
                {
                    if (hit is not null)
                        hit.Transform.Position = hitAt;
                }
            );
            enemy.BeHit(_nextHitPercent, _isNextHitHead);
            // Only noted here, since removing from _bulletList inside its own foreach would throw.
            _delList.Add(bullet);
        }
        foreach (var bullet in _delList)
        {
            _bulletList.RemoveAll(entry => entry.Bullet == bullet);
            bullet.Free(0, null);
        }
        _delList.Clear();
    }

    /// <summary>
    /// The serial tells two uses of one pooled bullet apart: an entry recorded with serial 7 is
    /// dropped once the same bullet carries 8.
    /// </summary>
    private static bool IsStillOurs((BulletComMini Bullet, int Serial) entry) =>
        EngineObject.IsAlive(entry.Bullet) && entry.Bullet.IsOut && entry.Bullet.Serial == entry.Serial;

    public void SimpleThrowBoom()
    {
        if (_role is null || !IsShow)
            return;
        SetUpper(ThrowPose);
        _lastFireTime = 0;
        StartRoutine(ThrowRoutine());
        // Hidden while the grenade is thrown; OnBoomCreated turns it on again, or ReturnRole if
        // the battle is hidden first.
        Weapon()?.SetActive(false);
    }

    /// <summary>
    /// The waits shrink with the battle speed: 0.1 + 0.2 + 0.4 = 0.7 seconds at speed 1, 0.35 at
    /// speed 2. The damage comes from this timing and not from the grenade's flight, so it still
    /// lands if the battle is hidden midway, when no grenade is made. It goes to whichever enemy is
    /// current and ready at that moment.
    /// </summary>
    private IEnumerator ThrowRoutine()
    {
        yield return new WaitForSeconds(0.1f / MiniGame.Speed);
        SetUpper(UpperIdle);
        yield return new WaitForSeconds(0.2f / MiniGame.Speed);
        if (IsShow)
            Boom.CreateBoom(
                null,
                null,
                true,
                new Vector3(_standPos.X - 1, _standPos.Y, _standPos.Z),
                OnBoomCreated,
                null
            );
        yield return new WaitForSeconds(0.4f / MiniGame.Speed);
        if (Enemy is { } enemy && enemy.IsReady())
            enemy.BeHit(_nextBoomPercent, false);
    }

    private void OnBoomCreated(Boom boom)
    {
        // Kept so that Update can set it off once it has fallen to height 2.
        _tempBoom = boom;
        boom.StartThrow(_standPos + new Vector3(-1, 1, 0), BoomTarget, 0, 0.5f, 8, 0, false);
        if (!IsShow || _role is null)
            return;
        CheckHeavyAimAni();
        Weapon()?.SetActive(true);
    }

    /// <summary>Shows the fire-rate aura while a fire-rate bonus applies, and removes it otherwise.</summary>
    public void OnSkillChange(object[] args)
    {
        if (IsDestroyed)
            return;
        var rate = Mini.GetTimeNowSkillAddition()[3];
        // Freed before the new one is asked for, so repeated skill events do not stack auras.
        FreeAura();
        if (rate <= 0)
            return;
        SpeedEffectCacheMini.Instance.Spawn(
            Transform,
            SpeedAuraRes,
            -1,
            aura =>
            {
                if (IsDestroyed)
                    aura?.Free(0, null);
                else
                    _sem = aura;
            }
        );
    }

    private void FreeAura()
    {
        if (EngineObject.IsAlive(_sem))
            _sem!.Free(0, null);
        _sem = null;
    }

    /// <summary>
    /// Puts the soldier where the actor stands, since MiniRole.Rest left it hidden at the origin.
    /// It must be active before a pose is chosen, as SetPose ignores an inactive one. In the inited
    /// state no pose is set here, because the next StepState sets the run pose.
    /// </summary>
    public void ShowInMini()
    {
        PoolCacheManager.IsWorking = true;
        if (_role is { } role)
        {
            role.Transform.Position = Transform.Position;
            role.Transform.Rotation = Transform.Rotation;
            role.SetActive(true);
            // Showing can happen repeatedly, so the hook is added only when missing.
            if (role.GetComponent<SimpleOnStep>() is null)
                role.AddComponent<SimpleOnStep>();
            if (_playerState is PlayerState.run2Pos or PlayerState.run2Next or PlayerState.running)
                CheckRunAni();
            else if (_playerState is PlayerState.stand or PlayerState.fire)
                CheckHeavyAimAni();
        }
        SetSpeed(MiniGame.Speed);
    }

    public void HideInMini()
    {
        ReturnRole();
        SetSpeed(1);
    }

    /// <summary>
    /// The soldier outlives this hero, so whatever the battle changed on it is undone: a weapon
    /// hidden by a throw comes back and the step hook goes. _role stays set, so a later ShowInMini
    /// can use it again.
    /// </summary>
    private void ReturnRole()
    {
        if (_role is not { } role || !EngineObject.IsAlive(role))
            return;
        MiniRole.Rest(role);
        Weapon()?.SetActive(true);
        if (role.GetComponent<SimpleOnStep>() is { } hook)
            EngineObject.Destroy(hook);
    }

    public void CheckRunAni() => SetPose(p => p.Run);

    public void CheckHeavyAimAni() => SetPose(p => p.Aim);

    public void CheckHeavyFireAni() => SetPose(p => p.Fire);

    private void SetPose(Func<(int Run, int Aim, int Fire), int> pick)
    {
        if (!IsShow || _role is not { ActiveSelf: true } || _animator is null)
            return;
        // For example, aiming writes 2 for a normal weapon and 31 for a heavy one.
        _animator.SetInteger(StateD, pick(IsHeavy() ? HeavyPoses : NormalPoses));
    }

    private void SetUpper(int value)
    {
        if (_animator is not null)
            _animator.SetInteger(StateU, value);
    }

    /// <summary>
    /// The weapon is taken to be the hand's first child; an empty hand gives null, and IsHeavy then
    /// answers false.
    /// </summary>
    private GameObject? Weapon() => RightHand is { ChildCount: > 0 } hand ? hand.GetChild(0).GameObject : null;

    /// <summary>A machine gun or a saw is carried low, with its own poses.</summary>
    public bool IsHeavy() =>
        Weapon()?.Name is { } name
        && (name.Contains("m134", StringComparison.Ordinal) || name.Contains("kacsaw", StringComparison.Ordinal));
}
