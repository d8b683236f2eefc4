using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.UI;

/// <summary>Display names and quality colours of items by id.</summary>
public static class ItemNames
{
    public static string NameOf(int id)
    {
        var key =
            LogicUtil.GetTypeById(id) == ItemType.Equip
                ? ItemIcons.EquipRow(id)?.nameKey
                : ItemIcons.ItemRow(id)?.nameKey;
        return string.IsNullOrEmpty(key) ? "" : LanguageUtil.GetLanguage(key);
    }

    public static EquipQuality QualityOf(int id) =>
        LogicUtil.GetTypeById(id) switch
        {
            ItemType.Equip => LogicUtil.GetEquipQuality(id),
            ItemType.EquipFragment => LogicUtil.GetEquipQualityByFragmentId(id),
            _ => EquipQuality.White,
        };
}
