/*
 * Gathers the weapon fields that EquipmentData and EnemyWeaponData inherit, so code written
 * against this base can read either row type. A field added here appears in both tables.
 */
namespace Cinderwake.Data.Configs;

/// <summary>The columns every weapon row has, the player's equipment and the enemies' weapons alike.</summary>
public abstract class WeaponColumns
{
    /// <summary>
    /// Also the lookup id of both derived tables, so the derived rows declare none of their own.
    /// </summary>
    public int id;
    public string nameKey = "";
    public int weaponType;
    public float attack;
    public float damageBonus;
    public int blindageAttack;
    public float explosionRange;
    public float boomRange;
    public float explosionFalloff;
    public float shootSpeed;
    public int tripleFiringRate;
    public float bulletDropG;
    public int ammo;
    public float maxAccuracy;
    public float diffusion;
    public float recovery;
    public float minAccuracy;
    public int skill;
    public float bulletSpeed;
    public int effectsId;
    public string effectsDesc = "";
    public string model = "";
    public string muzzleFX = "";
    public string bulletFX = "";
    public string shellFX = "";
    /// <summary>
    /// One general hit effect and four for named surfaces; they default to an empty string, and no
    /// fallback between them is made here.
    /// </summary>
    public string hitFX = "";
    public string hitFXGlass = "";
    public string hitFXMetal = "";
    public string hitFXStone = "";
    public string hitFXWood = "";
    public string weaponSound = "";
    public int magicDmgType;
    public float magicDmg;
    public float magicDmgRate;
}
