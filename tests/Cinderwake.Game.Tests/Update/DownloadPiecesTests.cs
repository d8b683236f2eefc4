/*
 * Tests the parts under a download one by one: how a file is cut into segments, which address is
 * asked next, which provider serves a scheme, how the queue treats an address, how credentials are
 * sent and how a response body times out. Most cases call a part directly and need no server. The
 * queue cases go through the static DownloadKit Downloader, whose entries outlive a call. The
 * ResponseStream cases open real loopback sockets and measure real time, so their limits leave
 * slack for a slow machine.
 */
using Cinderwake.Update.DownloadKit;
using Cinderwake.Update.Segmentix;
using Downloader = Cinderwake.Update.Segmentix.Downloader;

namespace Cinderwake.Tests.Update;

public sealed class DownloadPiecesTests : GameFixture
{
    /// <summary>
    /// Installs the component before each test, since the cases below look up protocol providers
    /// and create downloads.
    /// </summary>
    public DownloadPiecesTests() => SegmentixComponent.Install();

    [Theory]
    [InlineData(1_000_000, 5, new long[] { 0, 200000, 400000, 600000, 800000, 1_000_000 })]
    // One byte short: four segments, the last three bytes longer.
    [InlineData(999_999, 5, new long[] { 0, 249999, 499998, 749997, 999_999 })]
    [InlineData(399_999, 5, new long[] { 0, 399_999 })]
    [InlineData(123, 1, new long[] { 0, 123 })]
    public void SegmentsAreEqualAndNoSmallerThanTheMinimum(long size, int asked, long[] bounds)
    {
        // An end position is exclusive and equals the next start, and the last one equals the file
        // size. For 999,999 bytes, five parts would hold 199,999 each, so four of 249,999 are made
        // and the remaining 3 bytes go to the last. Two parts of 399,999 would also hold 199,999
        // each, so that file stays whole.
        var segments = new MinSizeSegmentCalculator().GetSegments(asked, new RemoteFileInfo { FileSize = size });
        Assert.Equal(bounds.Length - 1, segments.Length);
        for (var i = 0; i < segments.Length; i++)
            Assert.Equal((bounds[i], bounds[i + 1]), (segments[i].StartPosition, segments[i].EndPosition));
    }

    [Fact]
    public void MirrorsComeInTurnThenTheMainAddress()
    {
        var main = ResourceLocation.FromURL("http://main.example/f");
        // The middle text is no address and takes no turn. With two mirrors left, the fourth call
        // wraps round to the first one.
        var mirrors = ResourceLocation.FromURLArray(["http://m1.example/f", "not an address", "http://m2.example/f"]);
        var download = new Downloader(main, mirrors, Path.Combine(DataDir, "f"), 1);
        var selector = download.MirrorSelector;
        var order = Enumerable.Range(0, 4).Select(_ => selector.GetNextResourceLocation().URL).ToArray();
        Assert.Equal(
            ["http://m1.example/f", "http://m2.example/f", "http://main.example/f", "http://m1.example/f"],
            order
        );
    }

    /// <summary>
    /// The scheme is compared with its case, so an upper-case HTTP finds no provider, just as a
    /// text without a scheme finds none.
    /// </summary>
    [Theory]
    [InlineData("https://a.example/x", typeof(HttpProtocolProvider))]
    [InlineData("http://a.example/x", typeof(HttpProtocolProvider))]
    [InlineData("ftp://a.example/x", typeof(FtpProtocolProvider))]
    [InlineData("HTTP://a.example/x", null)]
    [InlineData("no scheme here", null)]
    [InlineData("://a.example", null)]
    public void SchemesMatchExactly(string url, Type? provider) =>
        Assert.Equal(provider, ProtocolProviderFactory.GetProviderType(url));

    [Theory]
    // Port 9 on the loopback refuses at once: nothing leaves the machine.
    [InlineData("http://127.0.0.1:9/app.apk", "http://127.0.0.1:9/app.apk?t=")]
    [InlineData("http://127.0.0.1:9/get?file=app.apk", "http://127.0.0.1:9/get?file=app.apk&t=")]
    public void TheQueueBreaksCachesWithoutBreakingAQuery(string url, string sentAs)
    {
        // The time parameter starts with a question mark where the address has no query, and with
        // an ampersand where it has one, so that an existing file parameter keeps its value.
        Cinderwake.Update.DownloadKit.Downloader.Download(url, Path.Combine(DataDir, "y"), _ => { });
        // Falls back to an empty text when no download was created, so the case fails on the
        // comparison below instead of on a null.
        var sent = DownloadManager.Instance.Downloads.LastOrDefault()?.ResourceLocation.URL ?? "";
        Assert.StartsWith(sentAs, sent, StringComparison.Ordinal);
        // The queue is static, so the entry is cleared here rather than left for the next case.
        Cinderwake.Update.DownloadKit.Downloader.Clear();
    }

    [Fact]
    public void AnAddressNothingCanFetchFailsThroughItsCallback()
    {
        DownloadItem? result = null;
        Cinderwake.Update.DownloadKit.Downloader.Download(
            "gopher://a.example/app.apk",
            Path.Combine(DataDir, "g"),
            i => result = i
        );
        // One tick, with no time passing, is enough for the failure to have reached the callback
        // and for the queue to count as finished.
        Cinderwake.Update.DownloadKit.Downloader.Tick(0);
        Assert.NotNull(result);
        Assert.True(result!.IsError());
        Assert.StartsWith("download error:", result.ErrorMsg, StringComparison.Ordinal);
        Assert.True(Cinderwake.Update.DownloadKit.Downloader.IsAllFinish());
        Assert.False(File.Exists(Path.Combine(DataDir, "g")));
    }

    [Theory]
    [InlineData(@"corp\ann", @"corp\ann:pw")]
    [InlineData("ann", "ann:pw")]
    [InlineData(@"corp\ann\x", @"corp\ann\x:pw")]
    public void BasicAuthenticationKeepsTheLoginsDomain(string login, string sent)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, "http://127.0.0.1:9/f");
        HttpProtocolProvider.FillCredentials(
            request,
            ResourceLocation.FromURL("http://127.0.0.1:9/f", true, login, "pw")
        );
        Assert.Equal("Basic", request.Headers.Authorization?.Scheme);
        // The parameter is the Base64 form of login, colon and password. Backslashes in the login
        // stay as they are, whether there are none, one or two.
        var token = System.Text.Encoding.UTF8.GetString(
            Convert.FromBase64String(request.Headers.Authorization!.Parameter!)
        );
        Assert.Equal(sent, token);
    }

    [Fact]
    public void AWeekGridReadsItsEntriesAndListsEveryCellNotDisabled()
    {
        // An entry is day, hour and mode. The last two entries lack that shape and change nothing,
        // without an exception. A week has 7 x 24 = 168 cells and one is disabled, which leaves
        // 167 listed.
        var grid = new DayHourMatrix("0,1,1|6,23,3|bad|1,2");
        Assert.Equal(EnableMode.Active, grid[0, 1]);
        Assert.Equal(EnableMode.Disabled, grid[6, 23]);
        Assert.Equal(167, grid.ToString().Split('|').Length);
    }

    [Fact]
    public void AServerThatGoesQuietAfterItsHeadersFailsTheReadInsteadOfHoldingTheThread()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var client = new System.Net.Sockets.TcpClient();
        client.Connect((System.Net.IPEndPoint)listener.LocalEndpoint);
        using var server = listener.AcceptTcpClient();
        using var body = new ResponseStream(client, client.GetStream(), readTimeoutMilliseconds: 300);
        var buffer = new byte[16];

        server.GetStream().Write([1, 2, 3]);
        // A read returns what has arrived, here 3 bytes, without waiting to fill the 16-byte
        // buffer.
        Assert.Equal(3, body.Read(buffer, 0, buffer.Length));

        var clock = System.Diagnostics.Stopwatch.StartNew();
        var quiet = Assert.Throws<IOException>(() => body.Read(buffer, 0, buffer.Length));
        Assert.Contains("sent nothing", quiet.Message, StringComparison.Ordinal);
        // The lower limit lies a little under the 300 ms time-out to allow for timer rounding; the
        // upper one only rules out a read that hangs.
        Assert.InRange(clock.ElapsedMilliseconds, 250, 10_000);
        // The quiet connection is given up, not left open for a later read.
        Assert.False(client.Connected);

        // A pause closes the stream: a read still waiting on the quiet server ends at once.
        using var second = new System.Net.Sockets.TcpClient();
        second.Connect((System.Net.IPEndPoint)listener.LocalEndpoint);
        using var secondServer = listener.AcceptTcpClient();
        using var waiting = new ResponseStream(second, second.GetStream());
        Exception? ended = null;
        // The exception is caught on the reading thread and handed over through a variable,
        // because one left unhandled there would end the whole test process.
        var reader = new System.Threading.Thread(() =>
        {
            try
            {
                _ = waiting.Read(buffer, 0, buffer.Length);
            }
            catch (Exception e)
            {
                ended = e;
            }
        });
        reader.Start();
        // Gives the thread time to enter Read, so that Dispose meets a read already waiting.
        System.Threading.Thread.Sleep(100);
        waiting.Dispose();
        Assert.True(reader.Join(5_000), "the read still waits after the stream was closed");
        Assert.IsType<ObjectDisposedException>(ended);
    }

    /// <summary>
    /// A server that trickles a byte at a time never lets a read wait out the time-out, so it is the bytes of each
    /// time-out that count: fewer than a buffer's worth fails the read. A steady stream passes window after window.
    /// </summary>
    [Theory]
    [InlineData(1, 50, true)]
    [InlineData(4096, 20, false)]
    public void AServerThatTricklesFailsLikeAQuietOne(int bytesPerSend, int pauseMilliseconds, bool fails)
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        using var client = new System.Net.Sockets.TcpClient();
        client.Connect((System.Net.IPEndPoint)listener.LocalEndpoint);
        using var server = listener.AcceptTcpClient();
        var sending = new System.Threading.CancellationTokenSource();
        // At 1 byte every 50 ms, a 300 ms window brings about 6 bytes, far below the 8192-byte
        // buffer. At 4096 bytes every 20 ms it brings up to about 61,000, well above it.
        var sender = new System.Threading.Thread(() =>
        {
            try
            {
                var chunk = new byte[bytesPerSend];
                while (!sending.IsCancellationRequested)
                {
                    server.GetStream().Write(chunk);
                    System.Threading.Thread.Sleep(pauseMilliseconds);
                }
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException) { }
        })
        {
            IsBackground = true,
        };
        sender.Start();
        using var body = new ResponseStream(client, client.GetStream(), readTimeoutMilliseconds: 300);
        var buffer = new byte[8192];
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Exception? error = null;
        try
        {
            // 1500 ms spans five time-out windows, so the steady stream has to pass several checks
            // and not just the first.
            while (clock.ElapsedMilliseconds < 1500)
                _ = body.Read(buffer, 0, buffer.Length);
        }
        catch (IOException e)
        {
            error = e;
        }
        sending.Cancel();
        if (fails)
        {
            Assert.NotNull(error);
            Assert.Contains("sent only", error.Message, StringComparison.Ordinal);
            // The failure has to come from an early window, well before the loop's own limit of
            // 1500 ms.
            Assert.InRange(clock.ElapsedMilliseconds, 250, 1000);
            Assert.False(client.Connected);
        }
        else
            Assert.Null(error);
    }
}
