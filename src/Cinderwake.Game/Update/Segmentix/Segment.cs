/*
 * Tracks how far one byte range has come and derives progress, rate and remaining time from its
 * positions. Setting State to Downloading opens a measuring window at the current position; each
 * IncreaseStartPosition then moves the position and averages over that window. Reading Rate runs
 * the same calculation without adding bytes. Connecting, pausing, finishing or failing sets the
 * rate and the remaining time to zero.
 */
using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// One byte range of a download with its connection, progress, rate estimate and retries. Its own thread writes
/// it; others read it, and the rate refresh and the advance take the segment's lock.
/// </summary>
public sealed class Segment
{
    private readonly object sync = new();
    private long startPosition;
    private SegmentState state;
    private bool started;
    /// <summary>
    /// Marks when the measuring window opened; later bytes do not move it.
    /// </summary>
    private DateTime lastReception = DateTime.MinValue;
    private DateTime lastErrorDateTime = DateTime.MinValue;
    private Exception? lastError;
    private double rate;
    private long start;
    private TimeSpan left = TimeSpan.Zero;

    public int CurrentTry { get; set; }

    public int Index { get; set; }

    public string CurrentURL { get; set; } = "";

    public long InitialStartPosition { get; set; }

    public long StartPosition
    {
        // A plain 64-bit read can tear in a 32-bit process, so reads and writes both go through
        // Interlocked.
        get => Interlocked.Read(ref startPosition);
        set => Interlocked.Exchange(ref startPosition, value);
    }

    /// <summary>The first byte past the segment; 0 or less when the end is not known.</summary>
    public long EndPosition { get; set; }

    public Stream? OutputStream { get; set; }

    public Stream? InputStream { get; set; }

    public DateTime LastErrorDateTime => lastErrorDateTime;

    public TimeSpan Left => left;

    public bool HasKnownEnd => EndPosition > 0;

    public Exception? LastError
    {
        get => lastError;
        set
        {
            lastError = value;
            // Clearing the error also resets its time, so a MinValue time goes with no error.
            lastErrorDateTime = value is null ? DateTime.MinValue : MonotonicClock.Now;
        }
    }

    public SegmentState State
    {
        get => state;
        set
        {
            state = value;
            switch (value)
            {
                case SegmentState.Downloading:
                    BeginWork();
                    break;
                case SegmentState.Connecting or SegmentState.Paused or SegmentState.Finished or SegmentState.Error:
                    rate = 0;
                    left = TimeSpan.Zero;
                    break;
            }
        }
    }

    /// <summary>
    /// A percentage: from 1000 to 3000 with the position at 1500 it is 500 / 2000 * 100 = 25. An
    /// unknown end or an empty range gives 0, which avoids dividing by zero.
    /// </summary>
    public double Progress =>
        HasKnownEnd && EndPosition != InitialStartPosition
            ? (double)(StartPosition - InitialStartPosition) / (EndPosition - InitialStartPosition) * 100
            : 0;

    public double Rate
    {
        get
        {
            if (State != SegmentState.Downloading)
                return 0;
            // Advancing by zero divides the same bytes by a longer time, so the rate of a stalled
            // transfer falls instead of freezing.
            IncreaseStartPosition(0);
            return rate;
        }
    }

    public long Transfered => StartPosition - InitialStartPosition;

    public long TotalToTransfer => HasKnownEnd ? EndPosition - InitialStartPosition : 0;

    public long MissingTransfer => HasKnownEnd ? EndPosition - StartPosition : 0;

    public void IncreaseStartPosition(long size)
    {
        lock (sync)
        {
            var now = MonotonicClock.Now;
            StartPosition += size;
            // Without an open window this call opens one after adding its bytes, so they count as
            // progress but not towards the rate.
            if (!started)
            {
                start = StartPosition;
                lastReception = now;
                started = true;
                return;
            }
            var seconds = (now - lastReception).TotalSeconds;
            // Two calls at the same clock reading would divide by zero; the position has moved
            // already, only the estimate waits.
            if (seconds <= 0)
                return;
            // 300000 bytes in 2 seconds give 150000 a second; with 600000 missing, 4 seconds are
            // left.
            rate = (StartPosition - start) / seconds;
            left = TransferTime.Left(MissingTransfer, rate);
        }
    }

    private void BeginWork()
    {
        lock (sync)
        {
            start = StartPosition;
            lastReception = MonotonicClock.Now;
            started = true;
        }
    }
}
