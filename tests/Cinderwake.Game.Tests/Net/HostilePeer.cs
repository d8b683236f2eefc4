using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;

namespace Cinderwake.Tests.Net;

/// <summary>
/// A server on the loopback that answers each connection with one misbehaviour: silence, a trickle, a lying
/// length, a reset, a redirect to itself, garbage. Every connection runs on its own thread until the peer is
/// disposed, which cuts them all.
/// </summary>
public sealed class HostilePeer : IDisposable
{
    private readonly TcpListener mListener = new(IPAddress.Loopback, 0);
    private readonly Action<HostilePeer, NetworkStream> mAnswer;
    private readonly CancellationTokenSource mStop = new();
    private readonly List<TcpClient> mClients = [];
    private int mConnections;

    public HostilePeer(Action<HostilePeer, NetworkStream> answer)
    {
        mAnswer = answer;
        mListener.Start();
        new Thread(Serve) { IsBackground = true, Name = "hostile peer" }.Start();
    }

    public int Port => ((IPEndPoint)mListener.LocalEndpoint).Port;

    public string Root => $"http://127.0.0.1:{Port}";

    public int Connections => Volatile.Read(ref mConnections);

    public CancellationToken Stopping => mStop.Token;

    private void Serve()
    {
        try
        {
            while (!mStop.IsCancellationRequested)
            {
                var client = mListener.AcceptTcpClient();
                Interlocked.Increment(ref mConnections);
                lock (mClients)
                    mClients.Add(client);
                new Thread(() => Session(client)) { IsBackground = true }.Start();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException or InvalidOperationException) { }
    }

    private void Session(TcpClient client)
    {
        try
        {
            mAnswer(this, client.GetStream());
        }
        catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException) { }
    }

    /// <summary>Waits the given time or until the peer is disposed.</summary>
    public void Hold(int milliseconds = Timeout.Infinite) => mStop.Token.WaitHandle.WaitOne(milliseconds);

    public static string ReadRequestHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            var b = stream.ReadByte();
            if (b < 0)
                break;
            head.Append((char)b);
        }
        return head.ToString();
    }

    public static void Send(NetworkStream stream, string text) => stream.Write(Encoding.ASCII.GetBytes(text));

    /// <summary>One byte of the text a second, until it is all out or the peer stops.</summary>
    public void Trickle(NetworkStream stream, string text)
    {
        foreach (var c in text)
        {
            stream.WriteByte((byte)c);
            if (mStop.Token.WaitHandle.WaitOne(1000))
                return;
        }
    }

    /// <summary>Closes the connection with a reset instead of an orderly end.</summary>
    public static void Reset(NetworkStream stream)
    {
        stream.Socket.LingerState = new LingerOption(true, 0);
        stream.Socket.Close();
    }

    public void Dispose()
    {
        mStop.Cancel();
        mListener.Stop();
        lock (mClients)
            foreach (var client in mClients)
                client.Dispose();
    }
}
