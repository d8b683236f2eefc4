namespace Cinderwake.Sdk;

/// <summary>The maker's statistics proxy for one channel key; calls are dropped without a key or before the proxy exists.</summary>
public sealed class StatisticsCaller(string key)
{
    public const string ClassName = "com.quarvelin.nimbo.sdk.statistics.StatisticsProxy";

    /// <summary>The proxy object, shared by every channel.</summary>
    public static SdkObject? JavaObj { get; private set; }

    static StatisticsCaller() => Core.FreshGame.OnReset(() => JavaObj = null);

    public string Key { get; } = key;

    public void Init()
    {
        if (!string.IsNullOrEmpty(Key))
            JavaObj ??= new SdkObject(ClassName);
    }

    public void LogEvent(string eventName, string jsonString) => Send("LogEvent", eventName, jsonString);

    public void CustomEvent(string eventName, string jsonString) => Send("CustomEvent", eventName, jsonString);

    private void Send(string method, string eventName, string json)
    {
        if (!string.IsNullOrEmpty(Key))
            JavaObj?.CallStatic(method, Key, eventName, json);
    }
}
