using System.Globalization;

namespace Cinderwake.Core;

/// <summary>
/// The game clock: seconds from 1970-01-01 00:00:00 of the wall clock it was set from, with no time-zone step,
/// advanced by the app's real running time since it was set.
/// </summary>
public static partial class DateTimeUtil
{
    public enum TimeLanguage
    {
        Symbol = 0,
        Character = 1,
    }

    public enum TimePrecision
    {
        Minute = 0,
        Second = 1,
        Mutant = 2,
    }

    /// <summary>
    /// The latest second the game clock reaches, 2037-01-01 00:00:00. The record keeps its times as 32-bit seconds,
    /// which end in January 2038; this leaves a year for the spans the rules add to a time (days, weeks, months).
    /// </summary>
    public const double LatestTime = 2_114_380_800;

    public static readonly DateTime originTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    private static readonly int[] NotifyHours = [8, 12, 15, 18, 21];
    private const int NextTimeCount = 35;
    private const int NotifyDays = 7;

    public static float GameBeginRealTime;
    public static double ServerTime;

    static DateTimeUtil() =>
        FreshGame.OnReset(() =>
        {
            GameBeginRealTime = 0;
            ServerTime = 0;
        });

    public static void SetGameBeginRealTime(double serverTime)
    {
        ServerTime = Math.Clamp(serverTime, 0, LatestTime);
        GameBeginRealTime = DeviceClock.RealtimeSinceStartup;
    }

    public static double GetTimeNow()
    {
        float running = DeviceClock.RealtimeSinceStartup - GameBeginRealTime;
        return Math.Min(ServerTime + running, LatestTime);
    }

    public static DateTime GetTimeNowDateTime() => GetDateTime(GetTimeNow());

    /// <summary>
    /// The date of a game-clock time. A stored time may hold anything: it is held to the record's 32-bit span
    /// (1901 to 2038), where the days, weeks and months the rules add still fit the calendar; none reads as 1970.
    /// </summary>
    public static DateTime GetDateTime(double timeStamp) =>
        originTime.AddSeconds(
            double.IsNaN(timeStamp) ? 0 : Math.Truncate(Math.Clamp(timeStamp, int.MinValue, int.MaxValue))
        );

    public static int GetUnixTimestampByDateTime(DateTime time) => (int)(time - originTime).TotalSeconds;

    public static double ConvertToDouble(DateTime dateTime) =>
        Math.Round((dateTime - originTime).TotalSeconds, MidpointRounding.ToEven);

    /// <summary>The stamp taken as UTC and shown in the device's time zone; used for mail dates only.</summary>
    public static DateTime GetLocalDateTime(double timeStamp)
    {
        var offset = DeviceClock.LocalNow - DeviceClock.UtcNow;
        var rounded = TimeSpan.FromMinutes(Math.Round(offset.TotalMinutes));
        return DateTime.SpecifyKind(GetDateTime(timeStamp) + rounded, DateTimeKind.Local);
    }

    public static bool GetIsSameDay(DateTime time) => GetIsSameDay(time, GetTimeNowDateTime());

    public static bool GetIsSameDay(DateTime time, DateTime targetTime) => time.Date == targetTime.Date;

    public static double GetTimeFix(DateTime time) => GetTimeNow() - (time - originTime).TotalSeconds;

    public static DateTime GetTomorrowZeroTime() => GetTimeNowDateTime().AddDays(1).Date;

    public static DateTime GetNextMiddayTime(int fixDay)
    {
        var now = GetTimeNowDateTime();
        var midday = now.Date.AddHours(12);
        if (now.Hour >= 12)
            midday = midday.AddDays(1);
        return midday.AddDays(fixDay);
    }

    public static int GetWeekDay(DateTime dateTime) =>
        dateTime.DayOfWeek == DayOfWeek.Sunday ? 7 : (int)dateTime.DayOfWeek;

    public static int GetNextTimeCount() => NextTimeCount;

    /// <summary>The coming notification times on the device's clock: 08, 12, 15, 18 and 21 o'clock, at most 35.</summary>
    public static DateTime[] GetNextTimed()
    {
        var now = DeviceClock.LocalNow;
        var today = now.Date;
        var list = new List<DateTime>(NextTimeCount);
        foreach (var hour in NotifyHours)
        {
            if (now.Hour < hour - 1 || (now.Hour == hour - 1 && now.Minute <= 57))
                list.Add(today.AddHours(hour));
        }
        for (var d = 1; d <= NotifyDays && list.Count < NextTimeCount; d++)
        {
            foreach (var hour in NotifyHours)
            {
                list.Add(today.AddDays(d).AddHours(hour));
                if (list.Count >= NextTimeCount)
                    break;
            }
        }
        return [.. list];
    }

    private static string F(string format, params object[] args) =>
        string.Format(CultureInfo.InvariantCulture, format, args);
}
