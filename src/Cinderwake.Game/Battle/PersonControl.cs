/*
 * Runs the player's character as a state machine: LateUpdate acts on the current state once a
 * frame, while events and calls switch it in between. Init must come first, since it finds the rig
 * parts and opens the gate for LateUpdate and the hand IK. ReadyPlay then puts the character into
 * cover and starts listening to the hold events. A hold goes through onReadyFire, the DelayFire
 * routine and FireState; its release goes through onStopFire and StopFire. The pose numbers are
 * kept in fields beside the animator, so pose questions are answered from here. Destroy takes the
 * event handlers off again.
 */
using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>
/// The character's body: walking into cover, crouching, coming out to aim and fire, going back, reloading, the end
/// runs and death. It turns the hold events into states and writes the animator's "stateU" and "stateD".
/// </summary>
public sealed partial class PersonControl : Component, IAnimatorIk
{
    public const string STATED = "stateD";
    public const string STATEU = "stateU";
    public const string DIE = "die";
    public const string REVIVE = "revive";
    public const string _bodyPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1";
    public const string _headPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    public const string _rightHandBone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Bone_wuqi_r";

    /// <summary>The weapon bone of every character rig; its first child is the weapon model.</summary>
    public static string rightHandBone => _rightHandBone;

    public const string _leftHandBone =
        "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 L Clavicle/Bip001 L UpperArm/Bip001 L Forearm/Bip001 L Hand";
    public const string _backBone1 = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bone_gun_guadian_01";
    private const float _runOverSpeed = 1.25f;
    /// <summary>
    /// Length of the InFire and ChangeG states; LateUpdate counts it down in _delayHideTime and
    /// then calls StayHide.
    /// </summary>
    private const float DelayHideSeconds = 0.333f;
    private const float FireNoticeSeconds = 5f;
    private const float HeavyWeaponTilt = -10f;
    private const float RaiseAfterChangeSeconds = 0.15f;

    private PersonState _state = PersonState.PersonInit;
    private Player? _player;
    private Animator? _animator;
    private Transform? _body;
    private Transform? _head;
    private Transform? _rightHand;
    private List<SkinnedMeshRenderer> _smrs = [];
    private MeshRenderer? _mianshi;
    /// <summary>
    /// Set at the end of Init; until then LateUpdate and OnAnimatorIk return at once.
    /// </summary>
    private bool _isInitOK;
    private bool _holdHandlersOn;
    private int _stateD;
    private int _stateU = 1;
    private float _delayHideTime;
    /// <summary>
    /// The one pending raise of the gun. A new hold replaces it and StopFire cancels it.
    /// </summary>
    private Routine? _delayFire;
    private Routine? _deadRoutine;
    /// <summary>
    /// StopFire adds a waiting notice each time it runs, so several can be pending at once and must
    /// be stopped together.
    /// </summary>
    private readonly List<Routine> _noticeRoutines = [];
    /// <summary>
    /// Called at the end of DelayDead; a Revive during the fall stops that routine, and the
    /// callback is then not run.
    /// </summary>
    private Action? _deadAniEndCB;

    public bool _isWin;
    /// <summary>
    /// Seconds left, counted down by frame time in the Reload state. Unlike _changeEndTime it is
    /// not a point on the clock, so it is compared with zero.
    /// </summary>
    public float _reloadEndTime;
    /// <summary>
    /// A moment on the game clock, compared with Time.Now and not counted down.
    /// </summary>
    public float _changeEndTime;
    /// <summary>
    /// The left hand is not pinned to the weapon while this is above zero.
    /// </summary>
    public float _delayThrowUseIK;
    public bool _isUseIK = true;
    public float _reloadAniTime = 3f;
    public float _changeAniTime = 1f;

    public PersonState State => _state;

    public bool _isCanControl { get; private set; }

    public Transform? RightHand => _rightHand;

    public int StateD => _stateD;

    public int StateU => _stateU;

    /// <summary>
    /// False as well when no game play exists, because the null matches neither mode.
    /// </summary>
    private static bool IsVehicleStage =>
        Game.Level.GamePlay?.PlayMode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime;

    public void Init(Player player)
    {
        _animator = GameObject.GetComponent<Animator>();
        _player = player;
        _isWin = false;
        InitWeaponHand();
        _state = PersonState.PersonStart;
        _body = Transform.Find(_bodyPath);
        _head = Transform.Find(_headPath);
        _smrs = GameObject.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        _mianshi = FindFaceMask();
        EventManger.Instance.Register(EventName.EVENT_MISSION_VEHICLE_READY, onReadyPlay);
        _isInitOK = true;
    }

    public void Destroy()
    {
        SetHoldHandlers(false);
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_VEHICLE_READY, onReadyPlay);
    }

    /// <summary>
    /// Remembers whether the handlers are on, so a second ReadyPlay does not register them twice
    /// and Destroy does nothing here if play never began.
    /// </summary>
    private void SetHoldHandlers(bool on)
    {
        if (on == _holdHandlersOn)
            return;
        _holdHandlersOn = on;
        if (on)
        {
            EventManger.Instance.Register(EventName.EVENT_C_IN_HOLD, onReadyFire);
            EventManger.Instance.Register(EventName.EVENT_C_OUT_HOLD, onStopFire);
        }
        else
        {
            EventManger.Instance.Unregister(EventName.EVENT_C_IN_HOLD, onReadyFire);
            EventManger.Instance.Unregister(EventName.EVENT_C_OUT_HOLD, onStopFire);
        }
    }

    /// <summary>
    /// The field is written even without an animator, so GetIsHideCrouch, GetIsRunning and
    /// CanRotateCamera still have a pose to judge by.
    /// </summary>
    internal void SetStateD(int value)
    {
        _stateD = value;
        _animator?.SetInteger(STATED, value);
    }

    internal void SetStateU(int value)
    {
        _stateU = value;
        _animator?.SetInteger(STATEU, value);
    }

    private void SetAnimatorSpeed(float speed)
    {
        if (_animator is not null)
            _animator.Speed = speed;
    }

    public void ReadyPlay()
    {
        _isCanControl = true;
        StayHide();
        EventManger.Instance.Trigger(EventName.EVENT_READY_MISSION);
        BuffEventCenter.Trigger("EVENT_ENTER_EXIT_SHELTER", true);
        // Holds are heard only from here on, once the character is in cover and may be controlled.
        SetHoldHandlers(true);
        _weapon.SelectCurrentWeapon(_currentWeaponIdex, true, false);
    }

    /// <summary>
    /// The vehicle-ready event starts play only in the vehicle modes; in other modes it is ignored.
    /// </summary>
    private void onReadyPlay(object[] args)
    {
        if (IsVehicleStage)
            ReadyPlay();
    }

    public void StayHide()
    {
        // While reload time is left, the pose and animator speed stay as they are and only the
        // state changes, so the reload animation is not cut off by the crouch.
        if (_reloadEndTime <= 0f)
        {
            SetAnimatorSpeed(1f);
            SetStateU(1);
            SetHideCrouch();
        }
        _state = PersonState.Hide;
    }

    /// <summary>
    /// Writes 25 for a heavy weapon and 4 for the others. GetIsHideCrouch tests for the same two
    /// numbers, so they must change together.
    /// </summary>
    public void SetHideCrouch()
    {
        if (!IsHeavyWeapon())
        {
            SetStateD(4);
            return;
        }
        TiltHeavyWeapon();
        SetStateD(25);
    }

    public void SetRun()
    {
        var heavy = IsHeavyWeapon();
        if (heavy)
            TiltHeavyWeapon();
        var run = heavy ? 24 : 1;
        // Written only on a change, so repeated calls during a run do not set the animator again;
        // the tilt above is renewed on each call.
        if (_stateD != run)
            SetStateD(run);
    }

    // The heavy guns' own poses hold them level only with the model tipped back a little in the hand.
    private void TiltHeavyWeapon()
    {
        // The weapon model is the first child of the hand; an empty hand is left alone.
        if (_rightHand is { ChildCount: > 0 } hand)
            hand.GetChild(0).LocalRotation = Rotation.Euler(HeavyWeaponTilt, 0f, 0f);
    }

    /// <summary>
    /// The flinch pose 23 does not count as crouched, so for that moment Player.GetBeHitPos picks
    /// the body and not the cover.
    /// </summary>
    public bool GetIsHideCrouch() => _stateD is 4 or 25;

    public bool GetIsRunning() => _stateD is 1 or 24;

    public void Stop()
    {
        if (IsVehicleStage)
        {
            SetHideCrouch();
            FreshRotaInFire();
        }
        else
            SetStateD(21);
        // LateUpdate has no case for this state, so the body is no longer drawn to its place each
        // frame; the vehicle branch above makes one last step itself.
        _state = PersonState.PersonInit;
    }

    /// <summary>
    /// Eases the body toward its place by a share of the remaining way, ten times the frame time:
    /// at 0.02 s a frame that is a fifth, and from 0.1 s on it arrives at once. The place is half a
    /// unit behind the stand point and a quarter to its left; in vehicle modes it is a fixed local
    /// offset. Without a stand point nothing moves.
    /// </summary>
    public void FreshRotaInFire()
    {
        if (StandPoint is not { } stand)
            return;
        var factor = MathX.Clamp01(Time.DeltaTime * 10f);
        if (IsVehicleStage)
        {
            Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, new Vector3(-0.25f, 0f, 0f), factor);
            return;
        }
        var spot = stand.Position - 0.5f * stand.Forward - 0.25f * stand.Right;
        Transform.Position = Vector3.Lerp(Transform.Position, spot, factor);
    }

    private void onReadyFire(object[] args)
    {
        // A hold during a reload is dropped, not kept for later.
        if (_state == PersonState.Dead || IsReloading())
            return;
        BattleWin.Instance.ShowOrHideFireNotice(false);
        BattleWin.Instance.ShowOrHideReloadNotice(false);
        BuffEventCenter.Trigger("EVENT_ENTER_EXIT_SHELTER", false);
        StopNoticeHideTime();
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_END);
        // Must be set before the routine starts, since FireState moves on to Fire only from
        // OutFire.
        _state = PersonState.OutFire;
        EventManger.Instance.Trigger(EventName.EVENT_N_CAMERA);
        Transform.LocalRotation = Quaternion.Identity;
        // Ends the raise of an earlier hold, so that two of them never run side by side.
        StopRoutine(_delayFire);
        _delayFire = StartRoutine(DelayFire(RaiseDelay()));
    }

    // The rest of a pending change and a little more, else the rest of the reload of the weapon in hand.
    private float RaiseDelay()
    {
        // With the clock at 10 and the change ending at 10.4, the wait is 0.4 + 0.15 = 0.55 s.
        // With no change pending and a reload ending at 11.2, it is 1.2 s. With neither, it is
        // zero and DelayFire waits just one frame.
        var now = Time.Now;
        if (now < _changeEndTime)
            return _changeEndTime - now + RaiseAfterChangeSeconds;
        var reloadEnd = CurrentHand?.ReloadEndTime ?? 0f;
        return now < reloadEnd ? reloadEnd - now : 0f;
    }

    private System.Collections.IEnumerator DelayFire(float delay)
    {
        onFireAnimal();
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        else
            yield return null;
        RaiseGun();
        // The raise clip calls FireState at its end; without clip events the gun is up at once.
        if (_animator is null || !_animator.HasClip("Assault_Out"))
            FireState();
    }

    public void FireState()
    {
        // If the hold was let go before the gun was up, the state is no longer OutFire and a late
        // call changes nothing.
        if (_state == PersonState.OutFire)
            _state = PersonState.Fire;
    }

    public void HideState() { }

    private void onStopFire(object[] args)
    {
        // The character was not out of cover, so there is no way back to play; only the common
        // clean-up runs.
        if (_state is not (PersonState.OutFire or PersonState.Fire))
        {
            StopFire();
            return;
        }
        BuffEventCenter.Trigger("EVENT_ENTER_EXIT_SHELTER", true);
        _state = PersonState.InFire;
        if (_animator is not null)
            _animator.ApplyRootMotion = true;
        // With reload time left the character goes back in poses 3 and 6 instead of the plain
        // crouch; CanRotateCamera accepts pose 6.
        if (_reloadEndTime <= 0f)
            SetHideCrouch();
        else
        {
            SetStateU(3);
            SetStateD(6);
        }
        _delayHideTime = DelayHideSeconds;
        StopFire();
        // Checked after StopFire, which may have set Hide. A weapon change still running turns the
        // state into ChangeG, which waits out _delayHideTime, and the automatic reload is not
        // asked for.
        if (_changeEndTime > Time.Now)
            _state = PersonState.ChangeG;
        else
            AutoReload();
    }

    public void StopFire()
    {
        StopRoutine(_delayFire);
        // A dead target keeps its state, so the Dead set by Dead() is not turned back into Hide.
        // For a living one the InFire set by onStopFire ends here.
        if (PlayerController.Instance?.Target?.IsDead() != true)
            _state = PersonState.Hide;
        _weapon.SelectCurrentWeapon(_currentWeaponIdex, true, false);
        StartNoticeHideTime();
        CheckNoticeReload();
        EventManger.Instance.Trigger(EventName.EVENT_F_CAMERA);
        LowerGun();
        EventManger.Instance.Trigger(EventName.EVENT_STOP_FIRE);
    }

    public void LostHold()
    {
        _delayWeaponIdex = _currentWeaponIdex;
        // Stops the pending raise and the notices along with the rest, so the notice list only
        // needs emptying.
        StopAllRoutines();
        _noticeRoutines.Clear();
        LowerGun();
        _weapon.SelectCurrentWeapon(_currentWeaponIdex, true, false);
        BattleWin.Instance.ChangeSelectWeapon(WeaponIndex, true);
        EventManger.Instance.Trigger(EventName.EVENT_F_CAMERA);
        BattleWin.Instance.HideReload();
        // While the hold handlers are on, this reaches onStopFire, so a lost hold ends the way a
        // released one does.
        EventManger.Instance.Trigger(EventName.EVENT_C_OUT_HOLD);
        PlayerController._inHold = false;
    }

    /// <summary>
    /// Allowed while the gun is coming out and in poses 10 and 6, but not when dead, without a
    /// weapon in hand or during a reload.
    /// </summary>
    public bool CanRotateCamera()
    {
        if (_state == PersonState.Dead || CurrentHand is null || IsReloading())
            return false;
        return _stateD is 10 or 6 || _state == PersonState.OutFire;
    }

    public void StartNoticeHideTime()
    {
        if (_state == PersonState.Dead)
            return;
        _noticeRoutines.Add(StartRoutine(DelayNoticeFire()));
    }

    public void StopNoticeHideTime()
    {
        foreach (var routine in _noticeRoutines)
            routine.Stop();
        _noticeRoutines.Clear();
        BattleWin.Instance.ShowOrHideFireNotice(false);
    }

    private System.Collections.IEnumerator DelayNoticeFire()
    {
        yield return new WaitForSeconds(FireNoticeSeconds);
        // A lesson on screen gives its own instruction (tap the gun to reload, switch guns, throw a grenade); a
        // second one telling the player to hold and fire would contradict it.
        if (_state != PersonState.Dead && !Data.GameDB.Instance.PlayerGuideProxy.IsInGuide)
            BattleWin.Instance.ShowOrHideFireNotice(true);
    }

    /// <summary>The flinch of a hit while the camera is far.</summary>
    public void BeHitted(bool isFar)
    {
        if (!isFar)
            return;
        SetStateD(23);
        StartRoutine(DelayRotation());
    }

    private System.Collections.IEnumerator DelayRotation()
    {
        // The flinch pose stands for one frame so the animator can take it up; the crouch number
        // then leads back from it.
        yield return null;
        SetHideCrouch();
        var length = _animator?.GetClipLength("beHit") ?? 0f;
        var speed = _animator?.Speed ?? 1f;
        // Waits the clip's playing time less 0.1 s: a clip of 0.5 s at speed 1 gives 0.4 s. A
        // missing clip or a speed of zero gives no wait.
        yield return new WaitForSeconds(MathF.Max(0f, (speed > 0f ? length / speed : 0f) - 0.1f));
        if (Transform.IsAlive())
            Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Plays the fall once; further calls are ignored while dead. The callback comes after the
    /// slow-motion wait, when the battle has been paused.
    /// </summary>
    public void Dead(Action? cb)
    {
        if (_state == PersonState.Dead)
            return;
        _state = PersonState.Dead;
        StopNoticeHideTime();
        StopFire();
        LostHold();
        _deadAniEndCB = cb;
        SetStateD(0);
        _animator?.SetTrigger(DIE);
        // Slow motion, set back to 1 by DelayDead or by a Revive that comes before it ends.
        Time.TimeScale = 0.2f;
        // Has to start after LostHold, whose StopAllRoutines would stop it too.
        _deadRoutine = StartRoutine(DelayDead());
    }

    private System.Collections.IEnumerator DelayDead()
    {
        yield return new WaitForSeconds(0.5f);
        Time.TimeScale = 1f;
        Game.Level.GamePlay?.Pause();
        // Cleared before the callback, so a revive that follows from it treats the fall as over
        // and has no routine to stop.
        _deadRoutine = null;
        _deadAniEndCB?.Invoke();
    }

    public void Revive()
    {
        // A revive inside the fall's slow half second: the fall must not go on to pause the battle afterwards.
        if (_deadRoutine is not null)
        {
            StopRoutine(_deadRoutine);
            _deadRoutine = null;
            Time.TimeScale = 1f;
        }
        // Undoes the pause made by DelayDead.
        Game.Level.GamePlay?.Continue();
        ShowThird();
        _reloadEndTime = 0f;
        LoadStandPos();
        StopNoticeHideTime();
        // With Hide set before the event below, onStopFire takes its short way through StopFire
        // and does not play a return from firing.
        _state = PersonState.Hide;
        EventManger.Instance.Trigger(EventName.EVENT_C_OUT_HOLD);
        GetUp();
        SetHideCrouch();
    }

    /// <summary>
    /// The fall has no way out by the pose numbers (a dying soldier must not stand up), so a revive leaves it here:
    /// lying on, the body's hit volumes would stay below the cover's edge all battle long.
    /// </summary>
    private void GetUp()
    {
        if (_animator is null)
            return;
        // A die trigger not yet used up would otherwise throw the character down again after the
        // revive.
        _animator.ResetTrigger(DIE);
        SetAnimatorSpeed(1f);
        SetStateU(1);
        // Taken by the fall's one way out, into the crouch; the pose numbers lead on from there.
        _animator.SetTrigger(REVIVE);
    }

    /// <summary>Pins the left hand to the grip of the weapon in hand while the hand IK is wanted.</summary>
    public void OnAnimatorIk(Animator animator, int layerIndex)
    {
        if (!_isInitOK || !_isUseIK)
            return;
        // Needs the throw delay to have run out, the weapon to be ready and a grip to exist; if
        // one is missing, this pass writes no hand target.
        if (_delayThrowUseIK <= 0f && _weapon._initReady && _weapon.GetIK() is { } grip)
        {
            animator.SetIkPositionWeight(IkGoal.LeftHand, 1f);
            animator.SetIkPosition(IkGoal.LeftHand, grip.Position);
            animator.SetIkRotationWeight(IkGoal.LeftHand, 1f);
            animator.SetIkRotation(IkGoal.LeftHand, grip.Rotation);
        }
    }

    public void HideThird()
    {
        SetBodyShown(false);
        _weapon.HideThird();
    }

    public void ShowThird()
    {
        SetBodyShown(true);
        _weapon.ShowThird();
    }

    private void SetBodyShown(bool shown)
    {
        // The list is taken once in Init, so renderers destroyed since then are passed over.
        foreach (var renderer in _smrs)
            if (renderer.IsAlive())
                renderer.Enabled = shown;
        if (_mianshi.IsAlive())
            _mianshi!.Enabled = shown;
    }

    // The face mask hangs from the head bone, its mesh one or two levels below the piece it came in.
    private MeshRenderer? FindFaceMask()
    {
        if (
            Transform.ChildCount == 0
            || EngineUtil.FindChildByName(Transform.GetChild(0), "Bip001 Head") is not { } node
        )
            return null;
        // Goes down the first children at most two levels and stops early where there are none;
        // the result is null if the node reached has no mesh renderer.
        for (var depth = 0; depth < 2 && node.ChildCount > 0; depth++)
            node = node.GetChild(0);
        return node.GameObject.GetComponent<MeshRenderer>();
    }

    /// <summary>
    /// Taken from the head bone and not from the spine: 0.1 above it, or 1.6 above the character's
    /// origin when the bone was not found. GetHeadPos lies 0.1 higher.
    /// </summary>
    public Vector3 GetBodyPos() =>
        (_head?.Position ?? Transform.Position + new Vector3(0f, 1.5f, 0f)) + new Vector3(0f, 0.1f, 0f);

    public Vector3 GetHeadPos() =>
        (_head?.Position ?? Transform.Position + new Vector3(0f, 1.5f, 0f)) + new Vector3(0f, 0.2f, 0f);

    public Transform GetCenter() => _body ?? Transform;

    /// <summary>
    /// Picks one of four side offsets at random, so hits on the cover are spread out. The offsets
    /// run along the world axes and do not turn with the stand point; without a stand point the
    /// result is the origin.
    /// </summary>
    public Vector3 GetShelterPos()
    {
        if (StandPoint is not { } stand)
            return Vector3.Zero;
        float[] offsets = [-0.8f, -0.265f, 0.265f, 0.8f];
        var x = offsets[BattleRandom.Index(4)];
        var y = IsVehicleStage ? 0.1f : 0.8f;
        return stand.Position + new Vector3(x, y, 0f);
    }

    protected override void LateUpdate()
    {
        // A paused battle freezes the countdowns below as well as the movement.
        if (!_isInitOK || Game.Level.GamePlay is { IsPause: true })
            return;
        var dt = Time.DeltaTime;
        CountDownThrowIk(dt);
        // PersonInit, PersonStart, Throw and Dead have no case, so nothing is moved or counted for
        // them here.
        switch (_state)
        {
            case PersonState.Walk2HidPos:
                Walk(dt);
                break;
            case PersonState.Clip:
                Slide(dt);
                break;
            case PersonState.Hide:
            case PersonState.OutFire:
                FreshRotaInFire();
                break;
            case PersonState.Fire:
                onFireAnimal();
                FreshRotaInFire();
                break;
            case PersonState.InFire:
                FreshRotaInFire();
                _delayHideTime -= dt;
                // The reload is asked for only after StayHide, from the settled Hide state.
                if (_delayHideTime < 0f)
                {
                    StayHide();
                    AutoReload();
                }
                break;
            case PersonState.ChangeG:
                _delayHideTime -= dt;
                if (_delayHideTime < 0f)
                    StayHide();
                break;
            case PersonState.Reload:
                _reloadEndTime -= dt;
                if (_reloadEndTime < 0f)
                {
                    SetHideCrouch();
                    StayHide();
                }
                break;
            case PersonState.GotoFinishPoint:
            case PersonState.GotoSlotMachine:
                EndRun();
                // Checked because the component may be gone after EndRun.
                if (this.IsAlive())
                    EventManger.Instance.Trigger(
                        EventName.EVENT_CAMERA_MOVE,
                        Transform,
                        (object?)_finishPoint ?? _slotMachine!
                    );
                break;
        }
    }
}
