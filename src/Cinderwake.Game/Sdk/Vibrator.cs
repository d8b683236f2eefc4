using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The phone's vibrator service, taken from the running activity at first use. The desktop has none: its stand-in
/// only counts the requests, as a fight asks dozens of times a minute, which would bury everything else in the log.
/// </summary>
public static class Vibrator
{
    private static SdkObject? jo;
    private static long mTotalMilliseconds;
    private static int mCount;

    static Vibrator() =>
        FreshGame.OnReset(() =>
        {
            jo = null;
            mTotalMilliseconds = 0;
            mCount = 0;
        });

    public static int Count => mCount;

    public static long TotalMilliseconds => mTotalMilliseconds;

    public static void Vibrate(long milliseconds)
    {
        jo ??= CurrentActivity().Call<SdkObject>("getSystemService", "vibrator");
        jo.Call("vibrate", milliseconds);
    }

    /// <summary>The desktop's running activity, which hands out only the vibrator service.</summary>
    private static SdkObject CurrentActivity() =>
        new(
            "android.app.Activity",
            call =>
                call.Method == "getSystemService" && call.Args is ["vibrator"]
                    ? new SdkObject("android.os.Vibrator", Tally, keep: false)
                    : null,
            keep: false
        );

    private static object? Tally(SdkCall call)
    {
        if (call.Method == "vibrate" && call.Args is [long milliseconds])
        {
            mCount++;
            mTotalMilliseconds += milliseconds;
        }
        return null;
    }
}
