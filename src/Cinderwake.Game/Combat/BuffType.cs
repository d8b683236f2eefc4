namespace Cinderwake.Combat;

/// <summary>Where a buff came from; with its table id it is the buff's identity.</summary>
public enum BuffType
{
    /// <summary>Carried by the loadout's equipment.</summary>
    WeaponBuff = 1,

    /// <summary>Battle-start buffs, chosen skills and airdropped skills.</summary>
    PickupBuff = 2,
}
