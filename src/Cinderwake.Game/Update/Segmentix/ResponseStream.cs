using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// A response body that closes its response (of either protocol) when closed. A server that goes quiet after its
/// headers would otherwise hold a segment's thread for ever: a read that brings nothing within the time-out fails, and
/// closing the stream (a pause) ends a read that is waiting. A server that trickles is no better than a quiet one:
/// less than <see cref="MinBytesPerTimeout"/> in a whole time-out fails the same way.
/// </summary>
internal sealed class ResponseStream(
    IDisposable response,
    Stream body,
    int readTimeoutMilliseconds = BaseProtocolProvider.TimeoutMilliseconds
) : Stream
{
    /// <summary>One read buffer of a segment: less than this in a whole time-out is a connection that has died.</summary>
    public const int MinBytesPerTimeout = 8192;

    private readonly CancellationTokenSource mClosed = new();
    private long mWindowStart = Environment.TickCount64;
    private long mWindowBytes;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    /// <summary>
    /// Waits for the read itself rather than trusting the body to honour its cancellation: the FTP data stream
    /// ignores it. A read that outlives the time-out gives the connection up, which also ends the waiting read.
    /// </summary>
    public override int Read(byte[] buffer, int offset, int count)
    {
        ObjectDisposedException.ThrowIf(mClosed.IsCancellationRequested, this);
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(mClosed.Token);
        quiet.CancelAfter(readTimeoutMilliseconds);
        Task<int> read;
        try
        {
            read = body.ReadAsync(buffer.AsMemory(offset, count), quiet.Token).AsTask();
        }
        catch (OperationCanceledException)
        {
            throw Ended();
        }
        bool done;
        try
        {
            done = read.Wait(readTimeoutMilliseconds, mClosed.Token);
        }
        catch (OperationCanceledException)
        {
            Abandon(read);
            throw Ended();
        }
        catch (AggregateException e) when (e.InnerException is OperationCanceledException)
        {
            throw Ended();
        }
        catch (AggregateException e) when (e.InnerException is { } inner)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(inner);
            throw;
        }
        if (done)
            return Counted(read.Result);
        Abandon(read);
        throw Ended();
    }

    /// <summary>Each time-out's worth of reads must have brought a buffer's worth; the end of the body always may come.</summary>
    private int Counted(int n)
    {
        mWindowBytes += n;
        var now = Environment.TickCount64;
        if (n == 0 || now - mWindowStart < readTimeoutMilliseconds)
            return n;
        if (mWindowBytes < MinBytesPerTimeout)
        {
            var bytes = mWindowBytes;
            Dispose();
            throw new IOException($"the server sent only {bytes} bytes in {readTimeoutMilliseconds} ms");
        }
        mWindowStart = now;
        mWindowBytes = 0;
        return n;
    }

    /// <summary>
    /// Closed by a pause, or quiet for too long: a quiet connection is given up at once, so nothing later reads
    /// from a server that has already failed its time-out.
    /// </summary>
    private Exception Ended()
    {
        if (mClosed.IsCancellationRequested)
            return new ObjectDisposedException(nameof(ResponseStream));
        Dispose();
        return new IOException($"the server sent nothing for {readTimeoutMilliseconds} ms");
    }

    /// <summary>A read left behind ends with the connection; its error is nobody's to hear.</summary>
    private static void Abandon(Task<int> read) =>
        read.ContinueWith(
            t => _ = t.Exception,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously
        );

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            mClosed.Cancel();
            response.Dispose();
            body.Dispose();
        }
        base.Dispose(disposing);
    }
}
