using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.Tables;

/// <summary>
/// A gun's spread runs from its tightest (maxAccuracy), where it rests while the trigger is off, to its widest
/// (minAccuracy), where sustained fire ends; bounds the other way round make the spread jump between them on
/// alternate frames, so the crosshair's ring flickers and every other shot flies wide.
/// </summary>
public sealed class ShippedGunSpreadTests
{
    public ShippedGunSpreadTests()
    {
        ShippedTables.Load();
    }

    [Fact]
    public void EveryGunSpreadsFromItsTightestToItsWidest()
    {
        var config = GameConfigManager.Instance;
        var wrong = new List<string>();
        foreach (var (id, row) in config.CfgEquipment.Dic)
            if (row.weaponType > 0 && !(row.maxAccuracy > 0f && row.maxAccuracy <= row.minAccuracy))
                wrong.Add($"gun {id}: {row.maxAccuracy} to {row.minAccuracy}");
        foreach (var (id, row) in config.CfgEnemyWeapon.Dic)
            if (!(row.maxAccuracy > 0f && row.maxAccuracy <= row.minAccuracy))
                wrong.Add($"enemy gun {id}: {row.maxAccuracy} to {row.minAccuracy}");
        Assert.Empty(wrong);
    }
}
