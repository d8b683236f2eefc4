using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>Shotguns and sniper rifles: one cartridge and a long vibration per shot, whatever the pellets.</summary>
public sealed class NearWeaponShotgun : NearWeaponCom
{
    private const string PumpSound = "r:sounds/weapon/spas12/Pump";

    public override void UseCapacity()
    {
        Utils.Shake(false);
        TakeCartridges(1);
    }

    public void AddAmmo() =>
        CombatSound.Play(ESoundGroup.WeapMechanic, null, Transform.Position, PumpSound, -1, true, true);
}
