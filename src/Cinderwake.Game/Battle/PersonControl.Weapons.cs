using System.Numerics;
using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public sealed partial class PersonControl
{
    private const float ReloadNoticeShare = 0.3f;
    private const int ModelSlots = 3;
    private const int DroneSlot = 2;

    // A reload of no time would play its clip infinitely fast.
    private const float MinReloadSeconds = 0.1f;

    /// <summary>
    /// The weapon of one hand slot: its record and, once its model is loaded, the first-person gun that holds the
    /// magazine and fires. Without a gun the slot keeps its own count, so the body's rules hold either way.
    /// </summary>
    public sealed class HandWeapon(WeaponProperty record, NearWeaponCom? near)
    {
        private int _capacity = record.CartridgeCapacity;
        private float _reloadEndTime;

        public WeaponProperty Record { get; } = record;

        public NearWeaponCom? Near { get; } = near;

        public int Capacity
        {
            get => Near?._capacity ?? _capacity;
            set
            {
                if (Near is null)
                    _capacity = value;
                else
                    Near.ChangeCapacity(value, NearWeaponCom.ChangeCapacityType.init, 0);
            }
        }

        public float ReloadEndTime
        {
            get => Near?._reloadEndTime ?? _reloadEndTime;
            set
            {
                if (Near is null)
                    _reloadEndTime = value;
                else
                    Near._reloadEndTime = value;
            }
        }

        public bool IsFull => Near?.IsFull() ?? _capacity >= Record.CartridgeCapacity;

        public float ReloadTime => Near?.GetReloadTime() ?? Record.ReloadTime;

        public void Refill()
        {
            if (Near is null)
                _capacity = Record.CartridgeCapacity;
            else
                Near.RoadWeapon();
        }

        public void SetFull()
        {
            if (Near is null)
                _capacity = Record.CartridgeCapacity;
            else
                Near.SetFull();
        }
    }

    private readonly WeaponCom _weapon = new();
    private readonly NearWeaponCom?[] _nearWeapons = new NearWeaponCom?[ModelSlots];
    private readonly GameObject?[] _nearObjs = new GameObject?[ModelSlots];
    private readonly Animator?[] _nearAnimators = new Animator?[ModelSlots];
    private readonly HandWeapon?[] _hands = new HandWeapon?[2];
    private int _currentWeaponIdex;
    private int _delayWeaponIdex;

    public int WeaponIndex
    {
        get => _currentWeaponIdex;
        set => _currentWeaponIdex = value;
    }

    public IReadOnlyList<HandWeapon?> Hands => _hands;

    public HandWeapon? CurrentHand => _currentWeaponIdex is 0 or 1 ? _hands[_currentWeaponIdex] : null;

    public WeaponCom WeaponCom => _weapon;

    private void InitWeaponHand()
    {
        _rightHand = Transform.Find(_rightHandBone);
        _weapon.SetHand(_rightHand, Transform.Find(_backBone1), true);
    }

    /// <summary>Loads the third- and first-person models of the weapons and takes the starting one in hand.</summary>
    public void InitWeapon(WeaponProperty?[] weapons, int curWeaponIndex, Action? endCB) =>
        _weapon.InitWeapon(weapons, _ => LoadNearWeapons(curWeaponIndex, () => SetUpDrone(weapons, endCB)));

    // The support drone flies beside the soldier; the battle goes on once it is there.
    private void SetUpDrone(WeaponProperty?[] weapons, Action? endCB)
    {
        if (weapons.Length <= DroneSlot || weapons[DroneSlot] is not { } record)
        {
            endCB?.Invoke();
            return;
        }
        GenerateCharacterCom.LoadWeaponMesh(
            [record.WeaponModel],
            Layers.NameToLayer("Player"),
            models =>
            {
                if (models.Length > 0 && models[0] is { } model && _player is not null)
                    model.AddComponent<Drone>().Init(record, _player);
                endCB?.Invoke();
            }
        );
    }

    private void LoadNearWeapons(int curWeaponIndex, Action? endCB)
    {
        var paths = new List<string>();
        foreach (var record in _weapon._wps)
            if (record is { WeaponModel.Length: > 0 })
                paths.Add(record.WeaponModel);
        ObjCache.StartLoad(
            [.. paths],
            () => PlaceNearWeapons(curWeaponIndex, endCB),
            null,
            ObjCache.CacheType.GamePlay
        );
    }

    private void PlaceNearWeapons(int curWeaponIndex, Action? endCB)
    {
        var holder = NearWeaponHolder();
        var armGun = Layers.NameToLayer("ArmGun");
        for (var i = 0; i < ModelSlots; i++)
        {
            if (_weapon._wps[i] is not { } record || ObjCache.GetObj(record.WeaponModel) is not GameObject template)
                continue;
            var obj = GameObject.Instantiate(template, holder);
            obj.SetLayerRecursively(armGun);
            obj.SetActive(true);
            _nearAnimators[i] = obj.GetComponentInChildren<Animator>(true);
            if (_nearAnimators[i] is { } animator)
                animator.Enabled = false;
            NearWeaponCom near = (WeaponType)record.WeaponType switch
            {
                WeaponType.Shotgun or WeaponType.SniperRifle => obj.AddComponent<NearWeaponShotgun>(),
                WeaponType.GrenadeLauncher => obj.AddComponent<NearWeaponRPG>(),
                _ => obj.AddComponent<NearWeaponCom>(),
            };
            // The holder takes the record's model pose when the weapon comes into the hand.
            obj.Transform.LocalPosition = Vector3.Zero;
            obj.Transform.LocalRotation = Quaternion.Identity;
            near.Init(record, _player!, i, obj.Transform);
            obj.SetActive(false);
            _nearWeapons[i] = near;
            _nearObjs[i] = obj;
        }
        for (var slot = 0; slot < 2; slot++)
        {
            var model = _weapon._weaponIndexs[slot];
            _hands[slot] = _weapon._wps[model] is { } record ? new HandWeapon(record, _nearWeapons[model]) : null;
        }
        _currentWeaponIdex = Math.Clamp(curWeaponIndex, 0, 1);
        if (_hands[_currentWeaponIdex] is null && _hands[1 - _currentWeaponIdex] is not null)
            _currentWeaponIdex = 1 - _currentWeaponIdex;
        _delayWeaponIdex = _currentWeaponIdex;
        BattleWin.Instance.ChangeSelectWeapon(_currentWeaponIdex, true);
        _weapon.SelectCurrentWeapon(_currentWeaponIdex, true, false);
        if (CurrentHand is { } hand)
            EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, hand.Record);
        endCB?.Invoke();
    }

    // The first-person guns hang from the rig's second child, which sways them as the view turns.
    private static Transform? NearWeaponHolder()
    {
        var camera = CameraManager.Instance?.GetWeaponCameraTrans();
        if (camera is null)
            return null;
        var root = camera.Root;
        return root.ChildCount > 1 ? root.GetChild(1) : camera;
    }

    private bool IsHeavyWeapon()
    {
        var model = CurrentHand?.Record.WeaponModel ?? "";
        return model.Length > 1
            && (
                model.IndexOf("m134", 1, StringComparison.Ordinal) > 0
                || model.IndexOf("kacsaw", 1, StringComparison.Ordinal) > 0
            );
    }

    private bool IsReloading() => CurrentHand is { } hand && Time.Now < hand.ReloadEndTime;

    public bool CheckIsFull() => (_hands[0]?.IsFull ?? true) && (_hands[1]?.IsFull ?? true);

    public void SetFull()
    {
        foreach (var hand in _hands)
            hand?.SetFull();
        // A hint to reload left from before (a fall with a near-empty magazine) must not outlive the refill.
        BattleWin.Instance.ShowOrHideReloadNotice(false);
    }

    public void SetAllWeaponUnless5(bool on)
    {
        foreach (var near in _nearWeapons)
            near?.SetUnless5(on);
    }

    public void SetAllWeaponUnless66(bool on)
    {
        foreach (var near in _nearWeapons)
            near?.SetUnless66(on);
    }

    public void ChangeCapacity()
    {
        foreach (var near in _nearWeapons)
            near?.UpdateCartridgeCapacity();
    }

    /// <summary>The buff that recolours the bullets changed: every magazine shows it.</summary>
    public void onCapacity(bool isNewBulletEffect)
    {
        foreach (var near in _nearWeapons)
            near?.ChangeColor(isNewBulletEffect);
    }

    /// <summary>
    /// Puts weapon <paramref name="changeIndexNum"/> into hand slot <paramref name="toIndex"/>: its model, its
    /// first-person gun with its magazine, and its button on the screen.
    /// </summary>
    public void ChangeWeaponInfo(int toIndex, int changeIndexNum)
    {
        if (toIndex is not (0 or 1) || changeIndexNum is < 0 or >= ModelSlots)
            return;
        if (_weapon._wps[changeIndexNum] is not { } record)
            return;
        var away = _hands[toIndex]?.Near;
        var raised = away is not null && away.GameObject.ActiveSelf;
        _weapon.ChangeWeaponInfo(toIndex, changeIndexNum);
        _hands[toIndex] = new HandWeapon(record, _nearWeapons[changeIndexNum]);
        if (raised && away != _nearWeapons[changeIndexNum])
        {
            away!.GameObject.SetActive(false);
            away.Hide();
            if (toIndex == _currentWeaponIdex && CurrentHand?.Near is { } near)
            {
                near.GameObject.SetActive(true);
                FireFun();
            }
        }
        if (toIndex == _currentWeaponIdex)
            _delayWeaponIdex = toIndex;
        DoChange(true);
        BattleWin.Instance.ChangeWeapon(record, toIndex, changeIndexNum);
        BattleWin.Instance.UpdateCapacity(record.CartridgeCapacity, toIndex);
        EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, record);
    }

    /// <summary>The battle screen's free weapon trial shows a slot selected without taking it in hand.</summary>
    public void SelectWeapon(int index)
    {
        BattleUI.BattleWin.Instance.ChangeSelectWeapon(index, true);
        _weapon.SelectCurrentWeapon(index, true, true);
    }

    public NearWeaponCom? GetNearWeaponCom(int slot) =>
        slot is 0 or 1 ? _nearWeapons[Math.Min(2, _weapon._weaponIndexs[slot])] : null;

    public GameObject? NearObj(int slot) => slot is 0 or 1 ? _nearObjs[Math.Min(2, _weapon._weaponIndexs[slot])] : null;

    public WeaponProperty? GetWP(int slot) => slot is 0 or 1 ? _weapon._wps[_weapon._weaponIndexs[slot]] : null;

    /// <summary>The record of the model in hand, a lent gun included.</summary>
    public WeaponProperty? GetCurrentWP() => _weapon.GetCurrentWP();

    public GameObject? GetWeapon() => _weapon.GetCurrentWeapom();

    public System.Numerics.Vector3 GetWeaponPos() => _weapon.GetWeaponPos();

    public Transform? GetBoomHand() => _rightHand;

    public int GetHaveBulletsIndex() => Array.FindIndex(_nearWeapons, near => near is { _capacity: > 0 });

    private void onFireAnimal()
    {
        if (_stateD != 10)
            SetStateD(10);
    }

    // The raise: the slot's first-person gun is shown and raised; from then on it fires by itself.
    private void RaiseGun()
    {
        _currentWeaponIdex = _state == PersonState.ChangeG ? _delayWeaponIdex : _weapon._currentIndex;
        ChangeNearWeapon();
        _weapon.SelectCurrentWeapon(_currentWeaponIdex, true, false);
        FireFun();
    }

    /// <summary>The first-person gun in hand comes up with its magazine and starts firing by itself.</summary>
    private void FireFun()
    {
        if (CurrentHand?.Near is { } near)
            near.onNearShow([]);
        else
            BattleWin.Instance.HideGunUI(false);
    }

    private void ChangeNearWeapon()
    {
        var other = 1 - _currentWeaponIdex;
        if (_hands[other]?.Near is { } away)
        {
            away.GameObject.SetActive(false);
            away.Hide();
        }
        CurrentHand?.Near?.GameObject.SetActive(true);
    }

    private void LowerGun()
    {
        if (CurrentHand?.Near is { } near)
        {
            near.ClearInfo();
            near.In();
        }
        else
            BattleWin.Instance.ShowGunUI();
    }

    /// <summary>An empty magazine presses its own weapon button, which reloads it.</summary>
    public void AutoReload()
    {
        if (_isWin || CurrentHand is not { Capacity: <= 0 } hand)
            return;
        if (hand.ReloadEndTime > Time.Now)
            return;
        _player?.ClickGunBtn(_currentWeaponIdex == 0);
    }

    private void CheckNoticeReload()
    {
        if (CurrentHand is not { } hand || hand.Record.CartridgeCapacity <= 0 || _isWin || _reloadEndTime > 0f)
            return;
        if (hand.Capacity / (float)hand.Record.CartridgeCapacity < ReloadNoticeShare)
            BattleWin.Instance.ShowOrHideReloadNotice(true);
    }

    /// <summary>Reloads the weapon in hand unless the stage is won, a change is pending, it reloads or is full.</summary>
    public void ReloadWeapon()
    {
        if (_isWin || Time.Now < _changeEndTime || IsReloading() || CurrentHand is not { IsFull: false } hand)
            return;
        ReBoom();
        _delayThrowUseIK = 0f;
        var seconds = MathF.Max(MinReloadSeconds, hand.ReloadTime);
        _delayHideTime = seconds;
        _reloadEndTime = seconds;
        _state = PersonState.Reload;
        _isUseIK = false;
        DoReloadAnimal();
    }

    /// <summary>Plays the reload of the weapon in hand; the magazine refills when it ends.</summary>
    public void DoReloadAnimal()
    {
        if (_isWin || IsReloading() || CurrentHand is null)
            return;
        // The release this raises may reload an empty gun itself; then that reload is the one.
        LostHold();
        if (IsReloading() || CurrentHand is not { } hand)
            return;
        BattleWin.Instance.ShowOrHideReloadNotice(false);
        BuffEventCenter.Trigger("EVENT_RELOAD_AMMO");
        var seconds = MathF.Max(MinReloadSeconds, hand.ReloadTime);
        BattleWin.Instance.ShowReload(seconds);
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_START);
        SetAnimatorSpeed(_reloadAniTime / seconds);
        hand.ReloadEndTime = Time.Now + seconds;
        BindWeapon();
        if (_reloadEndTime <= 0f)
            _reloadEndTime = seconds;
        SetStateU(3);
        SetStateD(6);
        StartRoutine(ReloadOver(seconds, _currentWeaponIdex));
    }

    private System.Collections.IEnumerator ReloadOver(float seconds, int slot)
    {
        yield return new WaitForSeconds(seconds);
        _reloadEndTime = 0f;
        SetAnimatorSpeed(1f);
        SetStateU(1);
        SetHideCrouch();
        if (_hands[slot] is { } hand)
        {
            hand.Refill();
            hand.ReloadEndTime = 0f;
        }
        BattleWin.Instance.ShowOrHideReloadNotice(false);
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_END);
        BattleWin.Instance.HideReload();
        if (PlayerController.MouseDown)
        {
            PlayerController._inHold = true;
            EventManger.Instance.Trigger(EventName.EVENT_C_IN_HOLD);
        }
    }

    /// <summary>Starts a change to the other slot; the new weapon is in hand after 0.1 + half the change clip.</summary>
    public void ChangeWeapon(int index, Action? cb)
    {
        if (index is not (0 or 1) || _hands[index] is null)
            return;
        BuffEventCenter.Trigger("EVENT_CHANGE_WEAPON");
        _delayThrowUseIK = 0f;
        BindWeapon();
        ReBoom();
        _delayHideTime = 0.1f + 0.5f * _changeAniTime;
        _delayWeaponIdex = index;
        _state = PersonState.ChangeG;
        _changeEndTime = Time.Now + _delayHideTime;
        BattleWin.Instance.HideReload();
        SetAnimatorSpeed(1f);
        _isUseIK = false;
        if (_stateD != 19)
            SetStateD(19);
        SetStateU(1);
        StartRoutine(ChangeWOver(_delayHideTime, cb));
    }

    private System.Collections.IEnumerator ChangeWOver(float seconds, Action? cb)
    {
        yield return new WaitForSeconds(0.1f);
        SetHideCrouch();
        yield return new WaitForSeconds(MathF.Max(0f, seconds - 0.1f));
        SetAnimatorSpeed(1f);
        DoChange(false);
        cb?.Invoke();
        // The change's own reload above met the buttons still locked; now they are free, it is not refused.
        AutoReload();
    }

    public void DoChange(bool forcibly)
    {
        _currentWeaponIdex = _delayWeaponIdex;
        if (CurrentHand is { } hand)
            EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, hand.Record);
        _weapon.SelectCurrentWeapon(
            _delayWeaponIdex,
            _state is PersonState.InFire or PersonState.ChangeG or PersonState.Hide,
            forcibly
        );
        AutoReload();
    }

    /// <summary>Takes cartridges from the weapon in hand; an empty gun asks for its reload.</summary>
    public int UseCapacity(int count)
    {
        if (CurrentHand is not { } hand)
            return 0;
        var used = Math.Min(Math.Max(0, count), hand.Capacity);
        hand.Capacity -= used;
        if (hand.Capacity <= 0)
            DoReloadAnimal();
        return used;
    }
}
