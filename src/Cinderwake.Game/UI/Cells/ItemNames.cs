using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.UI;

/// <summary>Display names and quality colours of items by id.</summary>
public static class ItemNames
{
    public static string NameOf(int id)
    {
        var key = NameKeyOf(id);
        return key.Length == 0 ? "" : LanguageUtil.GetLanguage(key);
    }

    /// <summary>The language key of the item's name: from the equipment table for equipment, else the item table.</summary>
    public static string NameKeyOf(int id) =>
        (LogicUtil.GetTypeById(id) == ItemType.Equip ? ItemIcons.EquipRow(id)?.nameKey : ItemIcons.ItemRow(id)?.nameKey)
        ?? "";

    public static EquipQuality QualityOf(int id) =>
        LogicUtil.GetTypeById(id) switch
        {
            ItemType.Equip => LogicUtil.GetEquipQuality(id),
            ItemType.EquipFragment => LogicUtil.GetEquipQualityByFragmentId(id),
            _ => EquipQuality.White,
        };
}
