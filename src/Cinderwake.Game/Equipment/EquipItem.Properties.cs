/*
 * Turns a piece's id, strengthen count and lines into its property map and combat power.
 * ComputeProperty takes the config row's base values scaled by StrengthenFactor, applies the lines
 * in list order, and for a uid of 1 or more passes the map through the player's perks. The
 * overload without parameters stores both results in mPropertys and mAbility, so it must run again
 * after the id, count or lines change. The GetNext methods use the same formulas at count + 1 and
 * store nothing.
 */
using Cinderwake.Data;

namespace Cinderwake.Equipment;

/// <summary>The derived side of a piece: its property map, combat power and strengthen check.</summary>
public sealed partial class EquipItem
{
    /// <summary>Combat power per grade 1-15.</summary>
    public static readonly float[] AbilityGrads =
    [
        100f,
        200f,
        300f,
        400f,
        500f,
        600f,
        700f,
        800f,
        900f,
        1000f,
        1100f,
        1200f,
        1300f,
        1400f,
        1500f,
    ];

    /// <summary>Combat-power factor per quality 1-5.</summary>
    public static readonly float[] AbilityQuality = [0.8f, 1.0f, 1.2f, 1.4f, 1.6f];

    /// <summary>Share of the combat power that one line adds, per line quality 1-5.</summary>
    public static readonly float[] AbilityTransform = [0.06f, 0.075f, 0.09f, 0.105f, 0.12f];

    public const int EffectAdd = 1;
    public const int EffectMultiply = 2;

    public void ComputeProperty()
    {
        mPropertys = ComputeProperty(mEquipId, mTransformIds, mStrengthenCount);
        // A skin has properties but no combat power.
        mAbility = IsSkin ? 0 : ComputeEquipAbility(mEquipGrads, mEquipQuality, mTransformIds, mStrengthenCount);
    }

    /// <summary>1 below count 2; else 1 + the factor of row count − 2, the last row standing for every higher count.</summary>
    public static float StrengthenFactor(int strengthenCount)
    {
        var rows = GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList;
        if (strengthenCount < 2 || rows.Count == 0)
            return 1f;
        // With 3 rows, count 2 reads row 0, count 4 reads row 2, and count 9 also reads row 2. The
        // empty-table check above keeps the index from becoming −1.
        return 1f + rows[Math.Min(strengthenCount - 2, rows.Count - 1)].factor;
    }

    /// <summary>
    /// Base values of an id, before lines and perks. An id without a row yields the same keys, all
    /// 0.
    /// </summary>
    public static Dictionary<EquipProperty, float> ComputePropertyWithStrengthen(int equipId, int strengthenCount)
    {
        var map = new Dictionary<EquipProperty, float>();
        var row = GameConfigManager.Instance.CfgEquipment.Get(equipId);
        var f = StrengthenFactor(strengthenCount);
        var type = row?.type ?? 0;
        // Types 1 to 3 scale attack, 4 and 5 scale defence and HP, and 6 scales all three. At
        // factor 1.2, attack 100 on type 1 becomes 120, while its HP stays as configured.
        var attackScales = type is 1 or 2 or 3 or 6;
        var armourScales = type is 4 or 5 or 6;
        map[EquipProperty.Attack] = Positive(row?.attack) * (attackScales ? f : 1f);
        map[EquipProperty.Defend] = Positive(row?.defend) * (armourScales ? f : 1f);
        map[EquipProperty.HP] = Positive(row?.hp) * (armourScales ? f : 1f);
        map[EquipProperty.MagicDamage] = Positive(row?.magicDmg) * f;
        map[EquipProperty.NormalHurt] = Positive(row?.damageBonus);
        map[EquipProperty.ShootSpeed] = Positive(row?.shootSpeed);
        map[EquipProperty.RecoveryTime] = Positive(row?.recoveryTime);
        map[EquipProperty.Capacity] = row is { capacity: >= 1 } ? row.capacity : 0f;
        map[EquipProperty.Accuracy] = Positive(row?.maxAccuracy);
        return map;
    }

    private static float Positive(float? value) => value is > 0f ? value.Value : 0f;

    public Dictionary<EquipProperty, float> ComputeProperty(int equipId, List<int> transformIds, int strengthenCount)
    {
        var config = GameConfigManager.Instance;
        var map = ComputePropertyWithStrengthen(equipId, strengthenCount);
        foreach (var line in transformIds)
        {
            var row = config.CfgEquipmentTransformation.Get(line);
            // A line without a row, or whose row names property 0, changes nothing.
            if (row is null || row.propertyId == 0)
                continue;
            var key = (EquipProperty)row.propertyId;
            // A property missing from the base map starts at 0, so an addition gives it a value
            // while a multiplication leaves it 0.
            map.TryAdd(key, 0f);
            var effect = config.CfgEquipmentProperty.Get(row.propertyId)?.effectType ?? 0;
            // Line order counts: base 100 with +20 and then +10% gives 132, the other way round
            // 130.
            if (effect == EffectAdd)
                map[key] += row.addition;
            else if (effect == EffectMultiply)
                map[key] *= 1f + row.addition;
        }
        // Fills the gaps from BurnHurt up to, but not including, AdditionalEnd, so readers find
        // these keys; values set by lines stay.
        for (var key = EquipProperty.BurnHurt; key < EquipProperty.AdditionalEnd; key++)
            map.TryAdd(key, 0f);
        // Pieces with uid 0 stay free of perks.
        if (mUid >= 1 && GameDB.Instance.PlayerPerksProxy is { } perks)
            return perks.AddPerksAddition(map);
        return map;
    }

    /// <summary>(line shares + 1) × (strengthen factor × (grade × quality)) in floats, halves away from zero.</summary>
    public static int ComputeEquipAbility(int grads, EquipQuality quality, List<int> transformIds, int strengthenCount)
    {
        var table = GameConfigManager.Instance.CfgEquipmentTransformation;
        var s = 0f;
        foreach (var line in transformIds)
        {
            var q = table.Get(line)?.quality ?? 0;
            if (q is >= 1 and <= 5)
                s += AbilityTransform[q - 1];
        }
        // Grade 0 counts as 1 point, not as the 100 of grade 1. Other grades and the quality are
        // clamped into their tables, so grade 20 reads as 15.
        var g = grads == 0 ? 1f : AbilityGrads[Math.Clamp(grads, 1, AbilityGrads.Length) - 1];
        var qf = AbilityQuality[Math.Clamp((int)quality, 1, AbilityQuality.Length) - 1];
        var f = StrengthenFactor(strengthenCount);
        // Grade 3, quality 3, two lines of quality 3 and count 1: (0.18 + 1) × (1 × (300 × 1.2)) =
        // 424.8, which rounds to 425.
        var value = (s + 1f) * (f * (g * qf));
        return (int)MathF.Round(value, MidpointRounding.AwayFromZero);
    }

    public Dictionary<EquipProperty, float> GetNextStrengthenCountProperty() =>
        ComputeProperty(mEquipId, mTransformIds, mStrengthenCount + 1);

    public int GetNextStrengthenCountAbility() =>
        ComputeEquipAbility(mEquipGrads, mEquipQuality, mTransformIds, mStrengthenCount + 1);

    /// <summary>Below the player's level, with a cost row for the next step, enough gold and enough material.</summary>
    public bool ComputeCanStrengthen()
    {
        var db = GameDB.Instance;
        if (mStrengthenCount >= db.PlayerBaseProxy.Level)
            return false;
        var rows = GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList;
        // With 10 rows, counts 1 to 10 have a next step and count 11 has none.
        if (mStrengthenCount < 1 || mStrengthenCount > rows.Count)
            return false;
        var cost = LogicUtil.GetStrengthenCostGoldAndStuff(mStrengthenCount);
        if (!db.PlayerBaseProxy.CanCostGold(cost[0]))
            return false;
        var stuff = db.PlayerStuffProxy.GetStuffItem(LogicUtil.SpellStrengthenStuffId(mEquipGrads, mEquipType));
        // A fractional material cost is rounded down: 12.7 asks for 12.
        return stuff.GetCount() >= decimal.Truncate(cost[1]);
    }

    /// <summary>
    /// Reads mPropertys, so ComputeProperty must have run first. BaseBegin stands for no matching
    /// damage type and gives 0.
    /// </summary>
    public float GetMagicDamageRate()
    {
        var type = GameConfigManager.Instance.CfgEquipment.Get(mEquipId)?.magicDmgType ?? 0;
        var key = type switch
        {
            1 => EquipProperty.BurnHurt,
            2 => EquipProperty.PoisonHurt,
            3 => EquipProperty.FlashHurt,
            _ => EquipProperty.BaseBegin,
        };
        return key != EquipProperty.BaseBegin && mPropertys.TryGetValue(key, out var value) ? value : 0f;
    }

    /// <summary>
    /// Gives accessories one entry per line, with 0 for a line without a row, so positions match
    /// mTransformIds. Other types get an empty list.
    /// </summary>
    public List<int> GetBuffIdsList()
    {
        var ids = new List<int>();
        if (mEquipType != EquipType.Accessory)
            return ids;
        var table = GameConfigManager.Instance.CfgEquipmentTransformation;
        foreach (var line in mTransformIds)
            ids.Add(table.Get(line)?.buffId ?? 0);
        return ids;
    }
}
