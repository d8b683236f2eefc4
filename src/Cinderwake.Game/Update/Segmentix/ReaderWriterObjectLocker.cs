using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>One reader-writer lock handing out releasers; disposing a releaser releases its lock.</summary>
public sealed class ReaderWriterObjectLocker
{
    private readonly ReaderWriterLockSlim gate = new(LockRecursionPolicy.SupportsRecursion);

    public IDisposable LockForRead()
    {
        gate.EnterReadLock();
        return new Releaser(gate.ExitReadLock);
    }

    public IDisposable LockForWrite()
    {
        gate.EnterWriteLock();
        return new Releaser(gate.ExitWriteLock);
    }

    private sealed class Releaser(Action release) : IDisposable
    {
        public void Dispose() => release();
    }
}
