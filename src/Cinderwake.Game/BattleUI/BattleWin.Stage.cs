using Cinderwake.Combat;

namespace Cinderwake.BattleUI;

// TODO: the battle screen; the stage and the character call these, and the stand-in shows nothing.
public sealed partial class BattleWin
{
    public int GameStartStep;

    public void InitWeapons(WeaponProperty?[] weapons) { }

    public void ChangeSelectWeapon(int slot, bool forcibly) { }

    public void ShowReload(float seconds) { }

    public void HideReload() { }

    public void ShowOrHideReloadNotice(bool isShow) { }

    public void ShowOrHideFireNotice(bool isShow) { }

    public void UpdateBlood(int current, int total, bool isInit) { }
}
