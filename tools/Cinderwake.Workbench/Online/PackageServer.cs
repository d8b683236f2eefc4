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

        /// <summary>No length, no ranges, and a body that never ends.</summary>
        Endless,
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

    /// <summary>A length to state instead of the package's own; the reply is cut where the package ends.</summary>
    public long? StatedLength { get; set; }

    /// <summary>The package is gone: its replies stop where they are and new requests get a 404.</summary>
    public bool Gone { get; set; }

    /// <summary>Bytes of package bodies written to the sockets so far.</summary>
    public long BytesSent => Interlocked.Read(ref _bytesSent);

    private long _bytesSent;

    public int ManifestRequests { get; private set; }

    /// <summary>Manifest requests are taken and never answered, as a server that hangs would.</summary>
    public bool ManifestSilent { get; set; }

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
                if (ManifestSilent)
                    return;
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
            if (path != "/pkg/cinderwake.apk" || Gone)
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
        if (Behaviour is Mode.Endless)
        {
            SendForever(response, body);
            return;
        }
        if (StatedLength is { } stated)
        {
            response.ContentLength64 = stated;
            Write(response.OutputStream, body, body.Length, BytesPerSecond);
            response.Abort();
            return;
        }
        Send(response, body[(int)from..(int)(to + 1)], BytesPerSecond, drop, Behaviour == Mode.NoLength);
    }

    private void SendForever(HttpListenerResponse response, byte[] body)
    {
        response.SendChunked = true;
        while (!Stopping && !Gone)
            Write(response.OutputStream, body, body.Length, BytesPerSecond);
        response.Abort();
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
        Write(response.OutputStream, body, drop ? body.Length / 2 : body.Length, bytesPerSecond);
        if (drop || Gone)
        {
            response.Abort();
            return;
        }
        response.Close();
    }

    private void Write(Stream output, byte[] body, int limit, int bytesPerSecond)
    {
        const int Piece = 16384;
        for (var at = 0; at < limit && !Stopping && !Gone; at += Piece)
        {
            var n = Math.Min(Piece, limit - at);
            output.Write(body, at, n);
            Interlocked.Add(ref _bytesSent, n);
            if (bytesPerSecond > 0)
                Thread.Sleep(Math.Max(1, n * 1000 / bytesPerSecond));
        }
    }
}
