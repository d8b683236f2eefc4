using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>What the skin windows share: the header of one skin and the percent texts of its bonuses.</summary>
public static class SkinTexts
{
    /// <summary>A bonus as a percent with two decimals: 5.00% for 0.05.</summary>
    public static string Percent(float percent) => percent.ToString("0.00", CultureInfo.InvariantCulture) + "%";

    public static void Header(
        EquipItem item,
        Text name,
        EquipIconSizeFitter icon,
        Text quality,
        Text type,
        GameObject worn,
        Image qualityIcon
    )
    {
        var row = GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId);
        name.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        icon.UpdateIcon(row?.icon, EquipIconSizeFitter.IsLarge(item.mEquipType));
        quality.Value = LanguageUtil.GetLanguage(
            "Quality" + ((int)item.mEquipQuality).ToString(CultureInfo.InvariantCulture)
        );
        quality.Color = Shop.DropInfoItemListView.QualityColour(item.mEquipQuality);
        type.Value = LanguageUtil.GetLanguage(
            "EquipType" + ((int)item.mEquipType).ToString(CultureInfo.InvariantCulture)
        );
        worn.SetActive(GameDB.Instance.PlayerEquipProxy.IsCurEquip(item.mUid));
        UITools.FillQualityImage(qualityIcon, item.mEquipQuality);
    }

    /// <summary>Shows the row of a bonus other than 0 with its percent; hides it otherwise.</summary>
    public static void Bonus(GameObject row, Text text, int equipId, int kind)
    {
        var percent = PlayerEquipProxy.SingleFashionAddition(equipId, kind);
        row.SetActive(percent != 0);
        text.Value = Percent(percent);
    }
}
