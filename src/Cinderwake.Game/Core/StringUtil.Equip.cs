/*
 * Turns equipment property values into display text or into the rounded numbers used for
 * abilities, with the precision chosen by property.
 */
using System.Globalization;
using Cinderwake.Equipment;

namespace Cinderwake.Core;

public static partial class StringUtil
{
    /// <summary>Reload time with two decimals; every other property as a whole number in the short form.</summary>
    public static string FormatEquipPropertyValueForView(EquipProperty property, float value) =>
        property == EquipProperty.RecoveryTime
            ? Math.Round((decimal)value, 2, MidpointRounding.AwayFromZero)
                .ToString("0.00", CultureInfo.InvariantCulture)
            : FormatNumberToString(decimal.Truncate((decimal)value));

    /// <summary>
    /// Rounds where the view truncates: for a property in the default case, 12.7 gives 13 here but
    /// shows as 12. Accuracy passes through unrounded.
    /// </summary>
    public static float FormatEquipPropertyValueForAbility(EquipProperty property, float value) =>
        property switch
        {
            EquipProperty.RecoveryTime or EquipProperty.NormalHurt => (float)
                Math.Round(value, 2, MidpointRounding.AwayFromZero),
            EquipProperty.Accuracy => value,
            _ => (float)Math.Round(value, 0, MidpointRounding.AwayFromZero),
        };
}
