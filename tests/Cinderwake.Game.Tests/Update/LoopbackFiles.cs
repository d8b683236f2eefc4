/*
 * Serves byte arrays over HTTP so that update tests can download without leaving the machine. The
 * constructor starts the listener and a background thread, which accepts one connection at a time,
 * answers a single request and closes it. Tests may call Replace and Asked meanwhile from their
 * own thread.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Cinderwake.Tests.Update;

/// <summary>A plain HTTP server on the loopback that serves fixed bodies by path, the query ignored.</summary>
public sealed class LoopbackFiles : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; Root reads the chosen one back.
    /// </summary>
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> mFiles;
    private readonly Dictionary<string, int> mAsked = [];

    public LoopbackFiles(Dictionary<string, byte[]> files)
    {
        mFiles = files;
        mListener.Start();
        new Thread(Serve) { IsBackground = true }.Start();
    }

    public string Root => $"http://127.0.0.1:{((IPEndPoint)mListener.LocalEndpoint).Port}";

    private void Serve()
    {
        try
        {
            while (true)
            {
                using var client = mListener.AcceptTcpClient();
                Answer(client.GetStream());
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or IOException) { }
    }

    private void Answer(NetworkStream stream)
    {
        var reader = new StreamReader(stream, Encoding.ASCII);
        // A request line such as "GET /a?t=1 HTTP/1.1" yields "/a"; a line without a second part
        // yields an empty path.
        var path = (reader.ReadLine() ?? "").Split(' ') is [_, var target, ..] ? target.Split('?')[0] : "";
        // Skips the headers up to the blank line, or to the end of the stream.
        while (!string.IsNullOrEmpty(reader.ReadLine())) { }
        byte[]? body;
        bool found;
        // The lock on mFiles guards mAsked as well. Requests for unknown paths are counted too,
        // before the answer is sent.
        lock (mFiles)
        {
            found = mFiles.TryGetValue(path, out body);
            mAsked[path] = mAsked.GetValueOrDefault(path) + 1;
        }
        body ??= [];
        var head =
            (found ? "HTTP/1.1 200 OK" : "HTTP/1.1 404 Not Found")
            + $"\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
        stream.Write(Encoding.ASCII.GetBytes(head));
        stream.Write(body);
    }

    /// <summary>How many requests for <paramref name="path"/> have been answered or are being answered.</summary>
    public int Asked(string path)
    {
        lock (mFiles)
            return mAsked.GetValueOrDefault(path);
    }

    public void Replace(string path, string text)
    {
        lock (mFiles)
            mFiles[path] = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>
    /// Stopping the listener makes the waiting accept throw, which ends the serving thread.
    /// </summary>
    public void Dispose() => mListener.Stop();
}
