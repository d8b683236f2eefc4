using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Enemy
{
    private const float ReloadSeconds = 1.5f;
    private const float DodgeCooldown = 3f;
    private const float DodgeSeconds = 0.7f;
    private const float ThrowWindUp = 0.85f;
    internal const float EffectLife = 3f;
    private const float BulletLife = 10f;
    private const float CenterRayLength = 50f;

    private static readonly string[] IdleVoiced =
    [
        "base",
        "hide",
        "ordinaryMoving",
        "grenade",
        "dodge",
        "shield",
        "gatling",
    ];
    private static readonly string[] FireVoiced = ["hide", "ordinaryMoving", "dodge", "shield", "gatling"];
    private static readonly EnemyState[] Idles =
    [
        EnemyState.Idle0,
        EnemyState.Idle1,
        EnemyState.Idle2,
        EnemyState.Idle3,
    ];

    private Routine? _dodgeEnd;

    private EnemyWeaponData? Weapon => ai?.GetWeaponData();

    private string AiType => ai?.Type() ?? "";

    private Transform? Muzzle => _kaihuoPos[_currentWeaponIndex] ?? Transform;

    public void Idle()
    {
        LookAtPlayer(0);
        var random = World.Current.Random;
        if (Type == EHumanType.droneE)
        {
            _animator.SetEnemyState(Idles[random.Range(0, 4)]);
            return;
        }
        _animator.SetEnemyState(Idles[random.Range(0, 3)]);
        if (Array.IndexOf(IdleVoiced, AiType) >= 0)
            Voice(IdleSound);
    }

    public void Aim()
    {
        var line = AimVoice();
        if (line is not null)
            Voice(line);
        _animator.SetEnemyState(EnemyState.Aim);
        LookAtPlayer(0);
    }

    private string? AimVoice() =>
        AiType switch
        {
            "grenade" => GrenadeSound,
            "base" => Weapon?.weaponType == (int)WeaponType.GrenadeLauncher ? _rpgASoundAss : FireSound,
            _ => Array.IndexOf(FireVoiced, AiType) >= 0 ? FireSound : null,
        };

    private void Voice(string path) => SoundManager.Instance?.Play3DSound(ESoundGroup.NPCDeath, null, Position, path);

    public void PutupWeapon()
    {
        LookAtPlayer(0);
        _animator.SetEnemyState(EnemyState.PutupWeapon);
    }

    public void PutdownWeapon() => _animator.SetEnemyState(EnemyState.PutdownWeapon);

    public void Rest() => _animator.SetEnemyState(EnemyState.Rest);

    public void Call() => _animator.SetEnemyState(EnemyState.Call);

    public void DoSpecialAni(int ani) => _animator.SetEnemyState((EnemyState)ani);

    public void SetSpecialAni(int state) => _animator.SetSpecialAni(state);

    public void Reload(bool isStand, Action? endCB)
    {
        _reloadEndCB = endCB;
        _animator.SetEnemyState(isStand ? EnemyState.ReloadStand : EnemyState.SquatReload);
        StartRoutine(AfterUnlessDead(ReloadSeconds, endCB));
    }

    public void Hide()
    {
        // Already down behind the cover, the enemy only ducks back from a peek.
        if (_animator.GetEnemyState() is not (EnemyState.Squat or EnemyState.SquatLook))
            _animator.SetEnemyState(EnemyState.Stand2Squat);
        Position = _moveClipTargetPos;
        StartRoutine(AfterUnlessDead(0.5f, () => _animator.SetEnemyState(EnemyState.Squat)));
    }

    public void HideLook()
    {
        _animator.SetEnemyState(EnemyState.SquatLook);
        Position = _moveClipTargetPos;
    }

    private System.Collections.IEnumerator AfterUnlessDead(float seconds, Action? then)
    {
        yield return new WaitForSeconds(seconds);
        if (!_isDead)
            then?.Invoke();
    }

    /// <summary>The aimed volley: spread recovers with time since the last one and grows with each.</summary>
    public void Fire()
    {
        if (PlayerIsDead || Weapon is not { } weapon)
            return;
        _currentDegree -= (Now - _fireTime) * weapon.recovery;
        if (_currentDegree < weapon.maxAccuracy)
            _currentDegree = weapon.maxAccuracy;
        _animator.Fire();
        FireNoLookAt(GetLookPlayerDirect(_currentDegree, weapon.ammo));
        _currentDegree += weapon.diffusion;
        if (_currentDegree > weapon.minAccuracy)
            _currentDegree = weapon.minAccuracy;
        _fireTime = Now;
    }

    /// <summary>The shot of an enemy outside the view: it lands just in front of the camera.</summary>
    public void FireMiss()
    {
        if (RowEnemyType == (int)EnemyType.Boss)
        {
            Fire();
            return;
        }
        if (ThePlayer is not { } player || player.isfar || player.IsDead())
            return;
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null)
            return;
        _animator.Fire();
        var target = camera.Transform.Position + camera.Transform.Forward;
        FireAlong(target - Muzzle!.Position);
    }

    public void FireNoMiss()
    {
        if (PlayerIsDead)
            return;
        _animator.Fire();
        var body = ThePlayer?.GetBodyPos() ?? Vector3.Zero;
        FireAlong(body - Muzzle!.Position);
    }

    public void Fire2Ani()
    {
        if (!PlayerIsDead)
            _animator.Fire2();
    }

    public Vector3[] GetLookPlayerDirect(float degree, int num)
    {
        var to = ThePlayer?.GetBeHitPos() ?? Vector3.Zero;
        return Utils.GetMissDirects(Muzzle!.Position, to, degree, num);
    }

    public Vector3 GetLookPlayerCenterDirect(out Vector3 from, out Vector3 to)
    {
        from = Muzzle!.Position;
        var body = ThePlayer?.GetBodyPos() ?? Vector3.Zero;
        var direct = Utils.SafeNormal(body - from);
        var mask = ~(1 << Layers.NameToLayer("AimBody"));
        to = Physics.Raycast(from, direct, out var hit, CenterRayLength, mask) ? hit.Point : body;
        return direct;
    }

    // Single shots fire many times a second: they share one direction array, read only while the shot leaves.
    private readonly Vector3[] _oneDirect = new Vector3[1];

    /// <summary>One bullet along <paramref name="direct"/>, with its flash and casing.</summary>
    public void FireAlong(Vector3 direct)
    {
        _oneDirect[0] = direct;
        FireNoLookAt(_oneDirect);
    }

    public void FireNoLookAt(Vector3[] directs)
    {
        if (Weapon is not { } weapon)
            return;
        _shootIndex = SHOOTINDEX.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_1";
        SHOOTINDEX++;
        BulletCom.ReInitBulletNum(false);
        var muzzle = Muzzle!;
        if (directs.Length > 0)
            MuzzleFlash(weapon, muzzle, directs[^1]);
        ShellCasing();
        if (directs.Length == 0)
        {
            Log.Info("????? _kaihuoPos Length = " + _kaihuoPos.Length);
            return;
        }
        var count = directs.Length == 1 ? 1 : directs.Length - 1;
        for (var i = 0; i < count; i++)
            LaunchBullet(weapon, muzzle.Position, Utils.SafeNormal(directs[i]));
    }

    private void MuzzleFlash(EnemyWeaponData weapon, Transform muzzle, Vector3 aim)
    {
        var at = muzzle.Position;
        // Enemies fire many times a second: a cached flash is placed at once, without a callback.
        if (weapon.muzzleFX.Length > 0)
        {
            if (EnemyFireCache.Instance.TrySpawn(weapon.muzzleFX, EffectLife, out var ready))
                PlaceFlash(ready, at, aim);
            else
                MuzzleFlashOnceLoaded(weapon.muzzleFX, at, aim);
        }
        if (weapon.weaponSound.Length > 0)
            SoundManager.Instance?.Play3DSound(
                ESoundGroup.NPCFire,
                null,
                at,
                FireSoundOf(weapon),
                SoundManager.RandomPitch
            );
    }

    private static readonly Dictionary<string, string> FireSounds = new(StringComparer.Ordinal);

    internal static string FireSoundOf(EnemyWeaponData weapon)
    {
        if (!FireSounds.TryGetValue(weapon.weaponSound, out var path))
            FireSounds[weapon.weaponSound] = path = weapon.weaponSound + "/Fire";
        return path;
    }

    private static void MuzzleFlashOnceLoaded(string url, Vector3 at, Vector3 aim) =>
        EnemyFireCache.Instance.Spawn(null, url, EffectLife, effect => PlaceFlash(effect, at, aim));

    private static void PlaceFlash(EnemyFireEffect? effect, Vector3 at, Vector3 aim)
    {
        if (effect is null)
            return;
        effect.Transform.Position = at;
        effect.Transform.LookAt(at + aim);
        var camera = Engine.Rendering.Camera.Main;
        var distance = camera is null ? 0f : Vector3.Distance(camera.Transform.Position, at);
        EffectScale.Of(effect.GameObject).Apply(FlashGrowth(distance));
    }

    // A flash keeps the size on screen it has at this distance out to four times as far, then shrinks with range.
    private const float FlashTrueSizeDistance = 6f;
    private const float FlashMostGrowth = 4f;

    /// <summary>How much an enemy's muzzle flash grows at <paramref name="distance"/> metres from the camera.</summary>
    internal static float FlashGrowth(float distance) =>
        Math.Clamp(distance / FlashTrueSizeDistance, 1f, FlashMostGrowth);

    private void ShellCasing()
    {
        if (_paodanPos[_currentWeaponIndex] is not { } port)
            return;
        var at = port.Position;
        var rot = port.Rotation;
        if (EnemyCCCache.Instance.TrySpawn(EffectLife, out var ready))
            PlaceCasing(ready, at, rot);
        else
            CasingOnceLoaded(at, rot);
    }

    private static void CasingOnceLoaded(Vector3 at, Quaternion rot) =>
        EnemyCCCache.Instance.Spawn(null, EffectLife, effect => PlaceCasing(effect, at, rot));

    private static void PlaceCasing(EnemyCCEffect? effect, Vector3 at, Quaternion rot)
    {
        if (effect is null)
            return;
        effect.Transform.Position = at;
        effect.Transform.LocalRotation = rot;
    }

    private void LaunchBullet(EnemyWeaponData weapon, Vector3 from, Vector3 direct)
    {
        // A cached bullet flies at once, without a closure over the shot.
        if (BulletEnemyCache.Instance.TrySpawn(weapon.bulletFX, BulletLife, out var ready))
            InitBullet(ready, weapon, _shootIndex, from, direct);
        else
            LaunchOnceLoaded(weapon, from, direct);
    }

    private void LaunchOnceLoaded(EnemyWeaponData weapon, Vector3 from, Vector3 direct)
    {
        var volley = _shootIndex;
        BulletEnemyCache.Instance.Spawn(
            weapon.bulletFX,
            null,
            BulletLife,
            bullet => InitBullet(bullet, weapon, volley, from, direct)
        );
    }

    private void InitBullet(BulletCom? bullet, EnemyWeaponData weapon, string volley, Vector3 from, Vector3 direct) =>
        bullet?.Init(
            (WeaponType)weapon.weaponType,
            volley,
            new Shot(
                from,
                from,
                direct,
                this,
                weapon.bulletSpeed,
                weapon.explosionRange,
                weapon.boomRange,
                weapon.explosionFalloff,
                weapon.blindageAttack
            )
        );

    public string GetCurrentHitFX(Utils.MaterialType type)
    {
        if (Weapon is not { } weapon)
            return "";
        return type switch
        {
            Utils.MaterialType.wood => weapon.hitFXWood,
            Utils.MaterialType.metal => weapon.hitFXMetal,
            Utils.MaterialType.stone => weapon.hitFXStone,
            Utils.MaterialType.glass => weapon.hitFXGlass,
            Utils.MaterialType.person => weapon.hitFX,
            _ => "",
        };
    }

    public EnemyHitEffectCache GetWeaponEffCache() => EnemyHitEffectCache.Instance;

    /// <summary>A side-step toward the centre line, at most one every 3 s.</summary>
    public void Dodge(Action? endCB, float miveDis)
    {
        var state = _animator.GetEnemyState();
        if (state is EnemyState.MissL or EnemyState.MissR || Now - _moveTime < DodgeCooldown)
        {
            _moveLMR = 0;
            _animator.SetEnemyState(EnemyState.Idle0);
            _dodgeEndCB?.Invoke();
            return;
        }
        _dodgeEndCB = endCB;
        LookAtPlayer(0);
        var longFactor = Type == EHumanType.enemy ? 3f : 1f;
        var right = Transform.Right;
        var isLong = World.Current.Random.Range(0, 2) == 1;
        _isSpecialMove = isLong;
        var step = right * miveDis * (isLong ? longFactor : 1f);
        if (Position.X > 0f)
        {
            _animator.SetEnemyState(isLong ? EnemyState.MissL2 : EnemyState.MissL);
            _moveTo = Position + step;
            _moveLMR = 1;
        }
        else
        {
            _animator.SetEnemyState(isLong ? EnemyState.MissR2 : EnemyState.MissR);
            _moveTo = Position - step;
            _moveLMR = 2;
        }
        _moveTime = Now;
        StopRoutine(_dodgeEnd);
        _dodgeEnd = StartRoutine(DodgeEnd());
    }

    private System.Collections.IEnumerator DodgeEnd()
    {
        yield return new WaitForSeconds(DodgeSeconds);
        if (_isDead)
            yield break;
        _moveLMR = 0;
        _animator.SetEnemyState(EnemyState.Idle0);
        _dodgeEndCB?.Invoke();
    }

    /// <summary>A grenade throw; a thrower that dies in the wind-up leaves its grenade unthrown.</summary>
    public void PersonThrow(Vector3 fixPos, float upSpeed, int jumpNum, string specialRes)
    {
        _animator.SetEnemyState(EnemyState.Throw);
        Boom.CreateBoom(
            null,
            this,
            false,
            Position,
            boom => StartRoutine(ThrowBoom(boom, fixPos, upSpeed, jumpNum, specialRes)),
            specialRes
        );
    }

    private System.Collections.IEnumerator ThrowBoom(
        Boom boom,
        Vector3 fixPos,
        float upSpeed,
        int jumpNum,
        string specialRes
    )
    {
        if (specialRes.Length > 1)
            boom.SetZombieBoom();
        yield return new WaitForSeconds(ThrowWindUp);
        if (_isDead || IsDestroyed)
            yield break;
        var from = Position + fixPos;
        var target = (ThePlayer?.Position ?? Vector3.Zero) + new Vector3(World.Current.Random.Range(-0.6f, 1f), 0, 0);
        boom.StartThrow(from, target, jumpNum, 5f, upSpeed, 0, true);
    }

    /// <summary>Summons bomb robots and throws each at its target.</summary>
    public void ThrowWallE(Vector3 beginFixPos, Vector3 endFixPos, float upSpeed)
    {
        _animator.SetEnemyState(EnemyState.Throw);
        Game.Level.GamePlay?.EnemyManager.Summon(
            SummonAIType.WallE,
            this,
            robots =>
            {
                foreach (var robot in robots)
                {
                    if (robot.GetComponent<IThrownRobot>() is not { } thrown)
                    {
                        Log.Error("created the obj have no AIWallE script");
                        continue;
                    }
                    var from = GetBoomHand().Position + beginFixPos + Vector3.UnitY;
                    thrown.StartBeThrow(this, 0.75f, from, endFixPos, 2f, upSpeed);
                }
            }
        );
    }

    /// <summary>Throws a potion at a target 0.85 s after it appears in the hand, unless the thrower died meanwhile.</summary>
    public void ThrowPharmacy(Transform target, bool isAddBlood, Vector3 pos, float upSpeed)
    {
        _animator.SetEnemyState(EnemyState.Throw);
        Pharmacy.CreatePharmacy(
            this,
            isAddBlood,
            pos,
            bottle => StartRoutine(ThrowBottle(bottle, target.Position, pos, upSpeed))
        );
    }

    private System.Collections.IEnumerator ThrowBottle(Pharmacy bottle, Vector3 targetPos, Vector3 from, float upSpeed)
    {
        yield return new WaitForSeconds(ThrowWindUp);
        if (_isDead || IsDestroyed)
            yield break;
        bottle.StartThrow(from, targetPos + Vector3.UnitY, upSpeed, this);
    }

    private static bool PlayerIsDead => ThePlayer is { } p && p.IsDead();
}
