using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

public sealed partial class PersonControl
{
    private const float ReloadNoticeShare = 0.3f;

    /// <summary>The magazine of one weapon slot as the body sees it; the guns themselves are the combat rules'.</summary>
    public sealed class HandWeapon(WeaponProperty record)
    {
        public WeaponProperty Record { get; } = record;
        public int Capacity = record.CartridgeCapacity;
        public float ReloadEndTime;

        public bool IsFull => Capacity >= Record.CartridgeCapacity;
    }

    private readonly List<HandWeapon?> _hands = [];
    private int _currentWeaponIdex;

    public int WeaponIndex => _currentWeaponIdex;

    public IReadOnlyList<HandWeapon?> Hands => _hands;

    public HandWeapon? CurrentHand => _currentWeaponIdex < _hands.Count ? _hands[_currentWeaponIdex] : null;

    public void InitWeapon(WeaponProperty?[] weapons, int curWeaponIndex, Action? endCB)
    {
        _hands.Clear();
        // Slot 0 main, 1 sub; the add-on weapon takes the free hand slot 1 when there is no sub weapon.
        _hands.Add(weapons.Length > 0 && weapons[0] is { } main ? new HandWeapon(main) : null);
        var second = weapons.Length > 1 ? weapons[1] : null;
        second ??= weapons.Length > 3 ? weapons[3] : null;
        _hands.Add(second is null ? null : new HandWeapon(second));
        _currentWeaponIdex = Math.Clamp(curWeaponIndex, 0, 1);
        if (_hands[_currentWeaponIdex] is null)
            _currentWeaponIdex = _hands[0] is not null ? 0 : 1;
        endCB?.Invoke();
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

    public bool CheckIsFull()
    {
        foreach (var hand in _hands)
            if (hand is { IsFull: false })
                return false;
        return true;
    }

    public void SetFull()
    {
        foreach (var hand in _hands)
            if (hand is not null)
                hand.Capacity = hand.Record.CartridgeCapacity;
    }

    public void ReBoom() { }

    private void RaiseGun()
    {
        if (_state is not (PersonState.OutFire or PersonState.Fire))
            return;
        BattleWin.Instance.HideGunUI(false);
    }

    private void LowerGun() => BattleWin.Instance.ShowGunUI();

    /// <summary>An empty magazine starts its reload by itself.</summary>
    public void AutoReload()
    {
        if (CurrentHand is { Capacity: <= 0 })
            ReloadWeapon();
    }

    private void CheckNoticeReload()
    {
        if (CurrentHand is not { } hand || hand.Record.CartridgeCapacity <= 0)
            return;
        BattleWin.Instance.ShowOrHideReloadNotice(hand.Capacity < hand.Record.CartridgeCapacity * ReloadNoticeShare);
    }

    /// <summary>Reloads the weapon in hand unless the stage is won, a change is pending, it reloads or is full.</summary>
    public void ReloadWeapon()
    {
        if (_isWin || Time.Now < _changeEndTime || IsReloading() || CurrentHand is not { IsFull: false } hand)
            return;
        var seconds = MathF.Max(0.1f, hand.Record.ReloadTime);
        // Marked first: the release that LostHold raises must not start a second reload.
        hand.ReloadEndTime = Time.Now + seconds;
        LostHold();
        BuffEventCenter.Trigger("EVENT_RELOAD_AMMO");
        BattleWin.Instance.ShowReload(seconds);
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_START);
        hand.ReloadEndTime = Time.Now + seconds;
        _reloadEndTime = seconds;
        _state = PersonState.Reload;
        SetStateU(3);
        SetStateD(6);
        SetAnimatorSpeed(_reloadAniTime / seconds);
        StartRoutine(ReloadOver(hand, seconds));
        _state = PersonState.Hide;
    }

    private System.Collections.IEnumerator ReloadOver(HandWeapon hand, float seconds)
    {
        yield return new WaitForSeconds(seconds);
        hand.Capacity = hand.Record.CartridgeCapacity;
        hand.ReloadEndTime = 0f;
        _reloadEndTime = 0f;
        SetAnimatorSpeed(1f);
        StayHide();
        BattleWin.Instance.HideReload();
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_END);
        if (PlayerController.MouseDown)
        {
            PlayerController._inHold = true;
            EventManger.Instance.Trigger(EventName.EVENT_C_IN_HOLD);
        }
    }

    /// <summary>Takes one shot's cartridges from the weapon in hand; an empty gun asks for its reload.</summary>
    public int UseCapacity(int count)
    {
        if (CurrentHand is not { } hand)
            return 0;
        var used = Math.Min(Math.Max(0, count), hand.Capacity);
        hand.Capacity -= used;
        if (hand.Capacity <= 0)
            ReloadWeapon();
        return used;
    }
}
