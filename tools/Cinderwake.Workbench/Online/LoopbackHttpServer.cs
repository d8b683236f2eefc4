using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Cinderwake.Workbench.Online;

/// <summary>
/// An HTTP listener on a free loopback port that answers each request on the thread pool until disposed. A server
/// sets itself up, then calls <see cref="Listen"/>.
/// </summary>
public abstract class LoopbackHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();

    protected LoopbackHttpServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        Port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
    }

    public int Port { get; }

    /// <summary>True once the server is being disposed: long answers stop early.</summary>
    protected bool Stopping => _stop.IsCancellationRequested;

    protected void Listen()
    {
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    protected abstract void Answer(HttpListenerContext context);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _listener.Close();
        GC.SuppressFinalize(this);
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception) when (_stop.IsCancellationRequested || !_listener.IsListening)
            {
                return;
            }
            _ = Task.Run(() => Answer(context));
        }
    }
}
