/*
 * Holds effect asset paths as compile-time constants sharing the r: prefix; nothing here loads
 * them, so a wrong path shows only at use.
 */
namespace Cinderwake.Battle;

/// <summary>Paths of the player's effects.</summary>
public static class EffectConst
{
    public const string AddHpEffectFromTarget = "r:Effects/bulletFXs/shixuezhanshi_01";
    public const string AddHpEffectGreen = "r:Effects/buff/heal";
    public const string AddHpEffectRed = "r:Effects/buff/heal_02";
    public const string InvincibleEffect = "r:Effects/other/wudi_03";
    public const string ReviveEffect = "r:Effects/other/heroesNeverDie";
}
