/*
 * Drives login and record sync against the loopback server and checks the codes handed back, the
 * operations the server saw in order, and the player record in memory and on disk. The usual path
 * saves a local record with NativeUtilSave, puts another on the server, calls Init on
 * ClientDataManager, logs in and raises the resource event through HallLoaded, after which a
 * CREATE or UPLOAD may follow. NativeUtilSave has to come before Init, because it clears the
 * record in memory and leaves only the file to load.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Data.Net;

public sealed class ServerSyncTests : OnlineFixture
{
    /// <summary>
    /// Raises the event that ends resource loading. The tests raise it after the login and wait for
    /// a CREATE or UPLOAD only afterwards.
    /// </summary>
    private void HallLoaded() => EventManger.Instance.Trigger(EventName.EVENT_LOAD_RESOURCE_FINISHED);

    [Fact]
    public void FirstStart_LogsIn_CreatesAPlayerWithTheServersIdAndSendsCreate()
    {
        ClientDataManager.Instance.Init();
        Assert.Equal(ServerCode.OK, Login());
        Assert.Equal(NetSender.SenderLoginState.LoginSuccess, NetSender.LoginState);
        // After a login the client's clock follows the server's time. Precision 0 rounds both
        // sides to whole seconds, which leaves room for the moment that has passed since the
        // reply.
        Assert.Equal(1_780_000_000, DateTimeUtil.GetTimeNow(), 0);
        HallLoaded();
        // The server holds no record for this device until the CREATE is stored, so a non-null
        // record marks the end of the exchange.
        PumpUntil(() => Server.RecordOf(Device) != null);

        var local = ClientDataManager.Instance.SimpleData!;
        Assert.Equal(20001u, local.Uid);
        Assert.Equal(["LOGIN", "CREATE"], Server.Ops);
        Assert.Equal(0, Server.BadSignatures);
        var stored = Server.RecordOf(Device)!;
        Assert.Equal(20001, (int)stored["Uid"]!);
        Assert.Equal(local.CharName, (string?)stored["CharName"]);
    }

    // A record still holding the standalone uid is not the server account's: it gives way as any other uid does,
    // and its file is kept beside the new player's.
    [Fact]
    public void AStandaloneRecordGivesWayToTheServersAccount_ItsFileKeptBeside()
    {
        NativeUtilSave(level: 7, gold: "34237");
        var before = File.ReadAllBytes(PlayerFile);
        ClientDataManager.Instance.Init();
        Login();
        HallLoaded();
        PumpUntil(() => Server.RecordOf(Device) != null);
        var local = ClientDataManager.Instance.SimpleData!;
        // The saved record had level 7 and the default uid 10000, so level 1 with uid 20001 shows
        // a new player in its place. The byte comparison below asks for an exact copy of the old
        // file, not a record saved again.
        Assert.Equal((1u, 20001u), (local.CharLevel, local.Uid));
        Assert.Equal(["LOGIN", "CREATE"], Server.Ops);
        Assert.Equal(before, File.ReadAllBytes(Assert.Single(Copies(ServerDB.ReplacedByAccount))));
    }

    private string PlayerFile => Path.Combine(DataDir, ClientDataManager.FileName);

    /// <summary>
    /// A kept copy is named after the record file, followed by a dot, the reason and a dash. The
    /// pattern leaves the rest of the name open.
    /// </summary>
    private string[] Copies(string reason) =>
        Directory.GetFiles(DataDir, ClientDataManager.FileName + "." + reason + "-*");

    /// <summary>The record on disk, read back.</summary>
    private static PlayerSimpleData Saved(string path)
    {
        // Undoes a save: the whole text is decrypted under the default key, and the record is then
        // taken from under the root member that wraps it in the file.
        var text = StorageUtil.Decrypt(
            File.ReadAllText(path).ToCharArray(),
            File.ReadAllText(path).Length,
            StorageUtil.DefaultSecretKey
        );
        return PlayerSimpleData.FromJObject((JObject)JsonText.ParseObject(text)[ClientDataManager.RootMember]!);
    }

    // A uid that is no whole positive number would read as 0, another account's, and a new player would be
    // written over the record: the login fails instead and the file stays as it was.
    public static TheoryData<JToken?> HostileUids =>
        new() { "abc", "20001", 20001.5, -3, 0, 4_294_967_296L, new JObject(), null };

    [Theory]
    [MemberData(nameof(HostileUids))]
    public void ALoginWhoseUidIsNoAccountFailsAndLeavesTheRecordAsItWas(JToken? uid)
    {
        // The null case removes the member, so it tests a missing uid and not a JSON null. Cloning
        // keeps the theory's own token from becoming part of the reply.
        Server.EditLogin = data =>
        {
            if (uid == null)
                data.Remove("uid");
            else
                data["uid"] = uid.DeepClone();
        };
        NativeUtilSave(level: 2, uid: 20001, gold: "34237");
        var before = File.ReadAllBytes(PlayerFile);
        ClientDataManager.Instance.Init();
        // The text "20001" is refused although the local record holds that very number, and
        // 4,294,967,296 is refused because it is one more than a uint can hold.
        Assert.Equal(ServerCode.DataNotOK, Login());
        HallLoaded();
        Assert.Equal("34237", ClientDataManager.Instance.SimpleData!.GoldStr);
        Assert.Equal(before, File.ReadAllBytes(PlayerFile));
        // Raising the resource event after a failed login must send neither a CREATE nor an
        // UPLOAD.
        Assert.Equal(["LOGIN"], Server.Ops);
    }

    // Another account's record, or the server's own taking over, is the Part's rule; it never goes without a copy.
    [Theory]
    [InlineData(20002u, 20001u, 1u, ServerDB.ReplacedByAccount)]
    [InlineData(20001u, 20001u, 12u, ServerDB.ReplacedByServer)]
    // A record that an earlier, lenient login left with uid 0 still loads, and gives way with its copy kept.
    [InlineData(20001u, 0u, 1u, ServerDB.ReplacedByAccount)]
    public void ALoginThatReplacesTheRecordKeepsTheOldFileBeside(
        uint serverUid,
        uint localUid,
        uint level,
        string reason
    )
    {
        // The local record is level 9 in each case, so the level that is live afterwards tells
        // which side won. Under the same uid the server's 12 beats 9; with a different uid the
        // local record gives way even to level 1.
        var server = PlayerSimpleData.CreateNew();
        server.Uid = serverUid;
        server.CharLevel = level;
        Server.PutRecord(Device, server.ToJObject(), serverUid);
        NativeUtilSave(level: 9, uid: localUid, gold: "34237");
        ClientDataManager.Instance.Init();
        Assert.Equal(ServerCode.OK, Login());
        HallLoaded();
        Assert.Equal(level, ClientDataManager.Instance.SimpleData!.CharLevel);
        // Assert.Single also rejects a second copy. Reading the file back shows that the old
        // level, uid and gold can still be recovered, not merely that a file of that name exists.
        var kept = Saved(Assert.Single(Copies(reason)));
        Assert.Equal((9u, localUid, "34237"), (kept.CharLevel, kept.Uid, kept.GoldStr));
    }

    [Fact]
    public void AHigherServerRecordBeforeTheRegistryIsReadyBecomesTheLiveRecord()
    {
        var server = PlayerSimpleData.CreateNew();
        server.Uid = 20001;
        server.CharLevel = 12;
        server.GoldStr = "500";
        Server.PutRecord(Device, server.ToJObject(), 20001);
        NativeUtilSave(level: 9, uid: 20001);
        ClientDataManager.Instance.Init();
        // IsInitComplete is not set in this test, so the server's level 12 may replace the local
        // 9. The test that follows sets it and expects the local record to stay.
        Login();
        HallLoaded();
        // Taking over the server's record does not end the exchange: an UPLOAD still follows the
        // LOGIN and is waited for here.
        PumpUntil(() => Server.Ops.Count >= 2);
        Assert.Equal(["LOGIN", "UPLOAD"], Server.Ops);
        Assert.Equal(12u, ClientDataManager.Instance.SimpleData!.CharLevel);
        Assert.Equal("500", ClientDataManager.Instance.SimpleData!.GoldStr);
    }

    [Fact]
    public void AHigherServerRecordDuringPlayIsNotTakenAndBlocksEveryLaterRequest()
    {
        var server = PlayerSimpleData.CreateNew();
        server.Uid = 20001;
        server.CharLevel = 12;
        Server.PutRecord(Device, server.ToJObject(), 20001);
        NativeUtilSave(level: 9, uid: 20001);
        ClientDataManager.Instance.Init();
        Login();
        // Set between the login and the resource event, this makes the client count as already in
        // play. The higher record is then only noted in IsHigherThanClient and not applied.
        GameDB.Instance.IsInitComplete = true;
        HallLoaded();
        Assert.True(ServerDB.Instance.ServerData!.IsHigherThanClient);
        Assert.Equal(9u, ClientDataManager.Instance.SimpleData!.CharLevel);
        var refused = new List<ServerCode>();
        ServerDB.Instance.SendGetNotices(null, refused.Add);
        ServerDB.Instance.SendFeedback("5", "fun", null, refused.Add);
        // Both refusals have arrived although no frame was run since the calls, so the failure
        // callbacks are called directly and not through a reply.
        Assert.Equal([ServerCode.ServerDataHigher, ServerCode.ServerDataHigher], refused);
        // Gives a request that was sent in spite of the refusal time to reach the server and show
        // up in its list.
        System.Threading.Thread.Sleep(200);
        Assert.Equal(["LOGIN"], Server.Ops);
    }

    /// <summary>
    /// Pairs each verdict with the level that must be live afterwards: 3 is the server's, 9 the
    /// local one. The boolean false and the upper-case text both leave the local record in place.
    /// </summary>
    public static TheoryData<JToken, uint> DataVerdicts =>
        new()
        {
            { "false", 3u },
            { "true", 9u },
            { false, 9u },
            { "FALSE", 9u },
        };

    [Theory]
    [MemberData(nameof(DataVerdicts))]
    public void OnlyTheTextFalseMarksTheServersRecordAsOneToTake(JToken isDataOk, uint level)
    {
        // The server's level 3 is below the local 9, so a comparison of levels would keep the
        // local record. A result of 3 can therefore come only from the isDataOk verdict.
        var server = PlayerSimpleData.CreateNew().ToJObject();
        server["Uid"] = 20001;
        server["CharLevel"] = 3;
        server["isDataOk"] = isDataOk;
        Server.PutRecord(Device, server, 20001);
        NativeUtilSave(level: 9, uid: 20001);
        ClientDataManager.Instance.Init();
        Login();
        HallLoaded();
        Assert.Equal(level, ClientDataManager.Instance.SimpleData!.CharLevel);
        PumpUntil(() => Server.Ops.Count >= 2);
        Assert.Equal(["LOGIN", "UPLOAD"], Server.Ops);
    }

    [Fact]
    public void MergeKeepsLocalValuesAndTheLargerOfTheFiveFields()
    {
        var server = PlayerSimpleData.CreateNew();
        server.Uid = 20001;
        server.CharLevel = 9;
        server.TotalGem = 900;
        server.GoldStr = "500";
        Server.PutRecord(Device, server.ToJObject(), 20001);
        NativeUtilSave(level: 12, uid: 20001, gold: "20");
        ClientDataManager.Instance.Init();
        Login();
        HallLoaded();
        // Counts answers and not arrivals, because the stored record is read next and the UPLOAD
        // has to be dealt with by then.
        PumpUntil(() => Server.Answered >= 2);
        var stored = Server.RecordOf(Device)!;
        // The upload mixes both sides: with the higher level 12 the local record leads and its
        // gold stays at 20 against the server's 500, while TotalGem still takes the server's
        // larger 900.
        Assert.Equal(12, (int)stored["CharLevel"]!);
        Assert.Equal("20", (string?)stored["GoldStr"]);
        Assert.Equal(900, (long)stored["TotalGem"]!);
    }

    [Fact]
    public void Code205LogsInAgainAndStillHandsTheReplyOver()
    {
        ClientDataManager.Instance.Init();
        Login();
        Server.AskRelogin();
        JObject? reply = null;
        ServerDB.Instance.SendGetNotices(r => reply = r, _ => { });
        // Waits for the reply and for a third request, since the LOGIN that code 205 sets off may
        // reach the server only after the callback has run.
        PumpUntil(() => reply != null && Server.Ops.Count >= 3);
        Assert.Equal("205", (string?)reply!["code"]);
        Assert.Equal(["LOGIN", "GET_Announcement", "LOGIN"], Server.Ops);
    }

    [Fact]
    public void TheLoginWritesNeitherTheDeviceIdNorTheSessionToTheLog()
    {
        // The device id alone logs an account in, so the log, which players attach to reports, never carries it.
        var lines = new List<string>();
        void Keep(Cinderwake.Engine.Scene.LogLevel level, string line) => lines.Add(line);
        Cinderwake.Engine.Scene.EngineLog.AddSink(Keep);
        try
        {
            ClientDataManager.Instance.Init();
            Assert.Equal(ServerCode.OK, Login());
        }
        finally
        {
            // The log is shared by the whole process, so a sink left in place would go on
            // collecting lines from later tests. The finally block removes it even when the login
            // check fails.
            Cinderwake.Engine.Scene.EngineLog.RemoveSink(Keep);
        }
        var session = ClientDataManager.Instance.token;
        // Every line contains the empty text, so the search for the session below means something
        // only if the login really set one.
        Assert.NotEqual("", session);
        // Shows that the sink was attached while the login wrote its lines; without this an empty
        // list would pass the two checks below.
        Assert.Contains(lines, l => l.Contains("login success: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(Device, StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains(session, StringComparison.Ordinal));
    }

    /// <summary>A reply of any size, with fields the game knows or not, leaves only its code and size in the log.</summary>
    [Fact]
    public void TheLoginLogsNoFieldOfItsReply_HoweverLarge()
    {
        var server = PlayerSimpleData.CreateNew();
        server.Uid = 20001;
        server.CharLevel = 2;
        var record = server.ToJObject();
        // Each field gets a text of its own to search the log for: a short one in CharName, and
        // one of over ten million characters in Motto, so that size is tested along with content.
        record["CharName"] = "Tavi";
        record["Motto"] = "peer-text-" + new string('m', 10_000_000);
        Server.PutRecord(Device, record, 20001);
        var lines = new List<string>();
        void Keep(Cinderwake.Engine.Scene.LogLevel level, string line) => lines.Add(line);
        Cinderwake.Engine.Scene.EngineLog.AddSink(Keep);
        try
        {
            ClientDataManager.Instance.Init();
            Login();
        }
        finally
        {
            Cinderwake.Engine.Scene.EngineLog.RemoveSink(Keep);
        }
        Assert.Contains(lines, l => l.Contains("login success: ", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("peer-text-", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, l => l.Contains("Tavi", StringComparison.Ordinal));
    }

    [Fact]
    public void TheLoginEnvelopeCarriesTheDeviceAnEmptySessionAndTheChannelAsText()
    {
        ClientConfig.Channel = ChannelType.TorviPipkin;
        ClientDataManager.Instance.Init();
        Login();
        var envelope = Assert.Single(Server.Envelopes);
        // Names are compared as a sequence, so the order of the members in the envelope counts as
        // well as their presence.
        Assert.Equal(["op", "data", "timestamp", "signature"], envelope.Properties().Select(p => p.Name));
        Assert.Equal("LOGIN", (string?)envelope["op"]);
        var data = (JObject)envelope["data"]!;
        Assert.Equal(["token", "session", "vpc"], data.Properties().Select(p => p.Name));
        Assert.Equal((Device, ""), ((string?)data["token"], (string?)data["session"]));
        // The type is checked apart from the value because casting a JSON number 3 to a string
        // would also give "3" and hide the difference.
        Assert.Equal(JTokenType.String, data["vpc"]!["c"]!.Type);
        Assert.Equal(
            ("1.0.27", "android", "3"),
            ((string?)data["vpc"]!["v"], (string?)data["vpc"]!["p"], (string?)data["vpc"]!["c"])
        );
        Assert.All(
            new[] { envelope["timestamp"]!, envelope["signature"]! },
            t => Assert.Equal(JTokenType.String, t.Type)
        );
    }

    [Fact]
    public void Code205BeforeAnyLoginStartsNoLogin()
    {
        ClientDataManager.Instance.Init();
        Server.AskRelogin();
        JObject? reply = null;
        // Goes straight through NetSender, because a request made through ServerDB before a login
        // is refused with LoginFail and would never fetch the 205 reply.
        NetSender.SendToServer(NetSender.OpName.RREAL_NAME_INFO, null, r => reply = r, _ => { });
        PumpUntil(() => reply != null);
        // A login started by the reply would reach the server well within this wait.
        System.Threading.Thread.Sleep(300);
        Assert.Equal("205", (string?)reply!["code"]);
        Assert.Equal(["RREAL_NAME_INFO"], Server.Ops);
    }

    [Fact]
    public void MaintenanceAndGatedRequestsAnswerWithTheirCodes()
    {
        ClientDataManager.Instance.Init();
        var refused = new List<ServerCode>();
        ServerDB.Instance.SendGetNotices(null, refused.Add);
        // With no login yet the request is refused at once, before a frame has run. The list
        // checked at the end holds only LOGIN, so the refused request never reached the server.
        Assert.Equal([ServerCode.LoginFail], refused);

        Server.Behaviour = LoopbackServer.Mode.Maintain;
        Assert.Equal(ServerCode.Maintain, Login());
        Assert.Equal(NetSender.SenderLoginState.ServerMaintain, NetSender.LoginState);
        Assert.Equal(["LOGIN"], Server.Ops);
    }

    [Theory]
    [InlineData(LoopbackServer.Mode.Garbage)]
    [InlineData(LoopbackServer.Mode.Error500)]
    public void AGarbageReplyOrAnErrorStatusFailsOnceWithHttpError(LoopbackServer.Mode mode)
    {
        ClientDataManager.Instance.Init();
        Login();
        // Switched only after a good login, so that the request passes the login gate and meets
        // the faulty reply itself.
        Server.Behaviour = mode;
        var failures = new List<ServerCode>();
        var successes = 0;
        ServerDB.Instance.SendGetNotices(_ => successes++, failures.Add);
        PumpUntil(() => failures.Count > 0);
        // Runs on for a moment after the first failure, so that a second callback of either kind
        // would be caught by the checks below.
        RunSeconds(0.2f);
        Assert.Equal([ServerCode.HttpError], failures);
        Assert.Equal(0, successes);
    }

    [Fact]
    public void ASilentServerTimesOutAfterFiveSeconds()
    {
        ClientDataManager.Instance.Init();
        Server.Behaviour = LoopbackServer.Mode.Silent;
        var started = Environment.TickCount64;
        // Ten seconds are allowed because the default of three would end the wait with a
        // TimeoutException before the client's own timeout could answer.
        Assert.Equal(ServerCode.HttpError, Login(10));
        var elapsed = (Environment.TickCount64 - started) / 1000.0;
        // The range leaves half a second below the five for timer slack and three above it for a
        // slow machine.
        Assert.InRange(elapsed, 4.5, 8);
        Assert.Equal(NetSender.SenderLoginState.LoginFail, NetSender.LoginState);
    }

    [Fact]
    public void AFailedLoginShowsTheConnectionPromptAndRetryLogsInAgain()
    {
        var screen = new StandInStartScreen();
        Main.Screen = screen;
        Cinderwake.Engine.Resources.Assets.Register("FilterWordsCN", () => "bad");
        Server.TuningFile = new JObject { ["enableAd"] = false };
        new Cinderwake.Engine.Scene.GameObject("Main").AddComponent<Main>();
        PumpUntil(() => screen.StartButtonPress != null);
        // By the time the start button can be pressed, the enableAd value from the server's tuning
        // file must already be in force.
        Assert.False(DynConfigData.IsAdEnable);
        // The server fails only from here on, so the start-up above runs normally and the login is
        // what meets the error.
        Server.Behaviour = LoopbackServer.Mode.Error500;
        screen.StartButtonPress!();
        PumpUntil(() => screen.Tip != null);
        // The tip speaks of a network error and asks the player to try again later; the button's
        // text means "retry".
        Assert.Equal("网络错误，请稍后再试", screen.Tip!.Value.Text);
        Assert.Equal("重试", screen.Tip!.Value.Button);
        Server.Behaviour = LoopbackServer.Mode.Normal;
        screen.PressTip();
        PumpUntil(() => ClientLocalDataManager.Instance.LocalData != null);
        // The attempt answered with an error status is not in the server's list, so the one LOGIN
        // here is the retry that succeeded.
        Assert.Equal(["LOGIN"], Server.Ops);
        Assert.Equal(NetSender.SenderLoginState.LoginSuccess, NetSender.LoginState);
    }

    // One field of the wrong form in the server's record, or a time before 1970, must not leave the login unanswered:
    // it fails like a network fault, so the start screen offers its retry, and the local record stays as it was.
    [Theory]
    [InlineData("Gem", "-1", 1_780_000_000)]
    [InlineData("CharLevel", "\"high\"", 1_780_000_000)]
    [InlineData("GoldStr", "{}", 1_780_000_000)]
    [InlineData("", "", -5)]
    // Fields a lenient reading took by coercing them, or kept and skipped later: each fails the whole record.
    [InlineData("GoldStr", "\"12ab\"", 1_780_000_000)]
    [InlineData("GoldStr", "12", 1_780_000_000)]
    [InlineData("Gem", "\"12\"", 1_780_000_000)]
    [InlineData("Energy", "1.5", 1_780_000_000)]
    [InlineData("SoundToggle", "1", 1_780_000_000)]
    [InlineData("CharName", "5", 1_780_000_000)]
    [InlineData("CharLevel", "0", 1_780_000_000)]
    [InlineData("Uid", "777", 1_780_000_000)]
    [InlineData("KV", "\"[1]\"", 1_780_000_000)]
    [InlineData("StuffDicStr", "\"4001,x\"", 1_780_000_000)]
    [InlineData("EquipBagListStr", "\"{\\\"u\\\":\\\"seven\\\"}\"", 1_780_000_000)]
    [InlineData("AutoSkillEndTime", "1e20", 1_780_000_000)]
    // Times past what the record's 32-bit seconds carry, up to the calendar's last second.
    [InlineData("", "", 2_147_483_647)]
    [InlineData("", "", 253_402_300_799)]
    public void AnUnreadableLoginReplyFailsTheLoginAndKeepsTheLocalRecord(string field, string json, long serverTime)
    {
        // At level 12 against the local 3 this record would be taken if it could be read, so a
        // live level of 3 afterwards shows that it was refused.
        var server = PlayerSimpleData.CreateNew();
        server.Uid = 20001;
        server.CharLevel = 12;
        var record = server.ToJObject();
        // An empty field name leaves the record whole, so those cases test the server's time
        // alone. Parsing the JSON text keeps types apart: "\"12\"" puts a string in the field,
        // "12" a number.
        if (field.Length > 0)
            record[field] = JToken.Parse(json);
        Server.PutRecord(Device, record, 20001);
        Server.ServerTime = serverTime;
        NativeUtilSave(level: 3, uid: 20001);
        ClientDataManager.Instance.Init();
        var log = new LogLines();
        using (log)
            Assert.Equal(ServerCode.DataNotOK, Login());
        Assert.Equal(NetSender.SenderLoginState.LoginFail, NetSender.LoginState);
        // A refused record must not stay behind as the server's data either, where later steps
        // could still compare against it.
        Assert.Null(ServerDB.Instance.ServerData);
        Assert.Equal(3u, ClientDataManager.Instance.SimpleData!.CharLevel);
        Assert.Equal(["LOGIN"], Server.Ops);
        if (field.Length == 0)
            return;
        // The refusal names the field and what was wrong with it, and quotes nothing the record held there.
        var refusal = Assert.Single(log.With("player record is unreadable"));
        Assert.Contains($"'{field}'", refusal, StringComparison.Ordinal);
        // Naming the field is not enough: a quote must be followed by one of these verbs, or the
        // line must hold an opening parenthesis, so that a reason is given.
        Assert.Matches(@"'\s+(is|has|names|holds|does|failed)\b|\(", refusal);
        // Takes the text inside a JSON string, so "\"high\"" gives high, while numbers and objects
        // give nothing to search for. Texts under three characters, such as 12, are skipped
        // because they could turn up in the message by chance.
        var held = JToken.Parse(json) is JValue { Type: JTokenType.String } text ? (string)text! : "";
        if (held.Length >= 3)
            Assert.DoesNotContain(held, refusal, StringComparison.Ordinal);
    }

    /// <summary>
    /// Saves a record through the manager's own path, which writes whatever SimpleData holds, then
    /// clears it so that Init finds only the file. The default uid 10000 is not the server's 20001,
    /// so a test that leaves it out starts with a record that does not match the account.
    /// </summary>
    private void NativeUtilSave(uint level, uint uid = 10000, string gold = "0")
    {
        var record = PlayerSimpleData.CreateNew();
        record.Uid = uid;
        record.CharLevel = level;
        record.GoldStr = gold;
        ClientDataManager.Instance.SimpleData = record;
        ClientDataManager.Instance.SaveClientData();
        ClientDataManager.Instance.SimpleData = null;
    }
}
