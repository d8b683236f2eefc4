/*
 * Downloads the tuning JSON for the running platform and version and passes it to DynConfigData
 * before reporting true to the caller. Load resets the shared failure count and starts Request,
 * which calls itself from the failure callback until the count reaches the limit and the caller
 * gets false.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Data;

/// <summary>The remote tuning file: up to 4 attempts per load, then the caller's failure prompt.</summary>
public static class DynConfig
{
    public const int MaxAttempts = 4;

    private static int mFailCount;

    public static int FailCount => mFailCount;

    public static void Load(Action<bool> cb)
    {
        mFailCount = 0;
        if (string.IsNullOrEmpty(ServerDef.ConfigURLRoot))
        {
            cb(true);
            return;
        }
        Request(cb);
    }

    private static void Request(Action<bool> cb) =>
        ConfigLoader.LoadConfig(
            PathUtil.JoinPath(ServerDef.ConfigURLRoot, "config", GetFileName()),
            data =>
            {
                // A body that failed to parse arrives here as null; LoadData ignores it, so the
                // current values stay and the caller still gets true.
                DynConfigData.LoadData(data);
                cb(true);
            },
            error =>
            {
                Log.Info("load dyn config fail: " + error);
                mFailCount++;
                if (mFailCount < MaxAttempts)
                    Request(cb);
                else
                    cb(false);
            }
        );

    public static string GetFileName()
    {
        var pattern = PlatformDef.GetPlatform() switch
        {
            Platform.Android => "android-{0}.json",
            Platform.iOS => "ios-{0}.json",
            _ => "dev-{0}.json",
        };
        return string.Format(CultureInfo.InvariantCulture, pattern, NativeUtil.GetVersion());
    }
}
