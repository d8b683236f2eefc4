/*
 * Holds two mutable ammunition counts for a weapon and has no logic.
 */
namespace Cinderwake.Combat;

public sealed class WeaponDynProperty
{
    public int CurBulletInCartridge;
    public int CurBulletInBulletBag;
}
