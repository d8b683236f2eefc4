/*
 * Covers the battle input record: its trip through JSON, its validity check against the tables and
 * its printed form. The constructor adds one equipment row and one buff row, and the ids in the
 * sample and the validity tests are judged against those. Reading and checking are separate steps:
 * FromJObject restores the values and CheckValid looks the ids up.
 */
using Cinderwake.Battle;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Battle;

public sealed class GameInputPropertyTests : FreshGameTest
{
    public GameInputPropertyTests()
    {
        var tables = GameConfigManager.Instance;
        // The rows are empty because only their presence under the id matters here.
        tables.CfgEquipment.Dic["1010101"] = new EquipmentData();
        tables.CfgBuff.Dic["7"] = new BuffData();
    }

    private static GameInputProperty Sample() =>
        new()
        {
            Power = 1,
            Hp = 0.2f,
            WeaponList =
            [
                new WeaponItem
                {
                    ItemId = 1010101,
                    EquipType = 1,
                    CartridgeCapacity = 30,
                    CritDamageFactor = 1.5f,
                },
            ],
            BuffList = [7, 0, -3],
        };

    [Fact]
    public void RoundTrip_KeepsValues_AndWritesFloatsExactly()
    {
        var json = Sample().ToJObject();
        // Names and order are both compared, and fields the sample leaves unset are written too.
        Assert.Equal(
            [
                "HelmetId",
                "BodyArmorId",
                "AccessoryId",
                "Power",
                "Hp",
                "Defend",
                "RecoveryHp",
                "WeaponList",
                "AddOnWeaponList",
                "SkinList",
                "BuffList",
            ],
            json.Properties().Select(p => p.Name)
        );
        var text = json.ToString(Newtonsoft.Json.Formatting.None);
        // A whole float keeps its decimal part, and 0.2 is written in short form rather than as
        // the longer digits that widening it to a double would show.
        Assert.Contains("\"Power\":1.0", text);
        Assert.Contains("\"Hp\":0.2", text);

        var back = new GameInputProperty();
        Assert.True(back.FromJObject(JObject.Parse(text)));
        Assert.Equal(0.2f, back.Hp);
        Assert.Equal(1.5f, back.WeaponList[0].CritDamageFactor);
        Assert.Equal([7, 0, -3], back.BuffList);
    }

    [Fact]
    public void Validity_ZeroArmourIsFine_ZeroWeaponIsNot_UnknownBuffIsNot()
    {
        // An id of 0 in an armour slot means nothing is worn, so the default record passes.
        Assert.True(new GameInputProperty().CheckValid());
        // A listed weapon must exist in the table, so an ItemId of 0 fails here although it passes
        // for armour.
        Assert.False(new GameInputProperty { WeaponList = [new WeaponItem()] }.CheckValid());
        // Neither buff 8 nor equipment 5 has a row, and one unknown id is enough to fail the
        // record.
        Assert.False(new GameInputProperty { BuffList = [8] }.CheckValid());
        Assert.False(new GameInputProperty { HelmetId = 5 }.CheckValid());
    }

    /// <summary>
    /// Most accessory transformations grant no buff and so put a 0 in the list; were that invalid, the resume file
    /// of nearly everyone wearing a transformed accessory would be thrown away with the battle in it.
    /// </summary>
    [Fact]
    public void ATransformationThatGrantsNoBuffLeavesTheRecordValid()
    {
        // Buff 0 has no row, so the zeros below pass by a rule of their own and not by lookup.
        Assert.Null(GameConfigManager.Instance.CfgBuff.Get(0));
        Assert.True(new GameInputProperty { BuffList = [0, 7, 0] }.CheckValid());
    }

    [Fact]
    public void MissingListThrows_MissingNumberReadsZero_WholeFloatsReadAsIntegers()
    {
        var json = Sample().ToJObject();
        // A missing number falls back to 0, and a count stored as 30.0 still reads as the integer
        // 30.
        json.Remove("Power");
        ((JObject)((JArray)json["WeaponList"]!)[0])["CartridgeCapacity"] = 30.0;
        var back = new GameInputProperty();
        back.FromJObject(json);
        Assert.Equal(0f, back.Power);
        Assert.Equal(30, back.WeaponList[0].CartridgeCapacity);

        // Lists have no such fallback: a missing one throws, so a caller reading a damaged file
        // must expect an exception.
        json.Remove("SkinList");
        Assert.ThrowsAny<Exception>(() => new GameInputProperty().FromJObject(json));
    }

    [Fact]
    public void Print_WritesSixLinesForTwoWeaponsWithoutBuffs()
    {
        // With no buffs the BuffId line is still written, showing 0, which keeps the line count at
        // six.
        var record = new GameInputProperty { WeaponList = [new WeaponItem(), new WeaponItem()] };
        var lines = record.DescribeLines();
        Assert.Equal(6, lines.Count);
        Assert.Equal("BuffId : 0", lines[4]);
        Assert.Equal(new string('-', 23), lines[0]);
    }
}
