/*
 * Drives the client's network code against an in-process HTTP server, with real sockets and the
 * game's own frame loop. The setup points the client's singletons at that server, and the steps
 * then run in order on shared state: the account created by the first login is the one later steps
 * rename, raise and log in with. Replies are collected in captured locals by callbacks while
 * WaitReal pumps frames. The garbage and silent steps come last because each leaves the server in
 * its faulty mode.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Workbench.Scenarios;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Online;

/// <summary>
/// The client's online road against the loopback server: the tuning file, login, account creation, upload and
/// merge, a higher server record, a re-login on code 205, a time-out and a garbage reply, each ending as it should.
/// </summary>
public sealed class OnlineScenario : IScenario
{
    private const string Key = "5f4dcc3b5aa765d61d8327deb882cf99";
    private const string Device = "scenario-device-0042";

    public string Name => "online";

    public void Run(ScenarioDriver play)
    {
        // Disposed when Run returns or a failed step throws, so the listener does not outlive the
        // scenario.
        using var server = new LoopbackServer(Key);
        var world = play.World;
        GlobalCoroutine.CreateHosts();
        NativeUtil.Configure(play.Setup.DataFolder, Device, NativeUtil.DefaultVersion);
        NativeUtil.Init();
        ServerDef.Configure(ServerDef.ServerType.Dis, server.ServerUrl, server.ConfigRoot);
        // The client must use the same key the server was constructed with, or the signature count
        // checked after the first login would not stay at zero.
        Encryption.UseKey(Key);
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
        TimerManager.Live.Init();

        play.Step(
            "the tuning file switches ads off and raises the energy cap",
            () =>
            {
                server.TuningFile = JObject.Parse("""{"enableAd":false,"AppConst":{"MaxEnergy":30}}""");
                // Null means no answer yet. A reported failure sets false, which ends the wait at
                // once and fails the check below instead of running into the time limit.
                bool? ok = null;
                DynConfig.Load(result => ok = result);
                WaitReal(play, "the tuning file", () => ok != null);
                play.Check("loaded", ok == true);
                play.Check("ads off", !DynConfigData.IsAdEnable);
                play.Check("energy cap 30", AppConst.MaxEnergy == 30);
            }
        );

        play.Step(
            "the first login creates the account with the server's id",
            () =>
            {
                ClientDataManager.Instance.Init();
                play.Check("login answered 200", Login(play) == ServerCode.OK);
                EventManger.Instance.Trigger(EventName.EVENT_LOAD_RESOURCE_FINISHED);
                // The record is awaited only after the resource event, since a login answered with
                // 200 is not taken as proof that the account exists.
                WaitReal(play, "the account on the server", () => server.RecordOf(Device) != null);
                var local = ClientDataManager.Instance.SimpleData!;
                play.Check("the server's id", local.Uid == 20001);
                // The 30 matches the energy cap loaded by the tuning step, so this check depends
                // on that step having run first.
                play.Check("a new player at 30 energy", local.Energy == 30 && local.CharLevel == 1);
                play.Check("sent CREATE", server.Ops.Contains("CREATE"));
                play.Check("every signature held", server.BadSignatures == 0);
            }
        );

        play.Step(
            "a save point uploads the merged record",
            () =>
            {
                ClientDataManager.Instance.SimpleData!.CharName = "联网测试";
                ServerDB.Instance.SaveServerData();
                // A missing record or field yields null here, which simply keeps the wait going.
                WaitReal(play, "the upload", () => (string?)server.RecordOf(Device)?["CharName"] == "联网测试");
            }
        );

        play.Step(
            "a higher server record during play blocks further requests with 103",
            () =>
            {
                var record = server.RecordOf(Device)!;
                // The local player was checked at level 1 earlier, so level 30 makes the server's
                // copy the higher one.
                record["CharLevel"] = 30;
                server.PutRecord(Device, record, 20001);
                ServerDB.Instance.Init();
                Login(play);
                // Set before the event so that the client counts as in play when the higher record
                // is met; cleared again at the end for the steps that follow.
                GameDB.Instance.IsInitComplete = true;
                EventManger.Instance.Trigger(EventName.EVENT_LOAD_RESOURCE_FINISHED);
                ServerCode? refused = null;
                ServerDB.Instance.SendGetNotices(null, code => refused = code);
                // There is no wait before this check: the refusal has to arrive before
                // SendGetNotices returns, otherwise the value is still null and the check fails.
                play.Check("refused with 103", refused == ServerCode.ServerDataHigher);
                GameDB.Instance.IsInitComplete = false;
            }
        );

        play.Step(
            "code 205 logs in again and still hands the reply over",
            () =>
            {
                ServerDB.Instance.Init();
                Login(play);
                // Counted after this step's own login, so only a further LOGIN caused by the 205
                // can exceed it.
                var logins = server.Ops.Count(op => op == "LOGIN");
                server.AskRelogin();
                JObject? reply = null;
                ServerDB.Instance.SendGetNotices(r => reply = r, _ => { });
                // Both conditions are needed because the reply and the second login may finish in
                // either order.
                WaitReal(
                    play,
                    "the reply and the new login",
                    () => reply != null && server.Ops.Count(op => op == "LOGIN") > logins
                );
                play.Check("the reply carried 205", (string?)reply!["code"] == "205");
            }
        );

        play.Step(
            "a garbage reply fails once with 104",
            () =>
            {
                server.Behaviour = LoopbackServer.Mode.Garbage;
                play.ExpectError("server reply is not a JSON object");
                // A success is recorded as OK in the same list, so an unexpected success and a
                // repeated callback both break the single-element pattern below.
                var failures = new List<ServerCode>();
                ServerDB.Instance.SendGetNotices(_ => failures.Add(ServerCode.OK), failures.Add);
                WaitReal(play, "the failure", () => failures.Count > 0);
                // Ten more frames give a second callback the chance to show up before the count is
                // judged.
                play.Frames(10);
                play.Check("one HttpError", failures is [ServerCode.HttpError]);
            }
        );

        play.Step(
            "a silent server times out after five seconds without a hang",
            () =>
            {
                server.Behaviour = LoopbackServer.Mode.Silent;
                play.ExpectError("login error: HttpError");
                play.ExpectError("Timeout");
                var started = Environment.TickCount64;
                ServerDB.Instance.Init();
                // The limit of 10 seconds lies beyond the client's own time-out, so the client
                // ends the wait; with the default 5 the two would race.
                play.Check("login gave HttpError", Login(play, 10) == ServerCode.HttpError);
                var seconds = (Environment.TickCount64 - started) / 1000.0;
                play.Check($"timed out after {seconds:F1} s", seconds is > 4.5 and < 8);
                play.Check("login failed", NetSender.LoginState == NetSender.SenderLoginState.LoginFail);
            }
        );
        play.Check("the world still runs", world.Time.FrameCount > 0);
    }

    /// <summary>
    /// Returns whatever code the client reports, errors included; only a callback that never comes
    /// throws, through WaitReal.
    /// </summary>
    private static ServerCode Login(ScenarioDriver play, double seconds = 5)
    {
        ServerCode? result = null;
        ServerDB.Instance.Init();
        ServerDB.Instance.Load(code => result = code);
        WaitReal(play, "the login reply", () => result != null, seconds);
        return result!.Value;
    }

    // Replies come from real sockets, so waits are bounded in real seconds while frames keep running.
    private static void WaitReal(ScenarioDriver play, string what, Func<bool> done, double seconds = 5)
    {
        // TickCount64 counts milliseconds, so the default 5 seconds becomes 5000.
        var until = Environment.TickCount64 + (long)(seconds * 1000);
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new ScenarioFailure($"timed out waiting for {what}");
            play.Frames(1);
            // The short sleep gives the sockets real time; without it frames would spin far ahead
            // of the replies.
            System.Threading.Thread.Sleep(2);
        }
    }
}
