using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>Fetches one remote JSON document; exactly one callback runs, on the main thread.</summary>
public static class ConfigLoader
{
    public static void LoadConfig(string url, Action<JObject?> onSuccess, Action<string> onFail) =>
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
                    Log.Error("load config error: " + e.Message);
                }
                onSuccess(data);
            },
            onFail
        );
}
