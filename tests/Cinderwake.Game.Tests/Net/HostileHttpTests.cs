/*
 * Runs the game's HTTP clients against a loopback peer that breaks the protocol, stalls or floods.
 * Attacks maps a name to a script for the server side of one connection, and two theories run each
 * script, one against the callback client and one against the polled client. The callback client
 * is waited for by ticking HttpResultCantainer on the test's thread, the other by watching IsDone.
 * The last theory sends correct HTTP with an unreadable body through ConfigLoader, where the
 * expected outcome is a null object and not a failure.
 */
using System.Net.Sockets;
using System.Threading;
using Cinderwake.Data;

namespace Cinderwake.Tests.Net;

/// <summary>
/// Every way a server can misbehave ends a request of the game's own client in a failure within its five seconds
/// (and a little for the thread pool), never in a success and never in a thread held for ever.
/// </summary>
public sealed class HostileHttpTests : FreshGameTest
{
    private const long Bound = HttpViaWebRequest.TimeoutMilliseconds + 2500;

    /// <summary>
    /// Each script runs on the peer's thread for that connection. Returning from it leaves the
    /// socket open until the peer is disposed, so a script that needs a closed connection must
    /// close it itself.
    /// </summary>
    public static readonly Dictionary<string, Action<HostilePeer, NetworkStream>> Attacks = new()
    {
        ["silent"] = (peer, _) => peer.Hold(),
        ["slow headers"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            // The 40 bytes take about 40 seconds. One arrives each second, so a time-out that
            // restarts with every read would never fire; the limit must cover the whole request.
            peer.Trickle(s, "HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\n{}");
        },
        ["slow body"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            HostilePeer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 40\r\n\r\n");
            // The headers arrive at once and the 39 body bytes one a second, so the limit must
            // still run after the response has begun.
            peer.Trickle(s, "{\"a\":\"" + new string('x', 31) + "\"}");
        },
        ["lying length"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            // The seven bytes sent are already a whole JSON object, so a client that ignores the
            // missing rest would wrongly report success.
            HostilePeer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 1000000\r\n\r\n{\"a\":1}");
            peer.Hold();
        },
        ["huge length"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            HostilePeer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 999999999999999\r\n\r\n");
            // The length is beyond a 32-bit integer and the data comes without a pause, so no idle
            // time-out can help. The write throws once the client hangs up, and the peer swallows
            // that.
            var junk = new byte[64 * 1024];
            while (!peer.Stopping.IsCancellationRequested)
                s.Write(junk);
        },
        ["endless chunks"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            HostilePeer.Send(s, "HTTP/1.1 200 OK\r\nTransfer-Encoding: chunked\r\n\r\n");
            // The chunk size is hexadecimal: 10000 is 65536, the same as 0x10000 characters. No
            // zero-sized chunk follows, so the body has no end.
            var chunk = System.Text.Encoding.ASCII.GetBytes("10000\r\n" + new string('x', 0x10000) + "\r\n");
            while (!peer.Stopping.IsCancellationRequested)
                s.Write(chunk);
        },
        ["reset mid-body"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            HostilePeer.Send(s, "HTTP/1.1 200 OK\r\nContent-Length: 100\r\n\r\n{\"a\":");
            // The pause lets the client receive the headers and the first body bytes, so the reset
            // strikes while it is reading the body.
            Thread.Sleep(100);
            HostilePeer.Reset(s);
        },
        ["redirect loop"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            // The script answers one request per connection. The close header makes the client
            // open a new one for the next hop, where it is redirected again.
            HostilePeer.Send(
                s,
                "HTTP/1.1 302 Found\r\nLocation: "
                    + peer.Root
                    + "/again\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"
            );
        },
        ["garbage"] = (peer, s) =>
        {
            HostilePeer.ReadRequestHead(s);
            HostilePeer.Send(s, "SSH-2.0-nothing like it\r\n\r\n");
            peer.Hold();
        },
    };

    /// <summary>
    /// Built from the keys, so a new entry in Attacks runs against both clients.
    /// </summary>
    public static TheoryData<string> AttackNames => [.. Attacks.Keys];

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void TheCallbackClientFailsEveryAttackInTime(string attack)
    {
        using var peer = new HostilePeer(Attacks[attack]);
        HttpResultCantainer.Init();
        string? success = null;
        string? failure = null;
        var clock = System.Diagnostics.Stopwatch.StartNew();
        HttpViaWebRequest.Get(peer.Root + "/config.json", t => success = t, e => failure = e);
        // Waiting goes on 30 seconds past Bound, so a late failure is told apart from one that
        // never comes.
        while (success is null && failure is null && clock.ElapsedMilliseconds < Bound + 30_000)
        {
            HttpResultCantainer.Tick(0);
            Thread.Sleep(10);
        }
        Assert.Null(success);
        Assert.NotNull(failure);
        Assert.InRange(clock.ElapsedMilliseconds, 0, Bound);
    }

    [Theory]
    [MemberData(nameof(AttackNames))]
    public void TheRoutineClientFailsEveryAttackInTime(string attack)
    {
        using var peer = new HostilePeer(Attacks[attack]);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var request = WebRequest.Get(peer.Root + "/config.json");
        while (!request.IsDone && clock.ElapsedMilliseconds < Bound + 30_000)
            Thread.Sleep(10);
        Assert.True(request.IsDone);
        Assert.NotEqual("", request.Error);
        Assert.InRange(clock.ElapsedMilliseconds, 0, Bound);
    }

    /// <summary>
    /// These bodies travel in correct responses, so only the JSON reading can fail. 1e400 is past
    /// the largest double, about 1.8e308.
    /// </summary>
    public static TheoryData<string, string> BrokenDocuments =>
        new()
        {
            // Nesting far deeper than any document of the game is refused, not followed all the way down.
            { "deep nesting", "{\"a\":" + new string('[', 200_000) + new string(']', 200_000) + "}" },
            { "a number beyond any type", "{\"n\":1e400}" },
            { "cut off", "{\"url\":\"http://x/a.apk\",\"remoteVersion\":" },
            { "an array", "[1,2,3]" },
            { "two documents", "{}{}" },
            { "not JSON at all", "<html><body>502 Bad Gateway</body></html>" },
        };

    /// <summary>A body that is no readable JSON object reaches the loader's success as no object, once, with one error line.</summary>
    [Theory]
    [MemberData(nameof(BrokenDocuments))]
    public void ABrokenDocumentArrivesAsNoObject(string kind, string body)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(body);
        using var peer = new HostilePeer(
            (_, s) =>
            {
                HostilePeer.ReadRequestHead(s);
                HostilePeer.Send(s, $"HTTP/1.1 200 OK\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
                s.Write(bytes);
            }
        );
        HttpResultCantainer.Init();
        var answers = new List<Newtonsoft.Json.Linq.JObject?>();
        string? failure = null;
        // The counter is static and may already stand above zero, so only its growth by one is
        // checked.
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        ConfigLoader.LoadConfig(peer.Root + "/config.json", answers.Add, e => failure = e);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (answers.Count == 0 && failure is null && clock.ElapsedMilliseconds < Bound)
        {
            HttpResultCantainer.Tick(0);
            Thread.Sleep(10);
        }
        Assert.True(failure is null, kind + ": " + failure);
        // Exactly one answer, and that one null: an empty list or a parsed object fails.
        Assert.Equal([null], answers);
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
    }
}
