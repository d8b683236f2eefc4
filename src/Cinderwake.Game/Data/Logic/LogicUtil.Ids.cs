/*
 * Reads everything an item id says about itself by arithmetic on its digits and ranges.
 * GetTypeById is the root of it: it turns an id into a kind, and the grants, spends and sorts of
 * this class branch on that answer. The getters below it split an equipment or fragment id into
 * type, grade, quality and number, and the builders put such parts together again. Only IsValidId
 * consults the config tables; the rest works on the number alone, so a well-formed id need not
 * have a config row.
 */
using Cinderwake.Core;
using Cinderwake.Equipment;

namespace Cinderwake.Data;

/// <summary>
/// The item-id scheme: fixed ids for currencies and boxes, 60000 + type for strengthening material, 70001 for
/// transformation material, equipment type × 1,000,000 + grade × 10,000 + quality × 100 + number, and fragments
/// from 50,000,000.
/// </summary>
public static partial class LogicUtil
{
    public const int EquipIdMin = 1_000_000;
    public const int EquipIdMax = 49_999_999;
    public const int FragmentIdBase = 50_000_000;
    public const int StrengthenStuffBase = 60000;
    public const int TransformStuffBase = 70000;
    public const int TransformStuffId = 70001;
    private const int StuffRange = 10000;

    /// <summary>
    /// Indexed by quality - 1, so the entries serve qualities 1 to 5.
    /// </summary>
    public static readonly int[] DecomposeQualityFactors = [1, 2, 3, 4, 5];
    /// <summary>
    /// Indexed by grade - 1; the fifteen entries serve grades 1 to 15.
    /// </summary>
    public static readonly int[] DecomposeGradFactors =
    [
        50,
        100,
        150,
        300,
        500,
        1000,
        2000,
        3000,
        5000,
        10000,
        15000,
        20000,
        25000,
        30000,
        35000,
    ];

    /// <summary>
    /// Single ids and the two stuff ranges are tested before the wide equipment and fragment
    /// ranges, and the first match wins. A new fixed id that falls inside a range must therefore be
    /// tested above that range.
    /// </summary>
    public static ItemType GetTypeById(int id)
    {
        if (id == AppConst.GoldId)
            return ItemType.Gold;
        if (id == AppConst.DiamondId)
            return ItemType.Diamond;
        if (id == AppConst.ExpId)
            return ItemType.Exp;
        if (id == AppConst.EnergyId)
            return ItemType.Energy;
        // One comparison checks both bounds: an id below the base wraps to a huge uint. 60000 to
        // 69999 pass, while 59999 gives -1, which becomes 4294967295 and fails.
        if (unchecked((uint)(id - StrengthenStuffBase)) < StuffRange)
            return ItemType.StrengthenStuff;
        if (unchecked((uint)(id - TransformStuffBase)) < StuffRange)
            return ItemType.TransformStuff;
        if (id == AppConst.TransformLockId)
            return ItemType.TransformLock;
        if (id == AppConst.BloodPacketId)
            return ItemType.BloodPacket;
        if (id == AppConst.PerksPoint)
            return ItemType.PerksPoint;
        if (id == AppConst.AccessoryTicketId)
            return ItemType.AccessoryTicket;
        if (id == AppConst.ActivityPoint)
            return ItemType.ActivityPoint;
        if (IsSupplyBoxId(id))
            return ItemType.SupplyBox;
        if (id >= EquipIdMin && id <= EquipIdMax)
            return ItemType.Equip;
        // What is left is either at or above the fragment base or an id that no rule claims, which
        // gives None.
        return id >= FragmentIdBase ? ItemType.EquipFragment : ItemType.None;
    }

    private static bool IsSupplyBoxId(int id) =>
        id == AppConst.FreeSupplyBox
        || id == AppConst.EquipSupplyBox
        || id == AppConst.StuffSupplyBox
        || id == AppConst.LegendSupplyBox
        || id == AppConst.MaterialLittleSupplyBox
        || id == AppConst.MaterialLargeSupplyBox;

    /// <summary>
    /// The kind comes from ranges, so a row must also exist: equipment is looked up in its own
    /// table, every other kind in the item table.
    /// </summary>
    public static bool IsValidId(int id)
    {
        var kind = GetTypeById(id);
        if (kind == ItemType.None)
            return false;
        var config = GameConfigManager.Instance;
        return kind == ItemType.Equip ? config.CfgEquipment.Get(id) != null : config.CfgItemBase.Get(id) != null;
    }

    /// <summary>
    /// For 3020504 the getters give type 3, grade 2, quality 5 and number 4.
    /// </summary>
    public static EquipType GetEquipType(int equipId) => (EquipType)(equipId / 1_000_000);

    public static int GetEquipGrades(int equipId) => equipId % 1_000_000 / 10_000;

    public static EquipQuality GetEquipQuality(int equipId) => (EquipQuality)(equipId % 1000 / 100);

    public static int GetEquipIdNum(int equipId) => equipId % 100;

    public static bool IsEquipSkin(int equipId) => IsEquipSkin(GetEquipType(equipId));

    public static bool IsEquipSkin(EquipType type) => (int)type > (int)EquipType.Accessory;

    /// <summary>
    /// The grade is left out, so all grades of a piece share one fragment id: 3020504 and 3070504
    /// both give 50030504.
    /// </summary>
    public static int GetEquipFragmentIdByEquipId(int equipId) =>
        FragmentIdBase
        + (int)GetEquipType(equipId) * 10_000
        + (int)GetEquipQuality(equipId) * 100
        + GetEquipIdNum(equipId);

    /// <summary>
    /// The way back cannot restore the grade and leaves it 0: 50030504 gives 3000504.
    /// </summary>
    public static int GetEquipIdByFragmentId(int fragmentId) =>
        (int)GetEquipTypeByFragmentId(fragmentId) * 1_000_000
        + (int)GetEquipQualityByFragmentId(fragmentId) * 100
        + GetEquipIdNumByFragmentId(fragmentId);

    /// <summary>
    /// The fragment base is a multiple of 1,000,000, so the remainder drops it: 50030504 leaves
    /// 30504, and type 3.
    /// </summary>
    public static EquipType GetEquipTypeByFragmentId(int fragmentId) => (EquipType)(fragmentId % 1_000_000 / 10_000);

    public static EquipQuality GetEquipQualityByFragmentId(int fragmentId) => (EquipQuality)(fragmentId % 10_000 / 100);

    public static int GetEquipIdNumByFragmentId(int fragmentId) => fragmentId % 100;

    /// <summary>
    /// The grade plays no part: type 3 gives 60003 at each grade.
    /// </summary>
    public static int SpellStrengthenStuffId(int grads, EquipType type) => StrengthenStuffBase + (int)type;

    public static int SpellTransformStuffId(int grads) => TransformStuffId;

    public static EquipQuality GetStuffQuality(int stuffId) => (EquipQuality)(stuffId % 10_000);

    public static int DeComposeQualityCount(EquipQuality quality) => DecomposeQualityFactors[(int)quality - 1];

    public static int DecomposeGradCount(int grads) => DecomposeGradFactors[grads - 1];

    /// <summary>
    /// Quality 3 at grade 4 gives 3 × 300 = 900. A quality or grade outside its table throws
    /// IndexOutOfRangeException.
    /// </summary>
    public static int ComputeDecomposeStuffCount(EquipQuality quality, int grads) =>
        DeComposeQualityCount(quality) * DecomposeGradCount(grads);

    /// <summary>
    /// Types without an arm of their own, helmets and body armor among them, are shown under
    /// Defend.
    /// </summary>
    public static EquipBagViewItemType GetViewTypeByEuipType(EquipType type) =>
        type switch
        {
            EquipType.MainWeapon => EquipBagViewItemType.MainWeapon,
            EquipType.SubWeapon => EquipBagViewItemType.SubWeapon,
            EquipType.UAV => EquipBagViewItemType.UAV,
            EquipType.Accessory => EquipBagViewItemType.Accessory,
            _ => EquipBagViewItemType.Defend,
        };

    public static List<EquipType> GetEquipTypeByViewType(EquipBagViewItemType itemType) =>
        itemType switch
        {
            EquipBagViewItemType.MainWeapon => [EquipType.MainWeapon],
            EquipBagViewItemType.SubWeapon => [EquipType.SubWeapon],
            EquipBagViewItemType.UAV => [EquipType.UAV],
            EquipBagViewItemType.Defend => [EquipType.Helmet, EquipType.BodyArmor],
            EquipBagViewItemType.Accessory => [EquipType.Accessory],
            _ => [],
        };

    /// <summary>
    /// Decided by the enum's number, so renumbering its members moves them between sizes. 1 to 3
    /// are large, 6 and above are skins, and the rest are small.
    /// </summary>
    public static EquipBagViewSizeType GetEquipBagViewSizeType(EquipBagViewItemType type) =>
        (int)type switch
        {
            >= 1 and <= 3 => EquipBagViewSizeType.EquipLarge,
            < 6 => EquipBagViewSizeType.EquipSmall,
            _ => EquipBagViewSizeType.EquipSkin,
        };

    public static bool IsUseEquipLargeView(EquipBagViewItemType type) => (int)type is >= 1 and <= 3;

    public static bool IsUseEquipLargeView(EquipType type) => (int)type is >= 1 and <= 3;

    public static ActivityType GetActivityTypeById(int id) => (ActivityType)(id / 1000);

    public static int GetFragmentToDimaondValue(int fragmentCount) =>
        fragmentCount * AppConst.ActivityFragmentOverReplaceDiamond;
}
