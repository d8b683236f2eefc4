using Cinderwake.Core;
using Cinderwake.Data.Configs;

namespace Cinderwake.Workbench.Gallery.Screens;

/// <summary>Items that the reward screens are shown with.</summary>
public static class SampleItems
{
    public const int Rifle = 1_010_301;
    public const int RifleFragment = 50_010_301;

    public static readonly (string Key, string Chinese, string English)[] Names =
    [
        ("Item_Gold", "金币", "Gold"),
        ("Item_Diamond", "钻石", "Diamonds"),
        ("Item_Exp", "经验", "Experience"),
        ("Item_Energy", "体力", "Energy"),
        ("Item_WeaponStuff", "武器强化件", "Weapon Parts"),
        ("Item_ArmourStuff", "护甲强化件", "Armour Parts"),
        ("Item_TransformStuff", "改造芯片", "Transform Chip"),
        ("Item_Perks", "天赋点", "Perk Point"),
        ("Equip_Rifle", "余烬突击步枪", "Cinder Assault Rifle"),
    ];

    public static readonly ItemBaseData[] Items =
    [
        new()
        {
            id = 1001,
            nameKey = "Item_Gold",
            type = 1,
            icon = "UI/Icons/coin",
        },
        new()
        {
            id = 1002,
            nameKey = "Item_Diamond",
            type = 2,
            icon = "UI/Icons/diamond",
        },
        new()
        {
            id = 1003,
            nameKey = "Item_Exp",
            type = 3,
            icon = "UI/Icons/exp",
        },
        new()
        {
            id = 1004,
            nameKey = "Item_Energy",
            type = 4,
            icon = "UI/Icons/energy",
        },
        new()
        {
            id = 60_001,
            nameKey = "Item_WeaponStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 60_002,
            nameKey = "Item_ArmourStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 60_003,
            nameKey = "Item_ArmourStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 60_004,
            nameKey = "Item_ArmourStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 60_005,
            nameKey = "Item_ArmourStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 60_006,
            nameKey = "Item_ArmourStuff",
            type = 6,
            icon = "icon/stuff",
        },
        new()
        {
            id = 70_001,
            nameKey = "Item_TransformStuff",
            type = 7,
            icon = "UI/Icons/gear",
        },
        new()
        {
            id = 1006,
            nameKey = "Item_Perks",
            type = 10,
            icon = "UI/Icons/star",
        },
    ];

    public static readonly EquipmentData[] Equipment =
    [
        new()
        {
            id = Rifle,
            nameKey = "Equip_Rifle",
            type = 1,
            icon = "UI/Icons/rifle",
        },
    ];

    /// <summary>A chest's worth: gold, diamonds, experience, parts, a chip, a fragment and a rifle.</summary>
    public static List<BaseItem> Chest() =>
        [
            new(1001, 12_400m),
            new(1002, 120m),
            new(1003, 850m),
            new(60_001, 30m),
            new(70_001, 5m),
            new(RifleFragment, 12m),
            new(Rifle, 1m),
        ];
}
