/*
 * Looks up rows of the equipment table through GameConfigManager and turns them into data a battle
 * can use. One method resolves eight body part ids to model paths; the other copies a weapon row's
 * columns into a WeaponProperty that the caller supplies. Neither method keeps state or calls the
 * other, so their order does not matter, but the table has to be reachable through
 * GameConfigManager.Instance first.
 */
using Cinderwake.Combat;
using Cinderwake.Data;

namespace Cinderwake.Battle;

/// <summary>Fills a weapon record with the fixed columns of its equipment row.</summary>
public static class PropertyHelper
{
    public const string DefaultHelmet = "r:role/role_b_01_head";
    public const string DefaultArmor = "r:role/role_b_01_body";

    /// <summary>The part model paths: helmet and armour fall back to the default pieces, the rest to none.</summary>
    public static string[] LoadPalyerModels(CharactorBodyPartIds ids)
    {
        // Id 0 skips the lookup, and a non-zero id without a row ends in the same fallback. A row
        // that exists wins even if its model column is blank, so the fallback does not cover blank
        // columns.
        string Model(int id, string fallback) =>
            id != 0 && GameConfigManager.Instance.CfgEquipment.Get(id) is { } row ? row.model : fallback;
        // The paths carry no keys, so a part is known by its position alone: helmet 0, armour 1,
        // face mask 2, clothes 3, pants 4, emoji 5, glove 6, shoes 7. Reordering the entries
        // changes what a reader of the array gets.
        return
        [
            Model(ids.HelmetId, DefaultHelmet),
            Model(ids.ArmorId, DefaultArmor),
            Model(ids.FaceMaskId, ""),
            Model(ids.ClothesId, ""),
            Model(ids.PantsId, ""),
            Model(ids.EmojiId, ""),
            Model(ids.GloveId, ""),
            Model(ids.ShoesId, ""),
        ];
    }

    /// <summary>
    /// Copies the static columns, the base elemental damage among them; the combat values come from the loadout.
    /// Nothing happens for a missing row.
    /// </summary>
    public static void LoadWeaponStaticProperty(int itemId, WeaponProperty property)
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(itemId);
        if (row is null)
            return;
        property._minAccuracy = row.minAccuracy;
        property._maxAccuracy = row.maxAccuracy;
        property._diffusion = row.diffusion;
        property.tripleFiringRate = row.tripleFiringRate;
        property.bulletDropG = row.bulletDropG;
        property.ammo = row.ammo;
        property.recovery = row.recovery;
        property._b_UpBase = row.b_UpBase;
        property._b_UpModifier = row.b_UpModifier;
        property._b_UpMax = row.b_UpMax;
        property.b_DecaySeconds = row.b_DecaySeconds;
        property.skill = row.skill;
        property.explosionRange = row.explosionRange;
        property.boomRange = row.boomRange;
        property.explosionFalloff = row.explosionFalloff;
        property.blindageAttack = row.blindageAttack;
        property.magModel = row.magModel;
        property.weaponAnims = row.weaponAnims;
        property.BulletSpeed = row.bulletSpeed;
        property.WeaponModel = row.model;
        property.hitFX = row.hitFX;
        property.hitFXGlass = row.hitFXGlass;
        property.hitFXMetal = row.hitFXMetal;
        property.hitFXStone = row.hitFXStone;
        property.hitFXWood = row.hitFXWood;
        property.WeaponModelPosX = row.weaponModelPosX;
        property.WeaponModelPosY = row.weaponModelPosY;
        property.WeaponModelPosZ = row.weaponModelPosZ;
        property.WeaponModelRotX = row.weaponModelRotX;
        property.WeaponModelRotY = row.weaponModelRotY;
        property.WeaponModelRotZ = row.weaponModelRotZ;
        // Unlike the columns around it, a field of view of 0 or less is not copied, and the
        // property keeps the value it had. With 45 in the property, a column of 0 leaves 45 and a
        // column of 60 replaces it.
        if (row.weaponCamFOV > 0)
            property.WeaponCamFOV = row.weaponCamFOV;
        property.MuzzleFX = row.muzzleFX;
        property.ShellFX = row.shellFX;
        property.BulletFX = row.bulletFX;
        property.WeaponSound = row.weaponSound;
        property.BulletSound = row.bulletSound;
        property.MagicDmgType = row.magicDmgType;
        property._magicDmg = row.magicDmg;
        property.MagicDmgRate = row.magicDmgRate;
        property.positionX = row.positionX;
        property.positionY = row.positionY;
        property.positionZ = row.positionZ;
        property.rotationX = row.rotationX;
        property.rotationY = row.rotationY;
        property.rotationZ = row.rotationZ;
    }
}
