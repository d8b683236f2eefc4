using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>
/// A response body that closes its response (of either protocol) when closed. A server that goes quiet after its
/// headers would otherwise hold a segment's thread for ever: a read that brings nothing within the time-out fails.
/// </summary>
internal sealed class ResponseStream(
    IDisposable response,
    Stream body,
    int readTimeoutMilliseconds = BaseProtocolProvider.TimeoutMilliseconds
) : Stream
{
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
        using var quiet = new CancellationTokenSource(readTimeoutMilliseconds);
        try
        {
            return body.ReadAsync(buffer.AsMemory(offset, count), quiet.Token).AsTask().GetAwaiter().GetResult();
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
            body.Dispose();
            response.Dispose();
        }
        base.Dispose(disposing);
    }
}
