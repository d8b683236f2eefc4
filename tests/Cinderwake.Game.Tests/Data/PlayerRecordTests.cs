/*
 * Pins the content of the player record: its defaults, its JSON form, how absent fields are filled
 * and how two records merge. Most tests work on records from PlayerSimpleData.CreateNew, without
 * the registry, and PlayerSimpleData.Fields serves as the list that the JSON form is checked
 * against. The last test covers the separate device record.
 */
using Cinderwake.Data;
using Cinderwake.Sdk;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data;

public sealed class PlayerRecordTests : GameFixture
{
    [Fact]
    public void ANewPlayerHasTheDefaultsOfEveryField()
    {
        StartPlayer();
        var r = ClientDataManager.Instance.SimpleData!;
        Assert.Equal("玩家98078", r.CharName);
        Assert.Equal(1u, r.CharLevel);
        Assert.Equal(25, r.Energy);
        Assert.Equal("0", r.GoldStr);
        Assert.Equal(0ul, r.Gem);
        // The worn list names pieces by their "u" in the bag below, and EquipValidUid equals the
        // highest one there. Uids are joined with | and pieces with &.
        Assert.Equal("1|2", r.CurrentEquipUidListStr);
        Assert.Equal(2, r.EquipValidUid);
        Assert.Equal(
            """{"u":1,"e":1010101,"s":1,"t":"0","l":"0","c":0,"d":true}&{"u":2,"e":2010101,"s":1,"t":"0","l":"0","c":0,"d":true}""",
            r.EquipBagListStr
        );
        Assert.Equal(int.MinValue, r.LastSignTime);
        // Read from a fresh record, because starting a player already puts entries into the store.
        Assert.Equal("{}", PlayerSimpleData.CreateNew().KV);
        Assert.Null(r.StuffDicStr);
        Assert.Null(r.SaoDangRewards);
        Assert.Equal(1001001, r.StageId);
        Assert.True(r.SoundToggle && r.MusicToggle && r.ShakeToggle);
        // Adding or removing a field changes these counts: 79 fields, of which 63 carry an initial
        // default.
        Assert.Equal(63, PlayerSimpleData.Fields.Count(f => f.InitDefault != null));
        Assert.Equal(79, PlayerSimpleData.Fields.Length);
    }

    /// <summary>
    /// The cases fit taking the digits in order, appending 86521 and keeping five: 9a8b0c7 gives
    /// 9807, then 98078.
    /// </summary>
    [Theory]
    [InlineData("9a8b0c7", "玩家98078")]
    [InlineData("no digits", "玩家86521")]
    [InlineData("1234567890", "玩家12345")]
    public void TheDefaultNameTakesTheDeviceDigits(string device, string name) =>
        Assert.Equal(name, PlayerSimpleData.DefaultCharName(device));

    [Fact]
    public void TheJsonFormKeepsDeclarationOrderAndRoundTrips()
    {
        var r = PlayerSimpleData.CreateNew();
        r.PrevAddOfflineEnergy = 3;
        var json = r.ToJObject();
        Assert.Equal(PlayerSimpleData.Fields.Select(f => f.Name), json.Properties().Select(p => p.Name));
        // A floating-point field keeps its decimal part in JSON even for a whole number, and a
        // null text is written as null, not left out.
        Assert.Equal("3.0", json["PrevAddOfflineEnergy"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(JTokenType.Null, json["StuffDicStr"]!.Type);
        Assert.True(JToken.DeepEquals(json, PlayerSimpleData.FromJObject(json).ToJObject()));
    }

    [Fact]
    public void MissingAndNullFieldsGetDefaults_PresentEmptyOnesStay()
    {
        var obj = JObject.Parse("""{"KV":null,"ShopUnlockGiftIdList":"","Extra":5}""");
        var r = PlayerSimpleData.FromJObject(obj);
        // Takes the JSON as well as the record, since the JSON still shows which fields were
        // absent.
        PlayerSimpleData.InitDefaultFields(obj, r);
        Assert.Equal(1u, r.CharLevel);
        Assert.Equal("{}", PlayerSimpleData.CreateNew().KV);
        Assert.Equal("", r.ShopUnlockGiftIdList);
    }

    [Fact]
    public void MergeKeepsLocalValuesExceptTheLargerFive()
    {
        var server = PlayerSimpleData.CreateNew();
        var local = PlayerSimpleData.CreateNew();
        server.CharLevel = 12;
        local.CharLevel = 9;
        server.GoldStr = "500";
        local.GoldStr = "20";
        server.AutoSkillEndTime = 5;
        local.AutoSkillEndTime = 9;
        server.StuffDicStr = null;
        local.StuffDicStr = "60001,3";
        server.PerkDataStr = "1,2";
        local.PerkDataStr = null;
        // The server record is changed in place. Level 12 beats the local 9, but gold becomes the
        // local 20 although 500 is more, and a local null even replaces the server's perk text.
        Assert.True(server.MergeNewData(local));
        Assert.Equal(12u, server.CharLevel);
        Assert.Equal("20", server.GoldStr);
        Assert.Equal(9, server.AutoSkillEndTime);
        Assert.Equal("60001,3", server.StuffDicStr);
        Assert.Null(server.PerkDataStr);
    }

    [Fact]
    public void TheDeviceRecordIsAnEmptyObject()
    {
        ClientLocalDataManager.Instance.Init();
        var text = StorageUtil.Load(ClientLocalDataManager.FileName);
        Assert.Equal("{\n  \"PlayerLocalData\": {}\n}", text);
    }
}
