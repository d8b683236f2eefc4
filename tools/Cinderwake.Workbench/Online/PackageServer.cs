using System.Globalization;
using System.Net;

namespace Cinderwake.Workbench.Online;

/// <summary>
/// A file server on the loopback address for the update road: the channel's manifest under the config root and
/// one package, with byte ranges, and switches for the faults a real network brings.
/// </summary>
public sealed class PackageServer : LoopbackHttpServer
{
    public enum Mode
    {
        /// <summary>Announces ranges and honours them.</summary>
        Ranges,

        /// <summary>No range announcement; every request gets the whole file.</summary>
        NoRanges,

        /// <summary>Announces ranges but answers every request with the whole file.</summary>
        IgnoresRanges,

        /// <summary>No length, no ranges: the body just ends.</summary>
        NoLength,
    }

    private int _dropsLeft;
    private int _packageRequests;

    public PackageServer(byte[] package)
    {
        Package = package;
        Listen();
    }

    public string ConfigRoot => $"http://127.0.0.1:{Port}/web/";

    public string PackageUrl => $"http://127.0.0.1:{Port}/pkg/cinderwake.apk";

    public byte[] Package { get; set; }

    /// <summary>The manifest's text, or none for a 404.</summary>
    public string? Manifest { get; set; }

    public Mode Behaviour { get; set; } = Mode.Ranges;

    /// <summary>Bytes per second of a package body; 0 sends as fast as the socket takes them.</summary>
    public int BytesPerSecond { get; set; }

    public int PackageRequests => _packageRequests;

    public int ManifestRequests { get; private set; }

    /// <summary>The next package replies stop half-way, the connection cut.</summary>
    public void DropNext(int count) => Interlocked.Exchange(ref _dropsLeft, count);

    protected override void Answer(HttpListenerContext context)
    {
        var response = context.Response;
        try
        {
            var path = context.Request.Url?.AbsolutePath ?? "";
            if (path.StartsWith("/web/update/", StringComparison.Ordinal))
            {
                ManifestRequests++;
                var text = Manifest;
                if (text is null)
                {
                    response.StatusCode = 404;
                    response.Close();
                    return;
                }
                Send(response, System.Text.Encoding.UTF8.GetBytes(text), 0, false);
                return;
            }
            if (path != "/pkg/cinderwake.apk")
            {
                response.StatusCode = 404;
                response.Close();
                return;
            }
            Interlocked.Increment(ref _packageRequests);
            ServePackage(context.Request, response);
        }
        catch (Exception)
        {
            try
            {
                response.Abort();
            }
            catch (Exception) { }
        }
    }

    private void ServePackage(HttpListenerRequest request, HttpListenerResponse response)
    {
        var body = Package;
        var from = 0L;
        var to = body.LongLength - 1;
        var partial = false;
        if (Behaviour is Mode.Ranges)
        {
            response.AddHeader("Accept-Ranges", "bytes");
            if (ParseRange(request.Headers["Range"], body.LongLength) is { } range)
            {
                (from, to) = range;
                partial = true;
            }
        }
        else if (Behaviour is Mode.IgnoresRanges)
            response.AddHeader("Accept-Ranges", "bytes");
        if (partial)
        {
            response.StatusCode = 206;
            response.AddHeader(
                "Content-Range",
                string.Create(CultureInfo.InvariantCulture, $"bytes {from}-{to}/{body.LongLength}")
            );
        }
        var drop = Interlocked.Decrement(ref _dropsLeft) >= 0;
        Send(response, body[(int)from..(int)(to + 1)], BytesPerSecond, drop, Behaviour == Mode.NoLength);
    }

    private static (long From, long To)? ParseRange(string? header, long length)
    {
        if (header is null || !header.StartsWith("bytes=", StringComparison.Ordinal))
            return null;
        var parts = header[6..].Split('-');
        var from = long.Parse(parts[0], CultureInfo.InvariantCulture);
        var to =
            parts.Length > 1 && parts[1].Length > 0 ? long.Parse(parts[1], CultureInfo.InvariantCulture) : length - 1;
        return (from, Math.Min(to, length - 1));
    }

    private void Send(HttpListenerResponse response, byte[] body, int bytesPerSecond, bool drop, bool chunked = false)
    {
        if (chunked)
            response.SendChunked = true;
        else
            response.ContentLength64 = body.Length;
        var output = response.OutputStream;
        var limit = drop ? body.Length / 2 : body.Length;
        const int Piece = 16384;
        for (var at = 0; at < limit && !Stopping; at += Piece)
        {
            var n = Math.Min(Piece, limit - at);
            output.Write(body, at, n);
            if (bytesPerSecond > 0)
                Thread.Sleep(Math.Max(1, n * 1000 / bytesPerSecond));
        }
        if (drop)
        {
            response.Abort();
            return;
        }
        response.Close();
    }
}
