using Cinderwake.Battle;
using Cinderwake.Enemies;

namespace Cinderwake.Combat;

/// <summary>The player's support drone.</summary>
public sealed partial class Drone : AIBase
{
    public static Drone? instance;
    public WeaponProperty? _wp;
    public Human? _owner;

    public static Drone? GetInstance() => instance;

    public void Init(WeaponProperty wp, Human owner)
    {
        _wp = wp;
        _owner = owner;
        instance = this;
    }

    /// <summary>The drone weapon's impact effect for a surface; metal for surfaces without their own.</summary>
    public static string GetCurrentHitFX(Utils.MaterialType type)
    {
        var wp = instance?._wp ?? PlayerController.Instance?.Target?.GetDroneWeaponData();
        if (wp is null)
            return "";
        return type switch
        {
            Utils.MaterialType.wood => wp.hitFXWood,
            Utils.MaterialType.stone => wp.hitFXStone,
            Utils.MaterialType.glass => wp.hitFXGlass,
            Utils.MaterialType.person => wp.hitFX,
            _ => wp.hitFXMetal,
        };
    }
}
