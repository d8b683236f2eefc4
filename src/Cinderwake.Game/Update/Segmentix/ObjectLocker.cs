using System.Threading;

namespace Cinderwake.Update.Segmentix;

/// <summary>Holds an object's lock until disposed.</summary>
public sealed class ObjectLocker : IDisposable
{
    private readonly object target;

    public ObjectLocker(object target)
    {
        this.target = target;
        Monitor.Enter(target);
    }

    public void Dispose() => Monitor.Exit(target);
}
