using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// A response body that closes its response (of either protocol) when closed. A server that goes quiet after its
/// headers would otherwise hold a segment's thread for ever: a read that brings nothing within the time-out fails, and
/// closing the stream (a pause) ends a read that is waiting.
/// </summary>
internal sealed class ResponseStream(
    IDisposable response,
    Stream body,
    int readTimeoutMilliseconds = BaseProtocolProvider.TimeoutMilliseconds
) : Stream
{
    private readonly CancellationTokenSource mClosed = new();

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count)
    {
        ObjectDisposedException.ThrowIf(mClosed.IsCancellationRequested, this);
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(mClosed.Token);
        quiet.CancelAfter(readTimeoutMilliseconds);
        try
        {
            return body.ReadAsync(buffer.AsMemory(offset, count), quiet.Token).AsTask().GetAwaiter().GetResult();
        }
        catch (OperationCanceledException) when (mClosed.IsCancellationRequested)
        {
            throw new ObjectDisposedException(nameof(ResponseStream));
        }
        catch (OperationCanceledException) when (quiet.IsCancellationRequested)
        {
            throw new IOException($"the server sent nothing for {readTimeoutMilliseconds} ms");
        }
    }

    public override void Flush() { }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            mClosed.Cancel();
            body.Dispose();
            response.Dispose();
        }
        base.Dispose(disposing);
    }
}
