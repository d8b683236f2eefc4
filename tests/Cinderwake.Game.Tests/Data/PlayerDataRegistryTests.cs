/*
 * Exercises how the player-data registry GameDB starts and how its key-value store is kept as text
 * in the player record. Some tests start a player through the fixture, while others build the
 * record themselves and call GameDB.Init, because they need to watch its callback. SilentServer
 * sets up the signed-in state in which Init waits for replies, and RunSeconds then carries the
 * game up to and past that wait. The timers and the client record are set up before Init is
 * called.
 */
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
        // The store already holds entries after the start, so the expected text is that text
        // without its closing brace, followed by the new pairs. Setting TPC twice replaces 12.5
        // with 13 in its first place, ahead of ICTS. The space in front of FLUST belongs to the
        // key.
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

    /// <summary>
    /// Points the game at a listener that never accepts, signed in and out of standalone play: the kernel takes the
    /// connection and each request waits for its reply.
    /// </summary>
    private static System.Net.Sockets.TcpListener SilentServer()
    {
        // Port 0 lets the system pick a free port, which is then read back for the server address.
        // The caller has to stop the listener.
        var mute = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        mute.Start();
        var port = ((System.Net.IPEndPoint)mute.LocalEndpoint).Port;
        ServerDef.Configure(ServerDef.ServerType.Dis, $"http://127.0.0.1:{port}/server/", "");
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
        NetSender.LoginState = NetSender.SenderLoginState.LoginSuccess;
        TimerManager.Live.Init();
        ClientDataManager.Instance.CreateClientData();
        return mute;
    }

    [Fact]
    public void AServerThatNeverAnswersDelaysTheRegistryByThreeSecondsAndItReportsOnce()
    {
        var mute = SilentServer();
        var reports = new List<bool>();
        GameDB.Instance.Init(reports.Add);

        // Stops 0.1 s short of the wait and then runs 0.2 s more, which pins the report to the end
        // of the wait.
        RunSeconds(GameDB.ServerFetchSeconds - 0.1f);
        Assert.Empty(reports);
        Assert.False(GameDB.Instance.IsInitComplete);
        RunSeconds(0.2f);
        Assert.Equal([true], reports);
        Assert.True(GameDB.Instance.IsInitComplete);

        // The late answers (here: the connections dropped) still reach their classes but no longer the registry.
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        mute.Stop();
        // Dropped connections surface in real time, not game time, so frames run until two more
        // errors are counted, for at most 3000 ms.
        var until = Environment.TickCount64 + 3000;
        while (Environment.TickCount64 < until && Cinderwake.Engine.Scene.EngineLog.ErrorCount < errors + 2)
        {
            World.Frame();
            System.Threading.Thread.Sleep(5);
        }
        Assert.True(Cinderwake.Engine.Scene.EngineLog.ErrorCount >= errors + 2, "both requests should have failed");
        Assert.Equal([true], reports);
    }

    [Fact]
    public void StartingAgainWhileTheServerIsSilentReportsOnceAndOnlyToTheNewStart()
    {
        var mute = SilentServer();
        var first = new List<bool>();
        var second = new List<bool>();
        GameDB.Instance.Init(first.Add);
        // With W for the wait, the first start would run out at W and the second, made at 1 s, at
        // W + 1. The checks fall at W + 0.5 and W + 1.1.
        RunSeconds(1f);
        GameDB.Instance.Init(second.Add);

        // The first start's wait would have run out here; it no longer speaks for the registry.
        RunSeconds(GameDB.ServerFetchSeconds - 0.5f);
        Assert.Empty(first);
        Assert.Empty(second);
        Assert.False(GameDB.Instance.IsInitComplete);
        RunSeconds(0.6f);
        Assert.Empty(first);
        Assert.Equal([true], second);
        Assert.True(GameDB.Instance.IsInitComplete);
        mute.Stop();
    }

    [Fact]
    public void EveryPlayerDataClassOfTheGameIsAMemberOfTheRegistry()
    {
        StartPlayer();
        var classes = typeof(DataInterface)
            .Assembly.GetTypes()
            .Where(t => typeof(DataInterface).IsAssignableFrom(t) && t.IsClass && !t.IsAbstract);
        // Except leaves the classes that have no member of their type, so a new concrete
        // DataInterface class fails here until it is registered.
        Assert.Empty(classes.Except(GameDB.Instance.Members().Select(m => m.GetType())));
    }

    [Fact]
    public void AMemberThatFailsToStartReportsFalseAndStaysNotReady()
    {
        TimerManager.Live.Init();
        ClientDataManager.Instance.CreateClientData();
        ClientDataManager.Instance.SimpleData!.KV = "not json";
        // Null means that no report came, and Assert.False refuses null as well. No frame runs in
        // between, so the failure must be reported before Init returns.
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
