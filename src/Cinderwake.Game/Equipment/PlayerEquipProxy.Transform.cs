/*
 * Draws transformation lines for a piece by weight. InitRandomTransformMap first builds, for each
 * slot type, the list of property ids allowed there; the draws read it, so it has to run before
 * them. A draw filters the transformation table down to candidates and hands them to WeightedPick,
 * which takes one uniform number through Roll. Locked lines are carried over without a roll, and 0
 * stands for no line.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Equipment;

/// <summary>Weighted draws of transformation lines; drawing only proposes, it changes nothing.</summary>
public sealed partial class PlayerEquipProxy
{
    private const int GrenadeLauncherWeaponType = 6;
    private const int DrakRedLineQuality = 5;

    /// <summary>
    /// Slot type to the property ids that may appear on it, filled from the transformPos of each
    /// property row.
    /// </summary>
    private readonly Dictionary<EquipType, List<int>> mEquipCanTransformProperties = [];

    // Line draws take their own stream, seeded once from the host's source, so that what the lobby draws never
    // shifts the battle's random sequence.
    private readonly GameRandom mRandom = new(World.HasCurrent ? World.Current.Random.NextUInt() : 1);

    /// <summary>The uniform source of the draws: r in [0, total). Tests may replace it.</summary>
    public Func<int, int>? RandomInt;

    /// <summary>
    /// A replaced RandomInt must also return a value in [0, total); a value of total or more would
    /// run past the last range in WeightedPick and yield 0.
    /// </summary>
    private int Roll(int total) => RandomInt?.Invoke(total) ?? mRandom.Range(0, total);

    public void InitRandomTransformMap()
    {
        mEquipCanTransformProperties.Clear();
        // The loop counts through the enum values, so the slot types must stay consecutive from
        // MainWeapon to Accessory. Each gets a list, even an empty one, since the lookup below
        // adds only to lists that exist.
        for (var t = EquipType.MainWeapon; t <= EquipType.Accessory; t++)
            mEquipCanTransformProperties[t] = [];
        foreach (var row in GameConfigManager.Instance.CfgEquipmentProperty.Dic.Values)
        foreach (var pos in row.transformPos)
            // Positions outside the six slots name no list and are ignored.
            if (mEquipCanTransformProperties.TryGetValue((EquipType)pos, out var list))
                list.Add(row.id);
    }

    public List<int> RandomTransformIds(List<int> beforeIds, List<byte> lockData, int count, int equipId)
    {
        var type = LogicUtil.GetEquipType(equipId);
        var result = new List<int>(count);
        for (var i = 0; i < count; i++)
        {
            // A line counts as locked only when both lists reach index i and its byte is 1. With
            // two old lines and a count of 3, the third is drawn whatever the lock data says.
            var locked = i < beforeIds.Count && i < lockData.Count && lockData[i] == 1;
            // The lines chosen so far are passed in, so that a buff line among them is not drawn
            // again.
            result.Add(locked ? beforeIds[i] : GetRandomTransform(type, equipId, result));
        }
        return result;
    }

    public int GetRandomTransform(EquipType type, int equipId, List<int> result)
    {
        var allowed = AllowedOf(type);
        var elemental = CheckEquipRelevancyMagicProperty(type, equipId);
        var grenade = CheckIsGrenadeLauncher(equipId);
        var candidates = new List<(int Id, int Weight)>();
        foreach (var row in GameConfigManager.Instance.CfgEquipmentTransformation.Dic.Values)
        {
            // A row needs a property allowed on the slot. Accessories also take rows carrying a
            // buff, whatever their property.
            if (!allowed.Contains(row.propertyId) && !(type == EquipType.Accessory && row.buffId >= 1))
                continue;
            // An elemental damage line must match the piece's own element. For a piece without
            // one, elemental is 0, which equals no elemental property, so all three kinds drop
            // out.
            if (IsMagicProperty(row.propertyId) && row.propertyId != elemental)
                continue;
            if (grenade && row.propertyId == (int)EquipProperty.HitHead)
                continue;
            // Only buff lines are kept unique within one result; plain property lines may repeat.
            if (row.buffId >= 1 && result.Contains(row.id))
                continue;
            candidates.Add((row.id, row.weight));
        }
        return WeightedPick(candidates);
    }

    public int GetRedDrakTransform(EquipType type)
    {
        var allowed = AllowedOf(type);
        var candidates = new List<(int Id, int Weight)>();
        foreach (var row in GameConfigManager.Instance.CfgEquipmentTransformation.Dic.Values)
            if (allowed.Contains(row.propertyId) && row.quality == DrakRedLineQuality)
                candidates.Add((row.id, row.weight));
        return WeightedPick(candidates);
    }

    public List<int> RandomTransformAllRed(int count, int equipId)
    {
        var type = LogicUtil.GetEquipType(equipId);
        // The list capacity must not be negative or the constructor throws; a negative count gives
        // an empty list.
        var list = new List<int>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            var id = GetRedDrakTransform(type);
            Log.Debug("Random All Red :" + id);
            list.Add(id);
        }
        return list;
    }

    private List<int> AllowedOf(EquipType type) =>
        mEquipCanTransformProperties.TryGetValue(type, out var list) ? list : [];

    /// <summary>Consecutive weight ranges in walking order; 0 when there is nothing to draw.</summary>
    private int WeightedPick(List<(int Id, int Weight)> candidates)
    {
        // Negative weights count as 0 here and in the walk below, so that both use the same total.
        // With weights 3, 0 and 5 the total is 8: a roll of 0 to 2 takes the first and 3 to 7 the
        // third. A roll of 4 fails 4 < 3, becomes 1, fails 1 < 0, then passes 1 < 5.
        var total = 0;
        foreach (var c in candidates)
            total += Math.Max(0, c.Weight);
        if (total <= 0)
            return 0;
        var r = Roll(total);
        foreach (var c in candidates)
        {
            var w = Math.Max(0, c.Weight);
            if (r < w)
                return c.Id;
            r -= w;
        }
        return 0;
    }

    public static int CheckEquipRelevancyMagicProperty(EquipType type, int equipId)
    {
        // Only the two weapon slots and the UAV carry an element. The others return 0 before the
        // table is read.
        if (type is not (EquipType.MainWeapon or EquipType.SubWeapon or EquipType.UAV))
            return 0;
        return (GameConfigManager.Instance.CfgEquipment.Get(equipId)?.magicDmgType ?? 0) switch
        {
            1 => (int)EquipProperty.BurnHurt,
            2 => (int)EquipProperty.PoisonHurt,
            3 => (int)EquipProperty.FlashHurt,
            _ => 0,
        };
    }

    /// <summary>
    /// An id with no table row gives null, which is not equal to 6, so the answer is false.
    /// </summary>
    public static bool CheckIsGrenadeLauncher(int equipId) =>
        GameConfigManager.Instance.CfgEquipment.Get(equipId)?.weaponType == GrenadeLauncherWeaponType;

    public static bool IsMagicProperty(int propertyId) =>
        propertyId is (int)EquipProperty.BurnHurt or (int)EquipProperty.FlashHurt or (int)EquipProperty.PoisonHurt;
}
