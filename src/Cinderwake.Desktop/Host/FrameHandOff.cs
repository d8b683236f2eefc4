namespace Cinderwake.Desktop.Host;

/// <summary>
/// Passes finished frames from the drawing thread to the thread that shows them. At most one frame waits to be
/// shown: handing over another blocks until the waiting one is taken. The drawing thread can wait until everything
/// handed over is shown, before it writes the picture again or draws into the window itself.
/// </summary>
public sealed class FrameHandOff<T>
    where T : struct
{
    private readonly object _gate = new();
    private T? _waiting;
    private bool _showing;
    private bool _stopped;

    /// <summary>Frames handed over since the start.</summary>
    public int Handed { get; private set; }

    /// <summary>Frames shown since the start.</summary>
    public int Shown { get; private set; }

    /// <summary>Hands a finished frame over, first waiting for the frame that still waits to be taken.</summary>
    public void Hand(T frame)
    {
        lock (_gate)
        {
            while (_waiting is not null && !_stopped)
                Monitor.Wait(_gate);
            if (_stopped)
                return;
            _waiting = frame;
            Handed++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until every frame handed over has been shown (or the showing thread has stopped).</summary>
    public void Drain()
    {
        lock (_gate)
            while ((_waiting is not null || _showing) && !_stopped)
                Monitor.Wait(_gate);
    }

    /// <summary>The showing thread's side: waits for the next frame; false once stopped.</summary>
    public bool Take(out T frame)
    {
        lock (_gate)
        {
            while (_waiting is null && !_stopped)
                Monitor.Wait(_gate);
            if (_stopped)
            {
                frame = default;
                return false;
            }
            frame = _waiting!.Value;
            _waiting = null;
            _showing = true;
            Monitor.PulseAll(_gate);
            return true;
        }
    }

    /// <summary>The showing thread's side: the frame last taken is on the screen.</summary>
    public void Done()
    {
        lock (_gate)
        {
            _showing = false;
            Shown++;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Ends the hand-off: the showing thread's next <see cref="Take"/> returns false and no waiter blocks.</summary>
    public void Stop()
    {
        lock (_gate)
        {
            _stopped = true;
            Monitor.PulseAll(_gate);
        }
    }
}
