using Cinderwake.Content.Kit;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Content.Icons;

/// <summary>
/// Registers the icon path of every item and equipment row of the shipped tables: items take the painted item
/// icons by their kind, equipment and outfits the kit's silhouette of their slot.
/// </summary>
public static class TableIcons
{
    private static readonly Dictionary<ItemType, string> ItemArt = new()
    {
        [ItemType.Gold] = "icon/gold",
        [ItemType.Diamond] = "icon/diamond",
        [ItemType.Exp] = "icon/exp",
        [ItemType.Energy] = "icon/energy",
        [ItemType.StrengthenStuff] = "icon/stuff",
        [ItemType.TransformStuff] = "icon/transform",
        [ItemType.TransformLock] = "icon/transform_lock",
        [ItemType.BloodPacket] = "icon/medkit",
        [ItemType.PerksPoint] = "icon/perks",
        [ItemType.EquipFragment] = "icon/suipian",
        [ItemType.AccessoryTicket] = "icon/ticket",
        [ItemType.ActivityPoint] = "icon/exp",
        [ItemType.SupplyBox] = "icon/chest3",
    };

    private static readonly string[] SlotArt =
    [
        "rifle",
        "rifle",
        "pistol",
        "drone",
        "helmet",
        "vest",
        "scope",
        "helmet",
    ];

    // The accessories by kind (the last two digits of the id): the scopes, then the grips.
    private const int AccessorySlot = 6;
    private static readonly string[] AccessoryArt = ["scope", "grip"];

    // By gun kind: assault rifle, submachine gun, machine gun, shotgun, marksman rifle, grenade launcher.
    private static readonly string[] GunArt = ["rifle", "smg", "minigun", "shotgun", "sniper", "launcher"];

    // By outfit kind, from the face mask (7) to the boots (12).
    private static readonly string[] OutfitArt = ["mask", "jacket", "trousers", "face", "glove", "boot"];
    private const int FirstOutfitSlot = 7;

    // The supply boxes as items (free, material, equipment, small and large material, legend) wear the chest of the
    // shop box they open, so a list of boxes tells them apart.
    private static readonly Dictionary<int, string> BoxArt = new()
    {
        [1007] = "chest_free",
        [1008] = "chest",
        [1009] = "chest_gear",
        [1012] = "chest",
        [1013] = "chest",
        [1014] = "chest_legend",
    };

    // The upgrade parts run from the main weapon's (60001) to the gadget's (60006).
    private const int FirstPartsId = 60001;

    public static void Register()
    {
        if (!Assets.Exists(GameConfigManager.ConfigFolder + "CfgItemBase"))
            Tables.TableLibrary.Register();
        foreach (var (path, kind) in Rows("CfgItemBase", "type"))
        {
            var art = ItemArt.GetValueOrDefault((ItemType)kind, "icon/empty");
            Assets.Register(path, () => Assets.Load<Sprite>(art) ?? KitArt.Get("white"));
        }
        // Each slot's upgrade parts show their slot on the crate, so a list of several kinds tells them apart.
        foreach (var (path, id) in Rows("CfgItemBase", "id"))
        {
            var slot = id - FirstPartsId;
            if (slot >= 0 && slot < KitArt.PartsIconNames.Length)
            {
                var art = KitArt.PartsIconNames[slot];
                Assets.Register(path, () => KitArt.Get(art));
            }
            else if (BoxArt.TryGetValue(id, out var chest))
                Assets.Register(path, () => KitArt.Get(chest));
        }
        foreach (var (path, id) in Rows("CfgPerksId", "id"))
        {
            var art = KitArt.PerkIconNames[Math.Clamp(id - 1, 0, KitArt.PerkIconNames.Length - 1)];
            Assets.Register(path, () => KitArt.Get(art));
        }
        // The box kinds' title pictures on the opening window.
        foreach (var (path, _) in Rows("CfgChestCost", "id", "chestTitle"))
            if (!Assets.Exists(path))
                Assets.Register(path, () => KitArt.Get("chest"));
        foreach (var (path, id, weaponType) in EquipmentRows())
        {
            var slot = id / 1_000_000;
            var art =
                weaponType > 0 ? GunArt[Math.Clamp(weaponType, 1, GunArt.Length) - 1]
                : slot >= FirstOutfitSlot ? OutfitArt[Math.Clamp(slot - FirstOutfitSlot, 0, OutfitArt.Length - 1)]
                : slot == AccessorySlot ? AccessoryArt[Math.Clamp(id % 100 - 1, 0, AccessoryArt.Length - 1)]
                : SlotArt[Math.Clamp(slot, 0, SlotArt.Length - 1)];
            Assets.Register(path, () => KitArt.Get(art));
        }
    }

    private static IEnumerable<(string Icon, int Id, int WeaponType)> EquipmentRows()
    {
        if (Tables.RegistrationTables.Rows("CfgEquipment") is not { } rows)
            yield break;
        foreach (var (_, row) in rows)
            if (row?["icon"]?.ToString() is { Length: > 0 } icon)
                yield return (icon, (int?)row["id"] ?? 0, (int?)row["weaponType"] ?? 0);
    }

    /// <summary>The icon paths of a table's rows, each with an integer field of the row.</summary>
    private static IEnumerable<(string Icon, int Value)> Rows(string table, string field, string column = "icon")
    {
        if (Tables.RegistrationTables.Rows(table) is not { } rows)
            yield break;
        foreach (var (_, row) in rows)
        {
            if (row?[column]?.ToString() is { Length: > 0 } icon)
                yield return (icon, (int?)row[field] ?? 0);
        }
    }
}
