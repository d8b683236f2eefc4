/*
 * Fires the drone's bursts and builds its bullets. The state machine calls ToFireN, which picks a
 * target, works out the spread and passes a fan of directions to FireNoLookAt; that spawns the
 * muzzle flash, sound and shell, then sends one bullet per direction through Shoot. CreateBullet
 * enters at Shoot directly for ricochets. Spread and magazine count carry over from burst to
 * burst, in _currentDegree and on the blackboard, and Init must have supplied weapon and owner
 * before anything is fired.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

public sealed partial class Drone
{
    private const float Life = 10f;

    private void ToFireN()
    {
        // Leaving here spends no round and leaves spread and fire time untouched.
        if (
            _wp is null
            || !(Game.Level.GamePlay?.isCanShoot ?? true)
            || PlayerController.Instance?.Target is not { } player
            || player.IsDead()
        )
            return;
        AimTarget();
        if (_target is null)
            return;
        var now = Engine.Timing.Time.Now;
        // The spread shrinks with the time since the last burst, down to maxAccuracy, which is the
        // small end of the range. With recovery 10 and half a second passed, a spread of 8 falls
        // to 3.
        _currentDegree = MathF.Max(_currentDegree - (now - _fireTime) * _wp.recovery, _wp.maxAccuracy);
        var from = (_firePos ?? Transform).Position;
        FireNoLookAt(Utils.GetMissDirects(from, AimPoint(_target), _currentDegree, _wp.ammo));
        // Growth comes after the directions are drawn, so a burst widens the next one and not
        // itself; minAccuracy is the upper limit.
        _currentDegree = MathF.Min(_currentDegree + _wp.diffusion, _wp.minAccuracy);
        _fireTime = now;
        // The recoil needs no undoing, because Update keeps pulling the drone to its hover point.
        Transform.Position -= 0.2f * Transform.Forward;
        // A burst costs one round, however many bullets it holds.
        blackboard!.Set("magCapital", blackboard.Get<int>("magCapital") - 1);
        // Turns shots per minute into the wait in seconds: 600 gives 0.1. A speed of zero or less
        // waits one second instead of dividing by it.
        blackboard.Set("fireRate", _wp._ShootSpeed > 0f ? 60f / _wp._ShootSpeed : 1f);
    }

    /// <summary>Where a burst aims: bodies a metre up, boss weapon parts exactly.</summary>
    public static Vector3 AimPoint(Transform target)
    {
        // Planes and enemy drones are aimed at through their first child, planes 2 units below it;
        // without children they fall to the common one-up offset.
        if (target.GameObject.GetComponent<Enemy>() is { } enemy)
            return enemy.Type switch
            {
                EHumanType.plane when target.ChildCount > 0 => target.GetChild(0).Position + new Vector3(0f, -2f, 0f),
                EHumanType.droneE when target.ChildCount > 0 => target.GetChild(0).Position,
                _ => target.Position + Vector3.UnitY,
            };
        var name = target.Name;
        // The index test wants exactly one character before "_pao_", so "L_pao_1" matches and
        // "LL_pao_1" does not.
        var exact =
            name is "plane_weapon_L" or "plane_weapon_R"
            || name.IndexOf("_pao_", StringComparison.Ordinal) == 1
            || name.StartsWith("fp", StringComparison.Ordinal);
        return exact ? target.Position : target.Position + Vector3.UnitY;
    }

    private void FireNoLookAt(Vector3[] directs)
    {
        if (_wp is null || _owner is null)
            return;
        // The bullets of a burst share one id: a counter at 7 gives "7_1", and the next burst
        // "8_1".
        _shootIndex = (SHOOTINDEX++).ToString(System.Globalization.CultureInfo.InvariantCulture) + "_1";
        BulletCom.ReInitBulletNum(false);
        var fire = _firePos ?? Transform;
        // Read without a length check, so directs must hold at least one entry.
        var last = directs[^1];
        EnemyFireCache.Instance.Spawn(
            null,
            _wp.MuzzleFX,
            Life,
            flash =>
            {
                if (flash is null)
                    return;
                flash.Transform.Position = fire.Position;
                flash.GameObject.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
                flash.Transform.LookAt(fire.Position + last);
            }
        );
        CombatSound.Play(ESoundGroup.DroneFire, null, fire.Position, _wp.WeaponSound + "/Fire", -1, true, true);
        EnemyCCCache.Instance.Spawn(
            null,
            Life,
            shell =>
            {
                if (shell is null)
                    return;
                shell.Transform.Position = fire.Position;
                shell.GameObject.GetComponentInChildren<Engine.Rendering.ParticleSystem>()?.Play();
                shell.Transform.LocalRotation = fire.Rotation;
            }
        );
        // With two or more directions the last only turns the muzzle flash and gets no bullet:
        // five directions make four bullets. A lone direction serves both.
        var count = directs.Length < 2 ? 1 : directs.Length - 1;
        for (var i = 0; i < count; i++)
            Shoot(fire.Position, Utils.SafeNormal(directs[i]), null);
    }

    /// <summary>One extra drone bullet, used for ricochets off what it must not hit again.</summary>
    public void CreateBullet(Vector3 fromPos, Vector3 direct, Transform? safeTrans) =>
        Shoot(fromPos, direct, safeTrans);

    private void Shoot(Vector3 from, Vector3 direct, Transform? safeTrans)
    {
        if (_wp is null || _owner is null)
            return;
        var owner = _owner;
        var wp = _wp;
        // Local copies tie the spawn callback to the owner, weapon and burst id of this call, even
        // if the fields change before it runs.
        var shootIndex = _shootIndex;
        BulletEnemyCache.Instance.Spawn(
            wp.BulletFX,
            null,
            Life,
            bullet =>
                bullet?.Init(
                    (WeaponType)Math.Clamp(wp.WeaponType, 1, 6),
                    shootIndex,
                    new Shot(
                        from,
                        from,
                        direct,
                        owner,
                        wp.BulletSpeed,
                        wp.explosionRange,
                        wp.boomRange,
                        wp.explosionFalloff,
                        wp.blindageAttack
                    )
                    {
                        SafeTrans = safeTrans,
                        IsDrone = true,
                    }
                )
        );
    }

    /// <summary>The drone weapon's impact effect for a surface; metal for surfaces without their own.</summary>
    public static string GetCurrentHitFX(Utils.MaterialType type)
    {
        // Without a live drone the weapon data comes from the player's character; with neither,
        // the name is empty.
        var wp = instance?._wp ?? PlayerController.Instance?.Target?.GetDroneWeaponData();
        if (wp is null)
            return "";
        return type switch
        {
            Utils.MaterialType.wood => wp.hitFXWood,
            Utils.MaterialType.stone => wp.hitFXStone,
            Utils.MaterialType.glass => wp.hitFXGlass,
            Utils.MaterialType.person => wp.hitFX,
            _ => wp.hitFXMetal,
        };
    }
}
