/*
 * Chooses an impact effect path by surface material, either from a given weapon or through the
 * player controller's current target.
 */
using Cinderwake.Battle;

namespace Cinderwake.Combat;

/// <summary>The current weapon's impact effect for a surface; empty for surfaces without one.</summary>
public static class HitEffects
{
    /// <summary>
    /// A missing controller, target or path becomes an empty string, so callers need no null check.
    /// </summary>
    public static string PlayerPath(Utils.MaterialType material) =>
        PlayerController.Instance?.Target?.GetCurrentHitFX(material) ?? "";

    public static string ForSurface(WeaponProperty weapon, Utils.MaterialType material) =>
        material switch
        {
            Utils.MaterialType.wood => weapon.hitFXWood,
            Utils.MaterialType.metal => weapon.hitFXMetal,
            Utils.MaterialType.stone => weapon.hitFXStone,
            Utils.MaterialType.glass => weapon.hitFXGlass,
            Utils.MaterialType.person => weapon.hitFX,
            _ => "",
        };
}
