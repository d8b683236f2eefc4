using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Equipment.Detail;

/// <summary>One row of a piece's base properties: a property, its magic damage or chance, or its combat power.</summary>
public sealed class EquipDetailBasePropertyItemData
{
    public const int PropertyRow = 1;
    public const int MagicDamageRow = 2;
    public const int MagicRateRow = 3;
    public const int AbilityRow = 4;

    public int EquipId;
    public int DataType;
    public int PropertyId;
    public float Value;

    /// <summary>The value after the next strengthening; equal to <see cref="Value"/> when none is offered.</summary>
    public float NextValue;
    public bool IsCurEquip;

    /// <summary>
    /// The rows of a piece: each shown base property above 0, then magic damage and chance for a weapon that has
    /// them. <paramref name="next"/> holds the properties after the next strengthening, or nothing.
    /// </summary>
    public static List<EquipDetailBasePropertyItemData> Build(
        EquipItem item,
        Dictionary<EquipProperty, float>? next,
        bool worn
    )
    {
        var list = new List<EquipDetailBasePropertyItemData>();
        var properties = GameConfigManager.Instance.CfgEquipmentProperty;
        foreach (var (property, value) in item.mPropertys)
        {
            if (value <= 0f || properties.Get((int)property) is not { isShowInBaseProperty: true })
                continue;
            var shown = StringUtil.FormatEquipPropertyValueForAbility(property, value);
            list.Add(
                new()
                {
                    DataType = PropertyRow,
                    PropertyId = (int)property,
                    EquipId = item.mEquipId,
                    IsCurEquip = worn,
                    Value = shown,
                    NextValue = next is not null
                        ? StringUtil.FormatEquipPropertyValueForAbility(property, next.GetValueOrDefault(property))
                        : shown,
                }
            );
        }
        if (GameConfigManager.Instance.CfgEquipment.Get(item.mEquipId) is { magicDmgType: not 0 })
        {
            var magic = item.mPropertys.GetValueOrDefault(EquipProperty.MagicDamage);
            list.Add(
                new()
                {
                    DataType = MagicDamageRow,
                    EquipId = item.mEquipId,
                    IsCurEquip = worn,
                    Value = magic,
                    NextValue = next?.GetValueOrDefault(EquipProperty.MagicDamage) ?? magic,
                }
            );
            list.Add(new() { DataType = MagicRateRow, EquipId = item.mEquipId });
        }
        return list;
    }

    /// <summary>The combat-power row, with the power after the next strengthening when one is offered.</summary>
    public static EquipDetailBasePropertyItemData Ability(EquipItem item, bool showNext, bool worn) =>
        new()
        {
            DataType = AbilityRow,
            EquipId = item.mEquipId,
            IsCurEquip = worn,
            Value = item.mAbility,
            NextValue = showNext ? item.GetNextStrengthenCountAbility() : item.mAbility,
        };
}
