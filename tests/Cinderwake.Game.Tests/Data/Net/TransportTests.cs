/*
 * Covers the HTTP layer below the sync code: the two request clients, the pool of result records,
 * the reading and size limit of reply bodies, the certificate check and the hash helpers. A
 * finished request's outcome is filled into a pooled HttpResult, queued with AddToWorking and
 * delivered by HttpResultCantainer.Tick on the thread that runs the frames, after which the record
 * returns to the pool. Most tests therefore send first, pump frames and then look at what the
 * callbacks recorded.
 */
using System.Text;
using Cinderwake.Data;
using Cinderwake.Workbench.Online;

namespace Cinderwake.Tests.Data.Net;

public sealed class TransportTests : OnlineFixture
{
    [Fact]
    public void ResultsArriveOnTheMainThreadAndTheirRecordsGoBackToThePool()
    {
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject { ["n"] = 1 };
        var replies = new List<int>();
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new HashSet<int>();
        for (var i = 0; i < 6; i++)
        {
            HttpViaWebRequest.Get(
                Server.ConfigRoot + "config/x.json",
                _ =>
                {
                    threads.Add(Environment.CurrentManagedThreadId);
                    replies.Add(1);
                },
                _ => replies.Add(-1)
            );
        }
        // A failure adds -1, so the count reaches six either way and a failed request shows up in
        // the next check instead of as a timeout.
        PumpUntil(() => replies.Count == 6);
        Assert.All(replies, r => Assert.Equal(1, r));
        Assert.Equal([mainThread], threads);
        // The comparison is not exact because six requests at once may have grown the pool beyond
        // its starting size.
        Assert.True(HttpResultCantainer.CachedCount >= HttpResult.cfg_CacheCount);
    }

    [Fact]
    public void TheRoutineClientHandsOverTheFinishedRequestOrItsError()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        WebRequest? done = null;
        string? error = null;
        var threads = new HashSet<int>();
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject { ["n"] = 1 };
        HttpViaWWW.Get(
            Server.ConfigRoot + "config/x.json",
            r =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                done = r;
            },
            e => error = e
        );
        PumpUntil(() => done != null || error != null);
        Assert.Null(error);
        Assert.Equal((200, "{\"n\":1}"), (done!.ResponseCode, done.Text.Replace(" ", "").Replace("\n", "")));

        // Without a tuning file the same address answers 404, which must reach the error callback
        // and leave the other one uncalled.
        Server.TuningFile = null;
        done = null;
        HttpViaWWW.Get(
            Server.ConfigRoot + "config/x.json",
            r => done = r,
            e =>
            {
                threads.Add(Environment.CurrentManagedThreadId);
                error = e;
            }
        );
        PumpUntil(() => done != null || error != null);
        Assert.Null(done);
        Assert.Contains("404", error, StringComparison.Ordinal);
        Assert.Equal([mainThread], threads);
    }

    [Fact]
    public void OneTickDeliversInFinishingOrder_AndACallbackThatFailsLeavesTheRestForTheNext()
    {
        var delivered = new List<string>();
        // Takes a record through the steps of a finished request: out of the pool, filled, then
        // queued. Failures are also written to the list, so "b" and "f" arrive through the failure
        // callback.
        void Queue(bool success, string text, Action<string> onSuccess)
        {
            var result = HttpResultCantainer.GetFromCache();
            result.Fill(success, text, onSuccess, delivered.Add);
            HttpResultCantainer.AddToWorking(result);
        }
        Queue(true, "a", delivered.Add);
        Queue(false, "b", delivered.Add);
        Queue(true, "c", delivered.Add);
        HttpResultCantainer.Tick(0);
        Assert.Equal(["a", "b", "c"], delivered);

        delivered.Clear();
        Queue(true, "d", _ => throw new InvalidOperationException("broken screen"));
        Queue(true, "e", delivered.Add);
        Queue(false, "f", delivered.Add);
        // The exception from "d" passes out of Tick, and "e" and "f" stay queued. The next tick
        // delivers them without running "d" again.
        Assert.Throws<InvalidOperationException>(() => HttpResultCantainer.Tick(0));
        Assert.Empty(delivered);
        HttpResultCantainer.Tick(0);
        Assert.Equal(["e", "f"], delivered);
        // Every record is back in the pool, including the one whose callback threw; otherwise each
        // failing callback would shrink it by one.
        Assert.Equal(HttpResult.cfg_CacheCount, HttpResultCantainer.CachedCount);
    }

    /// <summary>
    /// A request still out when the game starts afresh: its answer, come in later, reaches nothing of the new game.
    /// </summary>
    [Fact]
    public void AnAnswerToAGameThatStartedAfreshReachesNothing()
    {
        // A bare listener that accepts but does not answer until told to. Port 0 lets the system
        // pick a free port, which is read back for the address.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var url = "http://127.0.0.1:" + ((System.Net.IPEndPoint)silent.LocalEndpoint).Port + "/";
        var answered = new List<string>();
        HttpViaWebRequest.Post(url, [1], _ => answered.Add("old"), _ => answered.Add("old"), null);
        // Blocks until the client has connected, so the request is certainly under way before the
        // new game starts.
        using var held = silent.AcceptSocket();

        var fresh = Cinderwake.Core.FreshGame.Start();
        Cinderwake.Core.GlobalCoroutine.CreateHosts();
        HttpResultCantainer.Init();
        // A complete, well-formed reply whose two-byte body matches its Content-Length, so only
        // the restart can keep it from the callbacks.
        held.Send("HTTP/1.1 200 OK\r\nContent-Length: 2\r\nConnection: close\r\n\r\n{}"u8);
        // There is no condition to wait for when nothing should happen, so frames run for a fixed
        // half second.
        var until = Environment.TickCount64 + 500;
        while (Environment.TickCount64 < until)
        {
            fresh.Frame();
            System.Threading.Thread.Sleep(2);
        }
        Assert.Empty(answered);
    }

    [Fact]
    public void APostWithAnEmptyBodySendsNoneAndStillSucceeds()
    {
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject { ["n"] = 2 };
        string? body = null;
        string? failure = null;
        HttpViaWebRequest.Post(Server.ConfigRoot + "config/x.json", [], t => body = t, e => failure = e, null);
        PumpUntil(() => body != null || failure != null);
        Assert.Null(failure);
        Assert.Contains("2", body, StringComparison.Ordinal);
        Assert.False(Server.LastFileRequestHadBody);
    }

    /// <summary>
    /// The callback is called directly with neither certificate nor chain, so the result can depend
    /// only on the errors value.
    /// </summary>
    [Theory]
    [InlineData(System.Net.Security.SslPolicyErrors.None, true)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateNotAvailable, false)]
    public void OnlyACertificateWithoutErrorsIsTrusted(System.Net.Security.SslPolicyErrors errors, bool trusted) =>
        Assert.Equal(trusted, HttpViaWebRequest.ServerCertificateValidationCallback(this, null, null, errors));

    [Fact]
    public void ABusyMomentGrowsThePoolByWhatItLacked()
    {
        var taken = new List<HttpResult>();
        // The <= takes one record more than the pool starts with, so the last call finds it empty
        // and has to get a new one.
        for (var i = 0; i <= HttpResult.cfg_CacheCount; i++)
            taken.Add(HttpResultCantainer.GetFromCache());
        Assert.Equal(0, HttpResultCantainer.CachedCount);
        Assert.Equal(taken.Count, taken.Distinct().Count());
        foreach (var result in taken)
            HttpResultCantainer.AddToCache(result);
        // The additional record is kept when it comes back, so the pool ends one larger than it
        // began.
        Assert.Equal(HttpResult.cfg_CacheCount + 1, HttpResultCantainer.CachedCount);
    }

    /// <summary>
    /// One text in three encodings. The Preamble is the byte order mark, which must select the
    /// encoding and then be absent from the delivered text.
    /// </summary>
    public static TheoryData<string, byte[]> Bodies =>
        new()
        {
            { "plain UTF-8", Encoding.UTF8.GetBytes("{\"msg\":\"玩家\"}") },
            { "UTF-8 with its mark", [.. Encoding.UTF8.Preamble, .. Encoding.UTF8.GetBytes("{\"msg\":\"玩家\"}")] },
            {
                "UTF-16 with its mark",
                [.. Encoding.Unicode.Preamble, .. Encoding.Unicode.GetBytes("{\"msg\":\"玩家\"}")]
            },
        };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void AReplyBodyReadsAsUtf8UnlessItsMarkNamesAnotherEncoding(string kind, byte[] bytes)
    {
        var result = new HttpResult();
        string? delivered = null;
        // This overload decodes a stream, and Excute runs the callback directly, so neither the
        // queue nor a tick is needed.
        result.Fill(new MemoryStream(bytes), text => delivered = text, null);
        result.Excute();
        Assert.True(delivered == "{\"msg\":\"玩家\"}", kind);
    }

    [Fact]
    public void AReplyBodyBeyondTheCapFailsInsteadOfFillingTheMemory()
    {
        Server.TuningFile = new Newtonsoft.Json.Linq.JObject
        {
            ["pad"] = new string('x', HttpViaWebRequest.MaxResponseBytes + 1024),
        };
        string? failure = null;
        var succeeded = false;
        HttpViaWebRequest.Get(Server.ConfigRoot + "config/x.json", _ => succeeded = true, e => failure = e);
        PumpUntil(() => succeeded || failure != null, 6);
        Assert.False(succeeded);
        Assert.NotNull(failure);
    }

    [Fact]
    public void HashesMatchThePublishedValues()
    {
        Assert.Equal("d41d8cd98f00b204e9800998ecf8427e", HashUtil.ComputeMD5ByString(""));
        Assert.Equal("da39a3ee5e6b4b0d3255bfef95601890afd80709", HashUtil.ComputeSHA1ByString(""));
        Assert.Equal("e40c292c", HashUtil.ComputeHashCode32("a"));
        var check = Encoding.ASCII.GetBytes("123456789");
        // CBF43926 is the well-known CRC-32 check value for the ASCII digits 1 to 9.
        Assert.Equal(0xCBF43926u, HashUtil.Crc32.Compute(check));
        using (var crc = new HashUtil.Crc32())
        {
            // Splitting the nine bytes into four and five shows that the running state carries
            // over between blocks and ends at the same value as a single call.
            crc.TransformBlock(check, 0, 4, null, 0);
            crc.TransformFinalBlock(check, 4, check.Length - 4);
            Assert.Equal("cbf43926", Convert.ToHexStringLower(crc.Hash!));
        }
        var file = Path.Combine(DataDir, "check.bin");
        File.WriteAllBytes(file, check);
        Assert.Equal("cbf43926", HashUtil.ComputeCRC32(file));
        Assert.Equal("", HashUtil.ComputeMD5(Path.Combine(DataDir, "missing")));
        // Hashing a missing file gives empty text and must not create the file as a side effect of
        // opening it.
        Assert.False(File.Exists(Path.Combine(DataDir, "missing")));
    }
}
