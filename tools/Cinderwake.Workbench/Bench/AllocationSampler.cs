/*
 * Adds up sampled allocation bytes by type name while active. Runtime events are subscribed to
 * when their source appears; Start and Stop only open and close the gate in OnEventWritten, so
 * totals carry over between them and Top can be read after Stop.
 */
using System.Diagnostics.Tracing;

namespace Cinderwake.Workbench.Bench;

/// <summary>
/// Listens to the runtime's allocation samples (one about every 100 KB) and counts them by the allocated type, so a
/// bench miss on allocation names its culprits.
/// </summary>
internal sealed class AllocationSampler : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, long> _bytes = new(StringComparer.Ordinal);

    private bool Active { get; set; }

    public void Start() => Active = true;

    public void Stop() => Active = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        // The base constructor can call this for sources that already exist.
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        // Matches by prefix because the runtime appends a version to the event name, as in
        // GCAllocationTick_V4.
        if (!Active || e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            return;
        var type = e.Payload?[e.PayloadNames!.IndexOf("TypeName")]?.ToString() ?? "?";
        var amount = e.PayloadNames!.Contains("AllocationAmount64")
            ? Convert.ToInt64(e.Payload![e.PayloadNames.IndexOf("AllocationAmount64")])
            : 100_000;
        lock (_bytes)
            _bytes[type] = _bytes.GetValueOrDefault(type) + amount;
    }

    public IEnumerable<(string Type, long Bytes)> Top(int count)
    {
        // ToList runs the query before the lock is released, as events may arrive on another
        // thread.
        lock (_bytes)
            return _bytes.OrderByDescending(p => p.Value).Take(count).Select(p => (p.Key, p.Value)).ToList();
    }
}
