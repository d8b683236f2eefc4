using System.Runtime.ExceptionServices;

namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// A few threads kept for the renderer's life that share out the items of one job at a time with the calling
/// thread. A job run every frame then allocates nothing, where a library parallel loop allocates its scheduling on
/// each call. One job at a time, from one thread. The caller waits only for the helpers that joined the job before
/// it ran out of items: on a busy machine a helper still waiting for a core would otherwise hold up the frame for
/// nothing, and one that wakes after the job is over goes back to sleep (or joins the next job).
/// </summary>
internal sealed class WorkerCrew : IDisposable
{
    private readonly Thread[] _threads;
    private readonly SemaphoreSlim _start = new(0);
    private readonly ManualResetEventSlim _done = new(false);
    private Action<int>? _body;
    private int _count;
    private int _next;

    // The helpers inside the running job, with Closed set once the caller has run out of items and waits.
    private int _joined = Closed;
    private const int Closed = 1 << 30;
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
        _done.Reset();
        // Open: helpers that wake from here on join this job.
        Volatile.Write(ref _joined, 0);
        _start.Release(_threads.Length);
        Work();
        if (Interlocked.Add(ref _joined, Closed) != Closed)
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
            if (!Join())
                continue;
            Work();
            if (Interlocked.Decrement(ref _joined) == Closed)
                _done.Set();
        }
    }

    /// <summary>Counts this helper into the running job; false when there is none to join.</summary>
    private bool Join()
    {
        while (true)
        {
            var joined = Volatile.Read(ref _joined);
            if ((joined & Closed) != 0)
                return false;
            if (Interlocked.CompareExchange(ref _joined, joined + 1, joined) == joined)
                return true;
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
