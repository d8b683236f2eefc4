using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The phone's vibrator; the desktop has none, so each request is only counted. A fight asks dozens of times a
/// minute, which would bury everything else in the log.
/// </summary>
public static class Vibrator
{
    private static long mTotalMilliseconds;
    private static int mCount;

    static Vibrator() =>
        FreshGame.OnReset(() =>
        {
            mTotalMilliseconds = 0;
            mCount = 0;
        });

    public static int Count => mCount;

    public static long TotalMilliseconds => mTotalMilliseconds;

    public static void Vibrate(long milliseconds)
    {
        mCount++;
        mTotalMilliseconds += milliseconds;
    }
}
