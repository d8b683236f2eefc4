using Cinderwake.Core;
using Cinderwake.Data;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data;

public sealed class PlayerDataRegistryTests : GameFixture
{
    [Fact]
    public void TheKeyValueStoreKeepsCompactTextsInTheRecord()
    {
        StartPlayer();
        var kv = GameDB.Instance.PlayerKVProxy;
        Assert.Equal("", kv.Get(PlayerKVProxy.KVKey.TransformPrayCnt));
        Assert.ThrowsAny<FormatException>(() => kv.GetInt(PlayerKVProxy.KVKey.TransformPrayCnt));
        var atStart = ClientDataManager.Instance.SimpleData!.KV!.TrimEnd('}');
        kv.Set(PlayerKVProxy.KVKey.TransformPrayCnt, "12.5");
        kv.Set(PlayerKVProxy.KVKey.IsCompleteTrainStage, "1");
        kv.Set(PlayerKVProxy.KVKey.TransformPrayCnt, "13");
        kv.Set(PlayerKVProxy.KVKey.FreeLevelUpStuffTime, "2026-01-01");
        Assert.Equal(
            atStart + ""","TPC":"13","ICTS":"1"," FLUST":"2026-01-01"}""",
            ClientDataManager.Instance.SimpleData!.KV
        );
        Assert.Equal(13, kv.GetInt("TPC"));
        Assert.Equal("2026-01-01", kv.Get(" FLUST"));
        Assert.Equal("", kv.Get("FLUST"));
    }

    [Fact]
    public void TheRegistryStartsItsMembersInOrderAndIsReadyAtOnceWithoutAServer()
    {
        StartPlayer();
        var db = GameDB.Instance;
        Assert.True(db.IsInitComplete);
        Assert.Equal(37, db.Members().Length);
        Assert.IsType<PlayerKVProxy>(db.Members()[0]);
        Assert.IsType<PlayerSaveClientDataProxy>(db.Members()[29]);
        db.Uninit();
        Assert.False(db.IsInitComplete);
    }

    [Fact]
    public void EveryPlayerDataClassOfTheGameIsAMemberOfTheRegistry()
    {
        StartPlayer();
        var classes = typeof(DataInterface)
            .Assembly.GetTypes()
            .Where(t => typeof(DataInterface).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract);
        Assert.Empty(classes.Except(GameDB.Instance.Members().Select(m => m.GetType())));
    }

    [Fact]
    public void AMemberThatFailsToStartReportsFalseAndStaysNotReady()
    {
        TimerManager.Live.Init();
        ClientDataManager.Instance.CreateClientData();
        ClientDataManager.Instance.SimpleData!.KV = "not json";
        bool? ok = null;
        GameDB.Instance.Init(result => ok = result);
        Assert.False(ok);
        Assert.False(GameDB.Instance.IsInitComplete);
    }

    [Fact]
    public void SerializeBeforeTheRegistryIsReadyChangesNothing()
    {
        var record = PlayerSimpleData.CreateNew();
        var before = JsonText.Compact(record.ToJObject());
        record.Serialize();
        Assert.Equal(before, JsonText.Compact(record.ToJObject()));
    }

    [Fact]
    public void StartingTheServerSyncAgainRegistersItsHandlersOnce()
    {
        ServerDB.Instance.Init();
        ServerDB.Instance.Init();
        Assert.Equal(1, EventManger.Instance.CountListeners(EventName.EVENT_LOAD_SERVER_DATA_FINISHED));
        Assert.Equal(1, EventManger.Instance.CountListeners(EventName.EVENT_LOAD_RESOURCE_FINISHED));
    }
}
