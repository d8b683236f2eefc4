using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>The statistics proxy of one channel key; the desktop's proxy writes each report to the log.</summary>
public sealed class StatisticsCaller(string key)
{
    public static readonly List<(string Key, Statistics.Kind Kind, string Event, string Json)> Sent = [];

    private static bool JavaObj;

    static StatisticsCaller() =>
        FreshGame.OnReset(() =>
        {
            Sent.Clear();
            JavaObj = false;
        });

    public string Key { get; } = key;

    public void Init()
    {
        if (!string.IsNullOrEmpty(Key))
            JavaObj = true;
    }

    public void LogEvent(string eventName, string jsonString) => Send(Statistics.Kind.Log, eventName, jsonString);

    public void CustomEvent(string eventName, string jsonString) => Send(Statistics.Kind.Custom, eventName, jsonString);

    private void Send(Statistics.Kind kind, string eventName, string json)
    {
        if (string.IsNullOrEmpty(Key) || !JavaObj)
            return;
        Sent.Add((Key, kind, eventName, json));
        Log.Info($"statistics {Key}: {eventName} {json}");
    }
}
