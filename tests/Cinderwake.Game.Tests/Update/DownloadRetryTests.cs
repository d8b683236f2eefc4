using System.Diagnostics;
using System.Globalization;
using Cinderwake.Tests.Net;
using Cinderwake.Update.DownloadKit;
using Cinderwake.Update.Segmentix;

namespace Cinderwake.Tests.Update;

public sealed class DownloadRetryTests : GameFixture
{
    private const int FileSize = 20_000;
    private const int BytesPerConnection = 100;

    public DownloadRetryTests() => SegmentixComponent.Install();

    /// <summary>
    /// A server whose every connection drops after a few bytes never gets the file across: the restarts count on
    /// until a connection brings a buffer's worth, so the download ends in error after its five restarts instead of
    /// reconnecting for ever, a handful of bytes at a time.
    /// </summary>
    [Fact]
    public void AServerThatDropsEveryConnectionAfterAFewBytesEndsTheDownloadInErrorAfterItsRestarts()
    {
        using var peer = new HostilePeer(AnswerAFewBytes);
        var download = SegmentixComponent.Download(peer.Root + "/pack.bin", Path.Combine(DataDir, "pack.bin"));
        var clock = Stopwatch.StartNew();
        while (
            download.State is not (DownloaderState.Ended or DownloaderState.EndedWithError)
            && clock.Elapsed.TotalSeconds < 40
        )
            System.Threading.Thread.Sleep(50);
        Assert.Equal(DownloaderState.EndedWithError, download.State);
        Assert.InRange(peer.Connections, 2, 1 + new Settings().MaxRetries + 1);
        SegmentixComponent.RemoveDownload(download);
    }

    private static void AnswerAFewBytes(HostilePeer peer, System.Net.Sockets.NetworkStream stream)
    {
        var head = HostilePeer.ReadRequestHead(stream);
        var from = 0;
        var range = head.Split("\r\n")
            .FirstOrDefault(l => l.StartsWith("Range: bytes=", StringComparison.OrdinalIgnoreCase));
        if (range is not null)
            from = int.Parse(range["Range: bytes=".Length..].Split('-')[0], CultureInfo.InvariantCulture);
        var left = FileSize - from;
        HostilePeer.Send(
            stream,
            from == 0
                ? $"HTTP/1.1 200 OK\r\nContent-Length: {FileSize}\r\nAccept-Ranges: bytes\r\n\r\n"
                : $"HTTP/1.1 206 Partial Content\r\nContent-Range: bytes {from}-{FileSize - 1}/{FileSize}\r\nContent-Length: {left}\r\nAccept-Ranges: bytes\r\n\r\n"
        );
        stream.Write(new byte[Math.Min(BytesPerConnection, left)]);
        stream.Flush();
        stream.Close();
    }
}
