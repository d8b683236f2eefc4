/*
 * Fills one row of the property column from an EquipDetailBasePropertyItemData record. A list
 * index and a record handed over directly both end in the same switch on DataType, which picks the
 * method that writes the two texts. The record carries the current and next values, while units,
 * ammo, magic type and magic rate are looked up in the config tables at the time of drawing. For
 * the numeric rows, HasGain decides whether the green part appears.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>
/// One base-property row: name and value, and while a worn piece can be strengthened, the gain of the next step in
/// green behind the value. Accuracy and magic chance show as grades.
/// </summary>
public sealed class EquipDetailBasePropertyItemView : LoopItemView
{
    /// <summary>
    /// Holds the leading space and the plus sign as well as the opening colour tag, so each use
    /// needs GainClose after the number or the colour runs on into the ammo count and units.
    /// </summary>
    private const string GainOpen = " <color=\"#00A435\">+";
    private const string GainClose = "</color>";
    private const int Grades = 5;

    public Text nameText = null!;
    public Text valueText = null!;

    /// <summary>As a list cell: shows the record the list holds at this index.</summary>
    public override void UpdateData(int index)
    {
        // A null or a record of another type leaves the row's texts as they were.
        if (GetData() is EquipDetailBasePropertyItemData data)
            UpdateData(data);
    }

    public override void OnActive() { }

    public override void OnSleep() { }

    /// <summary>
    /// A DataType outside the four row kinds changes nothing, so the row keeps its previous texts.
    /// </summary>
    public void UpdateData(EquipDetailBasePropertyItemData data)
    {
        switch (data.DataType)
        {
            case EquipDetailBasePropertyItemData.PropertyRow:
                UpdateProperty(data);
                break;
            case EquipDetailBasePropertyItemData.MagicDamageRow:
                UpdateMagicDamage(data);
                break;
            case EquipDetailBasePropertyItemData.MagicRateRow:
                UpdateMagicRate(data);
                break;
            case EquipDetailBasePropertyItemData.AbilityRow:
                UpdateAbility(data);
                break;
        }
    }

    /// <summary>
    /// An exact comparison with 0 works because Build copies the shown value into NextValue when no
    /// next step is given, which makes the difference exactly 0.
    /// </summary>
    private static bool HasGain(EquipDetailBasePropertyItemData data) =>
        data.IsCurEquip && data.NextValue - data.Value != 0f;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first grade whose lower bound the value reaches, in a falling table; 0 when none.</summary>
    public static int GradeIndex(float value, float[] judge)
    {
        // With bounds 30, 20, 10 and a value of 25, index 0 fails (25 is below 30) and index 1
        // matches (20 <= 25 < 30), so 1 is returned.
        for (var i = 0; i < judge.Length; i++)
            if (i == 0 ? value >= judge[0] : judge[i] <= value && value < judge[i - 1])
                return i;
        return 0;
    }

    public void UpdateProperty(EquipDetailBasePropertyItemData data)
    {
        var property = (EquipProperty)data.PropertyId;
        var row = GameConfigManager.Instance.CfgEquipmentProperty.Get(data.PropertyId);
        nameText.Value = LanguageUtil.GetLanguage(row?.nameKey ?? "");
        if (property == EquipProperty.Accuracy)
        {
            // Turns the index round so that the highest band gets the highest number: index 0
            // gives PropertyJudge5, index 2 gives PropertyJudge3. The early return keeps gain,
            // ammo and units off this row.
            var grade = Grades - GradeIndex(data.Value, AppConst.AccuracyJudge);
            valueText.Value = LanguageUtil.GetLanguage("PropertyJudge" + Number(grade));
            return;
        }
        var ammo = 0;
        // Only main and sub weapons are asked for ammo; other pieces, or a missing config row,
        // stay at 0 and get no multiplier.
        if (LogicUtil.GetEquipType(data.EquipId) is EquipType.MainWeapon or EquipType.SubWeapon)
            ammo = GameConfigManager.Instance.CfgEquipment.Get(data.EquipId)?.ammo ?? 0;
        var multiBullet = ammo >= 2 && property == EquipProperty.Attack;
        var value = StringUtil.FormatEquipPropertyValueForView(property, data.Value);
        var gain = StringUtil.FormatEquipPropertyValueForView(property, data.NextValue - data.Value);
        var perShot = multiBullet ? "x" + Number(ammo) : "";
        var units = LanguageUtil.GetLanguage(row?.units ?? "");
        // The multiplier stands behind the gain because it applies to both numbers: 100 with a
        // gain of 10 and 3 ammo reads 100 +10x3, then the units.
        valueText.Value = HasGain(data)
            ? value + GainOpen + gain + GainClose + perShot + units
            : value + perShot + units;
    }

    public void UpdateMagicDamage(EquipDetailBasePropertyItemData data)
    {
        var type = GameConfigManager.Instance.CfgEquipment.Get(data.EquipId)?.magicDmgType ?? 0;
        nameText.Value = LanguageUtil.GetLanguage("MagicDamage" + Number(type));
        var value = StringUtil.FormatNumberToString((decimal)data.Value);
        valueText.Value = HasGain(data)
            ? value + GainOpen + StringUtil.FormatNumberToString((decimal)(data.NextValue - data.Value)) + GainClose
            : value;
    }

    public void UpdateMagicRate(EquipDetailBasePropertyItemData data)
    {
        // Build leaves Value unset on this kind of row, so the rate has to come from the config
        // through EquipId.
        var row = GameConfigManager.Instance.CfgEquipment.Get(data.EquipId);
        nameText.Value = LanguageUtil.GetLanguage("MagicRate" + Number(row?.magicDmgType ?? 0));
        var grade = GradeIndex(row?.magicDmgRate ?? 0f, AppConst.MagicRateJudge) + 1;
        valueText.Value = LanguageUtil.GetLanguage("PropertyJudge" + Number(grade));
    }

    public void UpdateAbility(EquipDetailBasePropertyItemData data)
    {
        nameText.Value = LanguageUtil.GetLanguage("PlayerAbility");
        var value = StringUtil.FormatNumberToString(decimal.Truncate((decimal)data.Value));
        // The raw difference is truncated, not the two shown numbers: going from 100.6 to 102.4
        // shows 100 and a gain of 1.
        var gain = decimal.Truncate((decimal)(data.NextValue - data.Value));
        valueText.Value = HasGain(data) ? value + GainOpen + StringUtil.FormatNumberToString(gain) + GainClose : value;
    }
}
