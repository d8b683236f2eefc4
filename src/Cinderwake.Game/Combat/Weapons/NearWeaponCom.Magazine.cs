/*
 * Keeps the cartridge count and runs the reload. Changes to the count here go through
 * ChangeCapacity, which tells the buffs and the battle window. An empty gun enters startReload
 * through CheckNoCapacityChangeWeapon; CheckReload, called from Update, then moves it to
 * reloading, counts the time down and lets RoadWeapon fill it.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;

namespace Cinderwake.Combat;

public partial class NearWeaponCom
{
    private static readonly System.Numerics.Vector4 NewBulletTint = new(1f, 0.5625f, 0.44921875f, 1f);

    public int GetCapacity() => _capacity;

    public int GetCurrentCapacity() => _capacity;

    public int GetMaxCapacity() => _wp.CartridgeCapacity;

    public bool IsFull() => _capacity >= _wp.CartridgeCapacity;

    /// <summary>
    /// The old count is num + usedNum, so usedNum is negative on a reload: a shot from 30 passes 29
    /// and 1, a reload from 4 to 30 passes 30 and -26. Changes of type init raise no buff event.
    /// </summary>
    public void ChangeCapacity(int num, ChangeCapacityType type, int usedNum)
    {
        if (type != ChangeCapacityType.init && usedNum != 0)
        {
            var size = _wp.CartridgeCapacity;
            BuffEventCenter.Trigger(BuffEvent.EVENT_AMMO_CHANGED, num + usedNum, size, num, size);
        }
        _capacity = _isUnless5 && num < KeepFour ? KeepFour : num;
        BattleWin.Instance.UpdateCapacity(_capacity, _index);
    }

    /// <summary>Takes the cartridges of one shot: at most those left, so the count never goes below 0.</summary>
    public virtual void UseCapacity()
    {
        Utils.Shake(true);
        TakeCartridges(_wp.ammo);
    }

    protected void TakeCartridges(int wanted)
    {
        // Math.Clamp throws when its upper bound is below its lower one, so a negative count is
        // raised to 0 first.
        var used = Math.Clamp(wanted, 0, Math.Max(_capacity, 0));
        ChangeCapacity(_capacity - used, ChangeCapacityType.use, used);
    }

    public virtual void RoadWeapon()
    {
        _animator?.SetBool("fire", false);
        _weaponState = EWeaponState.normal;
        _mb?.ReloadAmmo();
        var size = _wp.CartridgeCapacity;
        ChangeCapacity(size, ChangeCapacityType.reload, _capacity - size);
    }

    public void SetFull()
    {
        _mb?.ReloadAmmo();
        ChangeCapacity(_wp.CartridgeCapacity, ChangeCapacityType.init, 0);
    }

    /// <summary>
    /// Whole-number division rounds down: 7 becomes 3.
    /// </summary>
    public void SetHarfCapacity() => ChangeCapacity(_capacity / 2, ChangeCapacityType.init, 0);

    public void UpdateCartridgeCapacity()
    {
        // The size itself may have changed, so the models are rebuilt; ReloadAmmo would only reset
        // the existing ones.
        _mb?.ReloadPowerful(_wp.CartridgeCapacity);
        ChangeCapacity(_wp.CartridgeCapacity, ChangeCapacityType.init, 0);
    }

    public virtual void CheckNoCapacityChangeWeapon()
    {
        // Called again while the gun stays empty; the check keeps a running reload from starting
        // over.
        if (_weaponState != EWeaponState.normal)
            return;
        In();
        _weaponState = EWeaponState.startReload;
        (_owner as Player)?.DoReloadAnimal();
        CombatSound.Play(ESoundGroup.WeapMain, null, Transform.Position, _wp.WeaponSound + "/Reload");
    }

    public virtual void CheckReload()
    {
        switch (_weaponState)
        {
            case EWeaponState.startReload:
                _mb?.StartReload();
                _weaponState = EWeaponState.reloading;
                // Read once as the reload begins, so a buff that changes midway does not alter
                // this one.
                _reloadTime = GetReloadTime();
                break;
            case EWeaponState.reloading:
                _reloadTime -= Engine.Timing.Time.DeltaTime;
                if (_reloadTime > 0f)
                    return;
                _weaponState = EWeaponState.normal;
                RoadWeapon();
                onNearShow([]);
                break;
        }
    }

    public virtual float GetReloadTime() => _wp.ReloadTime;

    /// <summary>
    /// A clock time for callers to read; CheckReload runs on _reloadTime and does not look at it.
    /// </summary>
    public void SetStartReload() => _reloadEndTime = Now + GetReloadTime();

    public void StopReload() => _reloadEndTime = 0f;

    public float GetReloadEndTime() => _reloadEndTime;

    public void SetUnless5(bool on) => _isUnless5 = on;

    public void SetUnless66(bool on) => _isUnless66 = on;

    public void ChangeColor(bool isChangeColor)
    {
        _isChangeColor = isChangeColor;
        _mb?.ChangeColor(isChangeColor ? NewBulletTint : System.Numerics.Vector4.One);
    }
}
