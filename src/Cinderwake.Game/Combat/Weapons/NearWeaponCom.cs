/*
 * Sets up the player's first-person gun and moves it between raised and lowered. Init stores the
 * weapon record and owner, fills the magazine count and starts loading the animator and the
 * magazine; their callbacks fill _animator and _mb, so the other methods treat both as possibly
 * null. While the component is enabled it listens for the camera-turn, show and hit events.
 * onNearShow raises the gun and In lowers it, and both test _canFire first, so a repeated call
 * does nothing. Init has to run before the first raise, because onNearShow returns while _owner is
 * null.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>
/// The player's first-person gun: the magazine count, the reload, the raised and lowered states, and (in the
/// firing part) the shot step, recoil, bullets and hit statistics.
/// </summary>
public partial class NearWeaponCom : Component
{
    public enum EWeaponState
    {
        normal = 0,
        startPutdown = 1,
        putdown = 2,
        nothing = 3,
        startReload = 4,
        reloading = 5,
    }

    /// <summary>
    /// onNearShow and In cast these to int for the animator's gunState parameter, 5 on raising and
    /// 2 on lowering, so renumbering a member changes what the animator controller receives.
    /// </summary>
    public enum ENearWeaponState
    {
        idle = 0,
        inState = 2,
        outState = 5,
        exit = 9,
    }

    public enum ChangeCapacityType
    {
        init = 0,
        reload = 1,
        use = 2,
    }

    /// <summary>
    /// StartStatistics stores (false, false, 0) for a shot and HittedEnemy replaces the record on
    /// each hit: the flags can only turn on and the kills add up. A head hit that kills 1 followed
    /// by a body hit that kills 1 leaves (true, true, 2).
    /// </summary>
    public readonly record struct HittedInfo(bool hitted, bool hittedHead, int killNum);

    public const string GunState = "gunState";
    private const int KeepFour = 4;

    public static int SHOOTINDEX;

    public string _shootIndex = "";
    public Animator? _animator;
    public WeaponProperty _wp = new();
    public float _outTime;
    public float _nextFireTime;
    public bool _canFire;
    public Human? _owner;
    public int _capacity;
    public int _shotsFired;
    public float _kickBackDecayTime = -1f;
    public bool _isDelayFire;
    public float _shotsFiredDecreaseTime;
    public float _kickBackPunchAngle;
    public float _currentCheckTime;
    public float _accuracy;
    public int _index;
    public MagazineBullet? _mb;
    /// <summary>
    /// True once HangMagazine has parented the current _mb to the main camera. LoadMagazine clears
    /// it for each new magazine, or the new one would never be hung.
    /// </summary>
    private bool _magazineHung;
    public Transform? _kaihuo;
    public Transform? _paodanchuang;
    public EWeaponState _weaponState;
    public float _reloadTime;
    public bool _isChangeColor;

    /// <summary>Game time at which the running reload ends; 0 when none.</summary>
    public float _reloadEndTime;
    public Transform? _thirdTrans;
    public float _lastKickUp;
    public float _lastKickUpAll;
    public bool _isUnless5;
    public bool _isUnless66;
    public float _lastFireTime;
    public float _lastCheckTime = OnTargetDelay;
    public bool _checkedRed;
    /// <summary>
    /// Keyed by shot id. HittedEnemy cuts a bullet id at its last underscore, so bullet "7_2"
    /// counts towards shot "7"; hits that arrive after the delayed report has removed the entry are
    /// ignored.
    /// </summary>
    public Dictionary<string, HittedInfo> _statisticsList = [];

    /// <summary>
    /// The counter belongs to the type and outlives each gun, so it goes back to 0 through the
    /// FreshGame reset and not when a gun is set up.
    /// </summary>
    static NearWeaponCom() => FreshGame.OnReset(() => SHOOTINDEX = 0);

    protected static float Now => Engine.Timing.Time.Now;

    private Vector3 GunPosition => Transform.Position;

    public void Init(WeaponProperty wp, Human owner, int index, Transform? thirdTrans)
    {
        _owner = owner;
        _index = index;
        _thirdTrans = thirdTrans;
        // Must be set before the calls below, since the loads, the capacity, the sounds and the
        // pools read their values from _wp.
        _wp = wp;
        LoadAnimator();
        ChangeCapacity(_wp.CartridgeCapacity, ChangeCapacityType.init, 0);
        _accuracy = _wp.maxAccuracy;
        LoadMagazine();
        _kaihuo = Transform.Find("effect/kaihuo");
        // OnWeaponEject places the casing here; with a null port its callback returns before the
        // casing is placed or the eject sound is played.
        _paodanchuang = Transform.Find("effect/paodanchuang");
        foreach (var suffix in new[] { "/Mechanic", "/Fire", "/LFE", "/Atmo", "/Reload", "/PutDown", "/PutUp" })
            CombatSound.Preload(_wp.WeaponSound + suffix);
        CombatSound.Preload(_wp.BulletSound + "/Eject");
        CombatSound.Preload(_wp.BulletSound + "/Bounce");
        // The impact sounds must be ready before the first shot, not only after the first grenade.
        Boom.LoadHitSounds();
        BattleFrontSight.EnsureActive();
        WarmPools();
    }

    private void LoadAnimator()
    {
        if (string.IsNullOrEmpty(_wp.weaponAnims))
            return;
        ObjCache.StartLoad(
            [_wp.weaponAnims],
            () =>
            {
                if (ObjCache.GetObj(_wp.weaponAnims) is AnimatorController controller)
                {
                    // An Animator already on the object is reused, so loading again swaps the
                    // controller and does not add a second component.
                    _animator = GameObject.GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
                    _animator.Controller = controller;
                }
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    internal void LoadMagazine()
    {
        if (string.IsNullOrEmpty(_wp.magModel))
        {
            Log.Error("magModel is null " + _wp.ItemId + "  " + _wp.magModel);
            return;
        }
        ObjCache.StartLoad(
            [_wp.magModel],
            () =>
            {
                if (ObjCache.GetObj(_wp.magModel) is not GameObject template)
                    return;
                var mag = GameObject.Instantiate(template);
                mag.SetActive(false);
                _mb = mag.GetComponent<MagazineBullet>();
                _mb?.SetCapacity(_wp.CartridgeCapacity);
                _magazineHung = false;
                HangMagazine();
            },
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    /// <summary>
    /// Hangs the magazine under the fight camera, whose local place it is modelled in. Until a main camera exists it
    /// stays hidden, since anywhere else it would float at that place in the world; the gun tries again each frame.
    /// </summary>
    private void HangMagazine()
    {
        if (_mb is null || _magazineHung || Engine.Rendering.Camera.Main is not { } camera)
            return;
        _mb.Transform.SetParent(camera.Transform, false);
        _mb.Transform.LocalRotation = Quaternion.Identity;
        _magazineHung = true;
        // onNearShow skips Show while the magazine is not hung, so a gun that is already raised
        // has to show it here. A lowered gun leaves it hidden until the next raise.
        if (_canFire && !_isUnless66)
            _mb.Show();
    }

    /// <summary>
    /// Requests one bullet, one muzzle effect and one casing during set-up, so that the first real
    /// shot is not the first request to those caches. The bullet gets a dummy shot and is freed at
    /// once. That shot needs an owner, so without one nothing is warmed.
    /// </summary>
    private void WarmPools()
    {
        if (_owner is null)
            return;
        var owner = _owner;
        BulletCache.Instance.Spawn(
            null,
            _wp.BulletFX,
            0.01f,
            bullet =>
            {
                if (bullet is null)
                    return;
                // Weapon types outside 1 to 6 are pulled to the nearest end before the cast: 0
                // becomes 1 and 9 becomes 6.
                bullet.Init(
                    (WeaponType)Math.Clamp(_wp.WeaponType, 1, 6),
                    "",
                    new Shot(
                        Vector3.Zero,
                        Vector3.Zero,
                        Vector3.UnitZ,
                        owner,
                        _wp.BulletSpeed,
                        _wp.explosionRange,
                        _wp.boomRange,
                        _wp.explosionFalloff,
                        _wp.blindageAttack
                    )
                    {
                        OnHit = HittedEnemy,
                        Weapon = this,
                    }
                );
                bullet.Free(0f, null);
            }
        );
        FireCache.Instance.Spawn(null, _wp.MuzzleFX, 0.01f, _ => { });
        CCCache.Instance.Spawn(null, _wp.ShellFX, 0.01f, _ => { });
    }

    protected override void OnEnable()
    {
        var events = EventManger.Instance;
        Listen(events, EventName.EVENT_CAMERA_ROTATE_DEGREE_Y, onRotateCamera);
        Listen(events, EventName.EVENT_NEAR_SHOW, onNearShow);
        Listen(events, EventName.EVENT_HIT, OnHitEvent);
        _animator = GameObject.GetComponent<Animator>() ?? _animator;
        // Undoes ClearInfo, which switches the animator off before it deactivates the object.
        if (_animator is not null)
            _animator.Enabled = true;
    }

    /// <summary>
    /// Names of the events now registered. HashSet.Add returns false for a name already present, so
    /// enabling twice in a row cannot register a handler twice.
    /// </summary>
    private readonly HashSet<string> _listening = [];

    private void Listen(EventManger events, string name, EventManger.EventFunc func)
    {
        if (_listening.Add(name))
            events.Register(name, func);
    }

    /// <summary>
    /// Calls the virtual onHit, so a subclass such as NearWeaponRPG gets the event through its own
    /// override.
    /// </summary>
    private void OnHitEvent(object[] args) => onHit(args);

    protected override void OnDisable() => StopListening();

    protected override void OnDestroy()
    {
        StopListening();
        DropStatistics();
    }

    /// <summary>
    /// Runs from both OnDisable and OnDestroy; the empty set makes the second call return without
    /// touching EventManger.
    /// </summary>
    private void StopListening()
    {
        if (_listening.Count == 0)
            return;
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_CAMERA_ROTATE_DEGREE_Y, onRotateCamera);
        events.Unregister(EventName.EVENT_NEAR_SHOW, onNearShow);
        events.Unregister(EventName.EVENT_HIT, OnHitEvent);
        _listening.Clear();
    }

    public void onNearShow(object[] args)
    {
        if (_canFire || _owner is null)
            return;
        // HangMagazine reads this flag, so a magazine that loads or finds its camera after the
        // raise still shows itself.
        _canFire = true;
        if (_animator is not null)
        {
            if (_animator.GetInteger(GunState) != (int)ENearWeaponState.outState)
                _animator.SetInteger(GunState, (int)ENearWeaponState.outState);
            _animator.Play("Assault_Out", 0, 0f);
        }
        _outTime = Utils.GetAniTime(_animator, "Up");
        if (_mb is null)
            Log.Debug("MagazineBullet is null" + _owner.Name);
        else if (_magazineHung && !_isUnless66)
            _mb.Show();
        CombatSound.Play(ESoundGroup.WeapMechanic, null, GunPosition, _wp.WeaponSound + "/PutUp");
        BattleWin.Instance.HideGunUI(false);
    }

    public void CanFire() => onNearShow([]);

    /// <summary>
    /// With no cartridge left the gun is not raised here and CheckNoCapacityChangeWeapon takes
    /// over; CanFire, by contrast, raises it whatever the count.
    /// </summary>
    public void PutoutWeapon()
    {
        if (_capacity < 1)
            CheckNoCapacityChangeWeapon();
        else
            onNearShow([]);
    }

    public void In()
    {
        if (!_canFire)
            return;
        _canFire = false;
        _weaponState = EWeaponState.normal;
        if (_animator is null)
            Log.Error("_animator is null");
        else
        {
            _animator.SetBool("fire", false);
            _animator.SetInteger(GunState, (int)ENearWeaponState.inState);
        }
        _mb?.Hide();
        CombatSound.Play(ESoundGroup.WeapMechanic, null, GunPosition, _wp.WeaponSound + "/PutDown");
        BattleWin.Instance.ShowGunUI();
    }

    public void ClearInfo()
    {
        if (_animator is not null)
            _animator.Enabled = false;
        GameObject.SetActive(false);
    }

    public void Hide() => _mb?.Hide();

    public void PutDownWeapon(Action? cb)
    {
        if (_capacity < 1)
            CheckNoCapacityChangeWeapon();
        else
            In();
        // The callback comes one second later on both paths above. The timer is not kept in
        // _reports, so DropStatistics does not cancel it when the gun is destroyed.
        if (cb is not null)
            TimerManager.Live.Register(1f, () => PutOutCB(cb));
    }

    private static void PutOutCB(Action cb) => cb();
}
