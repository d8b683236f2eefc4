/*
 * Carries one item's values and converts them to and from a JSON object, or to a line of text for
 * the debug log. ToJObject and FromJObject spell out the same keys separately, so a field added or
 * renamed must change in both or it is lost on a round trip. Print only logs what Describe builds.
 */
using System.Globalization;
using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>One weapon, drone or skin piece of a loadout; skins carry only the id and the type.</summary>
public sealed class WeaponItem
{
    public int ItemId;
    public int EquipType;
    public int WeaponType;
    public float Attack;
    public float ShootSpeed;
    public int CartridgeCapacity;
    public float ReloadTime;
    public float CritRate;
    public float CritDamageFactor;
    public float HeadshotDamageFactor;
    public float SkillDamage;
    public float SkillDamageFactorAddition;
    public bool IsTryWeapon;

    /// <summary>
    /// Writes every field, also those left at zero, so a skin piece gives an object with the full
    /// set of keys.
    /// </summary>
    public JObject ToJObject() =>
        new()
        {
            ["ItemId"] = ItemId,
            ["EquipType"] = EquipType,
            ["WeaponType"] = WeaponType,
            ["Attack"] = JsonNumbers.Float(Attack),
            ["ShootSpeed"] = JsonNumbers.Float(ShootSpeed),
            ["CartridgeCapacity"] = CartridgeCapacity,
            ["ReloadTime"] = JsonNumbers.Float(ReloadTime),
            ["CritRate"] = JsonNumbers.Float(CritRate),
            ["CritDamageFactor"] = JsonNumbers.Float(CritDamageFactor),
            ["HeadshotDamageFactor"] = JsonNumbers.Float(HeadshotDamageFactor),
            ["SkillDamage"] = JsonNumbers.Float(SkillDamage),
            ["SkillDamageFactorAddition"] = JsonNumbers.Float(SkillDamageFactorAddition),
            ["IsTryWeapon"] = IsTryWeapon,
        };

    /// <summary>
    /// Assigns every field on this instance, so a reused item keeps nothing from before the call.
    /// The result is true whatever the object held.
    /// </summary>
    public bool FromJObject(JObject obj)
    {
        ItemId = JsonNumbers.ReadInt(obj, "ItemId");
        EquipType = JsonNumbers.ReadInt(obj, "EquipType");
        WeaponType = JsonNumbers.ReadInt(obj, "WeaponType");
        Attack = JsonNumbers.ReadFloat(obj, "Attack");
        ShootSpeed = JsonNumbers.ReadFloat(obj, "ShootSpeed");
        CartridgeCapacity = JsonNumbers.ReadInt(obj, "CartridgeCapacity");
        ReloadTime = JsonNumbers.ReadFloat(obj, "ReloadTime");
        CritRate = JsonNumbers.ReadFloat(obj, "CritRate");
        CritDamageFactor = JsonNumbers.ReadFloat(obj, "CritDamageFactor");
        HeadshotDamageFactor = JsonNumbers.ReadFloat(obj, "HeadshotDamageFactor");
        SkillDamage = JsonNumbers.ReadFloat(obj, "SkillDamage");
        SkillDamageFactorAddition = JsonNumbers.ReadFloat(obj, "SkillDamageFactorAddition");
        IsTryWeapon = JsonNumbers.ReadBool(obj, "IsTryWeapon");
        return true;
    }

    /// <summary>
    /// The invariant culture keeps the text the same on every device: an Attack of 1.5 prints as
    /// "1.5" even where the local decimal mark is a comma. EquipType and WeaponType are left out,
    /// and SkillDamageFactorAddition comes before SkillDamage.
    /// </summary>
    public string Describe() =>
        string.Format(
            CultureInfo.InvariantCulture,
            "id : {0} 攻击 ：{1} 射速：{2} 弹夹容量：{3}",
            ItemId,
            Attack,
            ShootSpeed,
            CartridgeCapacity
        )
        + string.Format(
            CultureInfo.InvariantCulture,
            " 装填时间：{0} 暴击率：{1} 暴击伤害倍率：{2} 爆头伤害倍率：{3}",
            ReloadTime,
            CritRate,
            CritDamageFactor,
            HeadshotDamageFactor
        )
        + string.Format(CultureInfo.InvariantCulture, " 元素伤害倍率：{0}", SkillDamageFactorAddition)
        + string.Format(CultureInfo.InvariantCulture, " 元素伤害值 : {0}", SkillDamage)
        + string.Format(CultureInfo.InvariantCulture, " 试用武器 : {0}", IsTryWeapon ? "True" : "False");

    public void Print() => Log.Debug(Describe());
}
