using Cinderwake.BattleUI;
using Cinderwake.Combat;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Battle;

/// <summary>The weapon buttons, the grenade button and the grenade stock with its restore.</summary>
public sealed partial class Player
{
    public const int MaxRestoredBooms = 3;
    private const float BoomMaskSeconds = 30f;

    /// <summary>Grenades in stock.</summary>
    public int boomNum;
    private float _time;
    private Human? _tempBoomOwner;

    public int _boomNum => boomNum;

    /// <summary>A weapon button was tapped: the weapon in hand reloads, the other one is taken in hand.</summary>
    public bool ClickGunBtn(bool isLeft)
    {
        if (!PersonControl._isCanControl || !_isCanClickWeaponBtn)
            return false;
        var target = isLeft ? 0 : 1;
        if (_weaponIndex == target)
            PersonControl.ReloadWeapon();
        else
        {
            _isCanClickWeaponBtn = false;
            PersonControl.ChangeWeapon(
                target,
                () =>
                {
                    _weaponIndex = target;
                    _isCanClickWeaponBtn = true;
                }
            );
        }
        return true;
    }

    public void AddBoom(int addNum)
    {
        boomNum += addNum;
        BattleWin.Instance.UpdateBoomNum(true);
    }

    /// <summary>Throws a caught enemy grenade first, else one of the player's own.</summary>
    public void ThrowBoom(Action? callback)
    {
        if (_hasTempBoom)
        {
            if (PersonControl.ThrowBoom(false, _tempBoomOwner))
            {
                _hasTempBoom = false;
                callback?.Invoke();
            }
            return;
        }
        if (boomNum <= 0)
            return;
        if (PersonControl.ThrowBoom(true, null))
        {
            boomNum--;
            callback?.Invoke();
        }
        BattleWin.Instance.UpdateBoomNum(false);
    }

    /// <summary>Takes a landed enemy grenade to throw back.</summary>
    public void AddTempBoom(Boom boom)
    {
        _hasTempBoom = true;
        _tempBoomOwner = boom.Instigator;
    }

    public void AddAmmunition() => PersonControl.SetAllWeaponUnless66(true);

    public void SetAllWeaponUnless5(bool on) => PersonControl.SetAllWeaponUnless5(on);

    /// <summary>Halves the magazine of the weapon in hand slot <paramref name="index"/>, as the reload lesson does.</summary>
    public void SetHarfCapacity(int index) => PersonControl.GetNearWeaponCom(index)?.SetHarfCapacity();

    public int GetHaveBulletsIndex() => PersonControl.GetHaveBulletsIndex();

    public int GetCurrentWeaponIndex() => _weaponIndex = PersonControl.WeaponIndex;

    // One grenade comes back every restore time, up to three; the mask measures against 30 s.
    protected override void Update()
    {
        if (_timeLock || boomNum >= MaxRestoredBooms || !_canAddSth)
            return;
        _time += Time.DeltaTime;
        if (_time > Property.GetBombRestoreCD())
        {
            AddBoom(1);
            _time = 0f;
        }
        BattleWin.Instance.UpdateBoomMask(_time, BoomMaskSeconds);
    }
}
