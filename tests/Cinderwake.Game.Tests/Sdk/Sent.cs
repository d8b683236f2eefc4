using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

/// <summary>What the desktop's SDK objects were sent, read back for the tests.</summary>
internal static class Sent
{
    /// <summary>The analytics events with their JSON, oldest first; none while the event service is missing.</summary>
    public static List<(string Name, string Json)> Events =>
        [.. (TDCaller.JavaObj?.CallsOf("LogEvent") ?? []).Select(a => ((string)a[0], (string)a[1]))];

    public static string LastEvent(string name) => Events.FindLast(e => e.Name == name).Json;

    /// <summary>The event service's calls of one method, oldest first.</summary>
    public static List<object[]> ToEvents(string method) => [.. TDCaller.JavaObj?.CallsOf(method) ?? []];

    public static List<string> Attribution => [.. (RALCaller.JavaObj?.Calls ?? []).Select(c => c.ToString())];

    public static List<object[]> Statistics =>
        [.. StatisticsCaller.JavaObj?.Calls.Select(c => (object[])[c.Method, .. c.Args]) ?? []];
}
