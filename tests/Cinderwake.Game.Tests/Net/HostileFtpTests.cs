/*
 * Puts the FTP provider in front of a loopback server that follows the protocol up to one named
 * step and then fails it. The fault name picks both sides of a test: the branch Session takes on
 * the server, and the client call, which is CreateStream with reads for the three passive and data
 * faults and GetFileInfo for the others. The client works on its own thread and hands its
 * exception back through a captured local, which is read after the join. A pass needs an exception
 * from the provider itself and an elapsed time within Bound.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using Cinderwake.Update.Segmentix;

namespace Cinderwake.Tests.Net;

/// <summary>
/// FTP servers that misbehave at each step of a download end the step in an error within the provider's
/// time-out, so the downloader can retry or give up instead of holding its thread for ever.
/// </summary>
public sealed class HostileFtpTests
{
    private const long Bound = BaseProtocolProvider.TimeoutMilliseconds + 5000;

    /// <summary>A control session that behaves until the step named by <paramref name="fault"/>.</summary>
    private static void Session(HostilePeer peer, NetworkStream stream, string fault)
    {
        if (fault == "silent greeting")
        {
            peer.Hold();
            return;
        }
        if (fault == "garbage")
        {
            // The line is complete but has no three-digit reply code, and the connection then
            // stays open, so no disconnect helps the client notice.
            HostilePeer.Send(stream, "\u0001\u0002 not a reply at all\r\n");
            peer.Hold();
            return;
        }
        var reader = new StreamReader(stream, Encoding.ASCII);
        void Reply(string line) => HostilePeer.Send(stream, line + "\r\n");
        Reply("220 ready");
        TcpListener? passive = null;
        while (reader.ReadLine() is { } line)
        {
            var verb = line.Split(' ')[0].ToUpperInvariant();
            switch (verb)
            {
                case "USER":
                    Reply("331 password");
                    break;
                case "PASS":
                    Reply("230 in");
                    break;
                case "SIZE":
                    // "213 lots" has a valid code and no number, so the failure has to come from
                    // reading the size.
                    Reply(fault == "garbage size" ? "213 lots" : "213 1000");
                    break;
                case "MDTM":
                    Reply("213 20260101000000");
                    break;
                // The guard covers both verbs, and this case must stand above the plain PASV and
                // EPSV cases, which serve the other faults.
                case "PASV" or "EPSV" when fault == "silent passive":
                    peer.Hold();
                    return;
                case "PASV":
                    // Port 0 lets the system choose. The reply carries the port as two bytes:
                    // 50000 goes out as 195,80, since 195 * 256 + 80 = 50000.
                    passive = new TcpListener(IPAddress.Loopback, 0);
                    passive.Start();
                    var port = ((IPEndPoint)passive.LocalEndpoint).Port;
                    Reply($"227 Entering Passive Mode (127,0,0,1,{port / 256},{port % 256})");
                    break;
                case "EPSV":
                    Reply("500 no");
                    break;
                case "RETR":
                    Reply("150 sending");
                    // The listener exists only after a PASV, so RETR relies on that order. In both
                    // branches the "150" promises data that never comes.
                    if (fault == "data never sent")
                    {
                        // The data connection is taken and then nothing comes on it.
                        using var data = passive!.AcceptTcpClient();
                        peer.Hold();
                        return;
                    }
                    // "no data connection": the passive port is never answered.
                    peer.Hold();
                    return;
                default:
                    Reply("200 ok");
                    break;
            }
        }
    }

    [Theory]
    [InlineData("silent greeting")]
    [InlineData("garbage")]
    [InlineData("garbage size")]
    [InlineData("silent passive")]
    [InlineData("no data connection")]
    [InlineData("data never sent")]
    public void EveryStepOfAnFtpDownloadFailsInTime(string fault)
    {
        using var peer = new HostilePeer((p, s) => Session(p, s, fault));
        var location = ResourceLocation.FromURL($"ftp://127.0.0.1:{peer.Port}/pkg/file.bin");
        var provider = new FtpProtocolProvider();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Exception? error = null;
        var worker = new Thread(() =>
        {
            try
            {
                if (fault is "silent passive" or "no data connection" or "data never sent")
                {
                    using var body = provider.CreateStream(location, 0, 1000);
                    var buffer = new byte[100];
                    // Read has to throw. A plain end of the stream leaves the loop and reaches the
                    // InvalidOperationException that the test rejects.
                    while (body.Read(buffer, 0, buffer.Length) > 0) { }
                    throw new InvalidOperationException("the read ended as if the file had come");
                }
                provider.GetFileInfo(location, out _);
                throw new InvalidOperationException("the information came");
            }
            catch (Exception e)
            {
                // An exception leaving a thread would end the test process, so it is kept for the
                // asserts. Both paths of the try end in a throw, so error is set once the thread
                // is done.
                error = e;
            }
        })
        {
            IsBackground = true,
        };
        worker.Start();
        // The join waits 30 seconds beyond Bound, so a step that is merely late fails on its
        // measured time and only one that hangs fails here.
        var ended = worker.Join((int)Bound + 30_000);
        Assert.True(ended, "the step still waits");
        Assert.IsNotType<InvalidOperationException>(error);
        Assert.InRange(clock.ElapsedMilliseconds, 0, Bound);
    }
}
