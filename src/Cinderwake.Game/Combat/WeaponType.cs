/*
 * Numbers the weapon kinds from 1 to 6, the range bullets are clamped to.
 */
namespace Cinderwake.Combat;

public enum WeaponType
{
    AssaultRifle = 1,
    SubmachineGun = 2,
    MachineGun = 3,
    Shotgun = 4,
    SniperRifle = 5,
    GrenadeLauncher = 6,
}
