using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>Fetches one remote JSON document; exactly one callback runs, on the main thread.</summary>
public static class ConfigLoader
{
    public static void LoadConfig(string url, Action<JObject?> onSuccess, Action<string> onFail) =>
        LoadConfig(url, onSuccess, null, onFail);

    /// <summary>A document asked for again and again: a body that keeps failing to parse is told of once.</summary>
    public static void LoadConfig(string url, Action<JObject?> onSuccess, RetryFaults? faults, Action<string> onFail) =>
        HttpViaWebRequest.Get(
            url,
            text =>
            {
                JObject? data = null;
                try
                {
                    data = JsonText.ParseObject(text);
                    Log.Info("load config success.");
                }
                catch (Exception e)
                {
                    var line = "load config error: " + e.Message;
                    if (faults is null)
                        Log.Error(line);
                    else
                        faults.Failed(LogType.Error, line);
                }
                onSuccess(data);
            },
            onFail
        );
}
