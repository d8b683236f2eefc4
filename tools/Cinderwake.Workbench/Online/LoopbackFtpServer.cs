/*
 * Listens on a free loopback port and gives each control connection its own background session,
 * which reads commands line by line until QUIT, disconnection or an error. A client opens a data
 * port with PASV or EPSV, may set a start offset with REST, then sends RETR, which uses up both.
 * The data listener and offset belong to one session; the file bytes, stop token and retrieval
 * counter are shared by all of them.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cinderwake.Workbench.Online;

/// <summary>
/// A small FTP server on the loopback address serving one file: login, SIZE, MDTM, passive data connections and
/// RETR from a REST offset. Every other command is acknowledged.
/// </summary>
public sealed class LoopbackFtpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so the real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[] _file;
    /// <summary>
    /// Counts RETR commands, including those refused for want of a data connection. Sessions run in
    /// parallel, hence the interlocked increment.
    /// </summary>
    private int _retrievals;

    public LoopbackFtpServer(byte[] file)
    {
        _file = file;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>
    /// The path is only for show to the client: RETR ignores its argument and sends the one file.
    /// </summary>
    public string FileUrl => $"ftp://127.0.0.1:{Port}/pkg/cinderwake.apk";

    public int Retrievals => _retrievals;

    public void Dispose()
    {
        // Cancelling ends the pending accept, whose exception makes Serve return. A running
        // session looks at the token only between commands.
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token).ConfigureAwait(false);
            }
            catch (Exception)
            {
                return;
            }
            // The session is not awaited, so the next client can connect while this one is still
            // being served.
            _ = Task.Run(() => Session(client));
        }
    }

    private void Session(TcpClient client)
    {
        using var _ = client;
        using var stream = client.GetStream();
        using var reader = new StreamReader(stream, Encoding.ASCII);
        // FTP replies end in CRLF, and each must be flushed at once because the client waits for
        // it before sending its next command.
        using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
        TcpListener? passive = null;
        long offset = 0;
        try
        {
            writer.WriteLine("220 ready");
            while (!_stop.IsCancellationRequested && reader.ReadLine() is { } line)
            {
                // "retr /pkg/a" splits into the verb "RETR" and the argument "/pkg/a"; a line
                // without a space is all verb.
                var space = line.IndexOf(' ', StringComparison.Ordinal);
                var verb = (space < 0 ? line : line[..space]).ToUpperInvariant();
                var argument = space < 0 ? "" : line[(space + 1)..];
                switch (verb)
                {
                    case "USER":
                        writer.WriteLine("331 password please");
                        break;
                    case "PASS":
                        writer.WriteLine("230 logged in");
                        break;
                    case "PWD":
                        writer.WriteLine("257 \"/\" is the current folder");
                        break;
                    case "CWD":
                        writer.WriteLine("250 ok");
                        break;
                    case "SIZE":
                        writer.WriteLine("213 " + _file.Length.ToString(CultureInfo.InvariantCulture));
                        break;
                    case "MDTM":
                        writer.WriteLine("213 20260101000000");
                        break;
                    case "PASV":
                        // The listener is already started when the reply goes out, so the client
                        // can connect as soon as it reads the port.
                        passive = OpenPassive();
                        var port = ((IPEndPoint)passive.LocalEndpoint).Port;
                        // The port is sent as two bytes, high then low: 50000 becomes 195,80,
                        // since 195 * 256 + 80 = 50000.
                        writer.WriteLine(
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"227 Entering Passive Mode (127,0,0,1,{port / 256},{port % 256})"
                            )
                        );
                        break;
                    case "EPSV":
                        passive = OpenPassive();
                        writer.WriteLine(
                            string.Create(
                                CultureInfo.InvariantCulture,
                                $"229 Entering Extended Passive Mode (|||{((IPEndPoint)passive.LocalEndpoint).Port}|)"
                            )
                        );
                        break;
                    case "REST":
                        // The offset is only remembered here and applies to the next RETR. Text
                        // that is not a number throws, which ends the session.
                        offset = long.Parse(argument, CultureInfo.InvariantCulture);
                        writer.WriteLine("350 restarting there");
                        break;
                    case "RETR":
                        Interlocked.Increment(ref _retrievals);
                        Retrieve(writer, passive, offset);
                        // Retrieve has already stopped this listener, so each transfer needs a
                        // fresh PASV or EPSV, and without a new REST it starts at byte 0.
                        passive = null;
                        offset = 0;
                        break;
                    case "QUIT":
                        writer.WriteLine("221 bye");
                        return;
                    default:
                        writer.WriteLine("200 ok");
                        break;
                }
            }
        }
        catch (Exception) { }
        finally
        {
            // Stops a data listener that was opened but not used by a RETR before the session
            // ended.
            passive?.Stop();
        }
    }

    private static TcpListener OpenPassive()
    {
        var passive = new TcpListener(IPAddress.Loopback, 0);
        passive.Start();
        return passive;
    }

    private void Retrieve(StreamWriter writer, TcpListener? passive, long offset)
    {
        if (passive is null)
        {
            writer.WriteLine("425 no data connection");
            return;
        }
        // The 150 reply goes out before the accept, so a client that waits for it before
        // connecting does not deadlock with the server.
        writer.WriteLine("150 sending");
        try
        {
            // Both usings close the data connection before 226 is sent; that close is how the
            // client learns that the file is complete.
            using var data = passive.AcceptTcpClient();
            using var output = data.GetStream();
            // With a file of 1000 bytes and an offset of 400, the 600 bytes from index 400 are
            // sent. The offset must lie between 0 and the file length.
            output.Write(_file, (int)offset, _file.Length - (int)offset);
        }
        catch (IOException) { }
        finally
        {
            passive.Stop();
        }
        writer.WriteLine("226 done");
    }
}
