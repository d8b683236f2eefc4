using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.UI;

/// <summary>Icon paths of items by id, from the item and equipment tables. A missing row logs and gives the empty icon.</summary>
public static class ItemIcons
{
    public const string EquipFragmentIcon = "icon/suipian";

    public static ItemBaseData? ItemRow(int id) =>
        GameConfigManager.Exists
            ? GameConfigManager.Instance.CfgItemBase[id.ToString(System.Globalization.CultureInfo.InvariantCulture)]
            : null;

    public static EquipmentData? EquipRow(int id) =>
        GameConfigManager.Exists
            ? GameConfigManager.Instance.CfgEquipment[id.ToString(System.Globalization.CultureInfo.InvariantCulture)]
            : null;

    /// <summary>The item table's icon, or null (logged) when the id has no row.</summary>
    public static string? ItemIcon(int id)
    {
        var row = ItemRow(id);
        if (row is null)
            Log.Error($"No item row for id {id}.");
        return row?.icon;
    }

    public static string? EquipIcon(int id)
    {
        var row = EquipRow(id);
        if (row is null)
            Log.Error($"No equipment row for id {id}.");
        return row?.icon;
    }

    /// <summary>The icon of any item: equipment from its table, fragments share one, the rest from the item table.</summary>
    public static string? IconOf(int id) =>
        LogicUtil.GetTypeById(id) switch
        {
            ItemType.Equip => EquipIcon(id),
            ItemType.EquipFragment => EquipFragmentIcon,
            _ => ItemIcon(id),
        };
}
