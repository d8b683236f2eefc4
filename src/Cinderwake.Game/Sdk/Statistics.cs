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
}
