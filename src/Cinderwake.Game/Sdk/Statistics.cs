using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// A keyed analytics channel of the maker's statistics proxy. Events before <see cref="Init"/> are dropped.
/// </summary>
public sealed class Statistics
{
    private static readonly Dictionary<string, Statistics> mInstance = new(StringComparer.Ordinal);

    static Statistics() => FreshGame.OnReset(mInstance.Clear);

    private Statistics(string key) => Key = key;

    public string Key { get; }

    public StatisticsCaller? Caller { get; private set; }

    public bool IsEnable => Caller is not null;

    public static Statistics Instance(string key)
    {
        if (!mInstance.TryGetValue(key, out var channel))
            mInstance[key] = channel = new Statistics(key);
        return channel;
    }

    public void Init()
    {
        Caller ??= new StatisticsCaller(Key);
        Caller.Init();
    }

    public void LogEvent(string eventName, EventParam param) => Caller?.LogEvent(eventName, param.ToString());

    public void CustomEvent(string eventName, EventParam param) => Caller?.CustomEvent(eventName, param.ToString());

    /// <summary>A field of an event: its key and its value.</summary>
    public sealed class Tuple<T1, T2>(T1 item1, T2 item2)
    {
        public T1 Item1 { get; } = item1;

        public T2 Item2 { get; set; } = item2;
    }
}
