using System.Runtime.ExceptionServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// A few threads kept for the renderer's life that share out the items of one job at a time with the calling
/// thread. A job run every frame then allocates nothing, where a library parallel loop allocates its scheduling on
/// each call. One job at a time, from one thread.
/// </summary>
internal sealed class WorkerCrew : IDisposable
{
    private readonly Thread[] _threads;
    private readonly SemaphoreSlim _start = new(0);
    private readonly ManualResetEventSlim _done = new(false);
    private Action<int>? _body;
    private int _count;
    private int _next;
    private int _busy;
    private Exception? _failure;
    private volatile bool _stopping;

    public WorkerCrew(int helpers)
    {
        _threads = new Thread[Math.Max(1, helpers)];
        for (var i = 0; i < _threads.Length; i++)
        {
            _threads[i] = new Thread(Loop) { IsBackground = true, Name = $"renderer crew {i + 1}" };
            _threads[i].Start();
        }
    }

    /// <summary>Runs <paramref name="body"/> for 0 to <paramref name="count"/> − 1 and returns when all have run.</summary>
    public void Run(int count, Action<int> body)
    {
        _body = body;
        _count = count;
        _next = -1;
        _failure = null;
        _busy = _threads.Length + 1;
        _done.Reset();
        _start.Release(_threads.Length);
        Work();
        if (Interlocked.Decrement(ref _busy) != 0)
            _done.Wait();
        _body = null;
        if (_failure is { } failure)
            ExceptionDispatchInfo.Throw(failure);
    }

    public void Dispose()
    {
        _stopping = true;
        _start.Release(_threads.Length);
        foreach (var thread in _threads)
            thread.Join();
        _start.Dispose();
        _done.Dispose();
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping)
                return;
            Work();
            if (Interlocked.Decrement(ref _busy) == 0)
                _done.Set();
        }
    }

    private void Work()
    {
        int i;
        while ((i = Interlocked.Increment(ref _next)) < _count)
        {
            try
            {
                _body!(i);
            }
            catch (Exception exception)
            {
                Interlocked.CompareExchange(ref _failure, exception, null);
            }
        }
    }
}
