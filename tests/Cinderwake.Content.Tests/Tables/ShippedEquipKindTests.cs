using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Tables;

/// <summary>
/// A piece's fighting style (precision, assault, close range...) belongs to guns and drones; armour, gadgets and
/// outfits read as standard, or a mask's card would call it a close-range piece.
/// </summary>
public sealed class ShippedEquipKindTests
{
    public ShippedEquipKindTests()
    {
        ShippedTables.Load();
    }

    [Fact]
    public void OnlyGunsAndDronesHaveAFightingStyle()
    {
        var wrong = new List<string>();
        var styled = 0;
        foreach (var (id, row) in GameConfigManager.Instance.CfgEquipment.Dic)
        {
            var type = LogicUtil.GetEquipType(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture));
            var armed = type is EquipType.MainWeapon or EquipType.SubWeapon or EquipType.UAV;
            if (armed && row.subType > 0)
                styled++;
            else if (!armed && row.subType != 0)
                wrong.Add($"{type} {id}: style {row.subType}");
        }
        Assert.Empty(wrong);
        Assert.True(styled > 0, "no gun has a fighting style");
    }
}
