using Cinderwake.Core;

namespace Cinderwake.PlayerData;

/// <summary>Daily counters compare the day of their last reset with the game clock's day.</summary>
internal static class DayStamp
{
    /// <summary>
    /// True when the stamped day lies before today. A stamp from a later day means the clock was set back; the
    /// count of that day stands, so nothing is handed out twice.
    /// </summary>
    public static bool IsBeforeToday(int stampSeconds) =>
        DateTimeUtil.GetDateTime(stampSeconds).Date < DateTimeUtil.GetTimeNowDateTime().Date;
}
