/*
 * Turns second counts and dates into display text. The int and double overloads pass through
 * ToSeconds, so the formatting itself works on unsigned seconds. SecondToString and
 * SecondToStringNoDay offer digits through F or words through Span, while the other span methods
 * produce words and differ in which units they keep and where they switch. Units that are left out
 * are cut off, not rounded.
 */
namespace Cinderwake.Core;

public static partial class DateTimeUtil
{
    private const uint Minute = 60;
    private const uint Hour = 3600;
    private const uint Day = 86400;
    /// <summary>
    /// Days appear from 25 hours on, so the first hour past a full day still counts in hours: 86400
    /// gives "24:00:00" and 90000 gives "1:01:00:00" with Symbol and Second.
    /// </summary>
    private const uint DayShownFrom = 90000;

    /// <summary>A negative count of seconds is overdue and shows as 0.</summary>
    public static uint ToSeconds(int s) => s < 0 ? 0u : (uint)s;

    /// <summary>
    /// NaN fails every comparison and needs its own test; the upper cap keeps the cast within
    /// range. Fractions are dropped, so 59.9 gives 59.
    /// </summary>
    public static uint ToSeconds(double s) =>
        s <= 0 || double.IsNaN(s) ? 0u
        : s >= uint.MaxValue ? uint.MaxValue
        : (uint)s;

    public static string SecondToString(int s, TimeLanguage language, TimePrecision precision) =>
        SecondToString(ToSeconds(s), language, precision);

    public static string SecondToString(double s, TimeLanguage language, TimePrecision precision) =>
        SecondToString(ToSeconds(s), language, precision);

    public static string SecondToString(uint s, TimeLanguage language, TimePrecision precision)
    {
        uint d = 0,
            h = s / Hour;
        if (s >= DayShownFrom)
        {
            d = s / Day;
            h = s / Hour % 24;
        }
        // Holds in both cases, because h is the total hours while d is 0 and the hours within the
        // day otherwise. For 90061, d, h, m and sec are all 1.
        var m = (s - d * Day - h * Hour) / Minute;
        var sec = s % Minute;
        var symbol = language == TimeLanguage.Symbol;
        if (!symbol && language != TimeLanguage.Character)
            return "";
        // Arms are tried from the top, so those without a guard are reached with no days and no
        // hours. Mutant drops the seconds once days show and otherwise matches Second; an unknown
        // precision gives an empty text.
        return precision switch
        {
            TimePrecision.Minute when d > 0 => symbol ? F("{0}:{1:d2}:{2:d2}", d, h, m) : Span("Time_DHM", d, h, m),
            TimePrecision.Second when d > 0 => symbol
                ? F("{0}:{1:D2}:{2:D2}:{3:D2}", d, h, m, sec)
                : Span("Time_DHMS", d, h, m, sec),
            TimePrecision.Mutant when d > 0 => symbol ? F("{0}:{1:D2}:{2:D2}", d, h, m) : Span("Time_DHM", d, h, m),
            TimePrecision.Minute when h > 0 => symbol ? F("{0:D2}:{1:D2}", h, m) : Span("Time_HM", h, m),
            TimePrecision.Second or TimePrecision.Mutant when h > 0 => symbol
                ? F("{0:D2}:{1:D2}:{2:D2}", h, m, sec)
                : Span("Time_HMS", h, m, sec),
            TimePrecision.Minute => symbol ? F("{0:D2}", m) : Span("Time_M", m),
            TimePrecision.Second or TimePrecision.Mutant => symbol
                ? F("{0:D2}:{1:D2}", m, sec)
                : Span("Time_MS", m, sec),
            _ => "",
        };
    }

    public static string SecondToStringNoDay(int s, TimeLanguage language, TimePrecision precision) =>
        SecondToStringNoDay(ToSeconds(s), language, precision);

    /// <summary>
    /// Hours are not wrapped at 24: 90061 gives "25:01:01". Under an hour, Mutant in Symbol form
    /// keeps a zero hour, so 75 seconds gives "00:01:15" where Second gives "01:15".
    /// </summary>
    public static string SecondToStringNoDay(uint s, TimeLanguage language, TimePrecision precision)
    {
        var h = s / Hour;
        var m = s % Hour / Minute;
        var sec = s % Minute;
        var symbol = language == TimeLanguage.Symbol;
        if (!symbol && language != TimeLanguage.Character)
            return "";
        if (s < Hour)
        {
            return precision switch
            {
                TimePrecision.Minute => symbol ? F("{0:D2}", m) : Span("Time_M", m),
                TimePrecision.Second => symbol ? F("{0:D2}:{1:D2}", m, sec) : Span("Time_MS", m, sec),
                TimePrecision.Mutant => symbol ? F("00:{0:D2}:{1:D2}", m, sec) : Span("Time_MS", m, sec),
                _ => "",
            };
        }
        return precision switch
        {
            TimePrecision.Minute => symbol ? F("{0:D2}:{1:D2}", h, m) : Span("Time_HM", h, m),
            TimePrecision.Second or TimePrecision.Mutant => symbol
                ? F("{0:D2}:{1:D2}:{2:D2}", h, m, sec)
                : Span("Time_HMS", h, m, sec),
            _ => "",
        };
    }

    public static string SecondToStringForTreasureChests(int s) => SecondToStringForTreasureChests(ToSeconds(s));

    /// <summary>
    /// Shows the two largest units up to hours, so seconds vanish from one hour on and 90000 reads
    /// as 25 hours 00 minutes.
    /// </summary>
    public static string SecondToStringForTreasureChests(uint s)
    {
        if (s < Minute)
            return Span("Time_S2", s % Minute);
        if (s < Hour)
            return Span("Time_M2S2", s % Hour / Minute, s % Minute);
        return Span("Time_H2M2", s / Hour, s % Hour / Minute);
    }

    public static string SecondToStringNoDayNoSecond(int s) => SecondToStringNoDayNoSecond(ToSeconds(s));

    /// <summary>
    /// Anything under a minute, zero included, shows as 1 minute, so this text alone cannot tell
    /// that a countdown has ended.
    /// </summary>
    public static string SecondToStringNoDayNoSecond(uint s)
    {
        if (s < Minute)
            return Span("Time_M", 1);
        if (s < Hour)
            return Span("Time_M2", s % Hour / Minute);
        return Span("Time_H2M2", s / Hour, s % Hour / Minute);
    }

    public static string SecondToStringNoDayNoHour(int s) => SecondToStringNoDayNoHour(ToSeconds(s));

    /// <summary>
    /// Minutes are the largest unit and keep growing: 3700 seconds shows as 61 minutes.
    /// </summary>
    public static string SecondToStringNoDayNoHour(uint s) =>
        s < Minute ? Span("Time_S", s) : Span("Time_MinuteShort", s / Minute);

    public static string SecondToStringNoSecond(int s) => SecondToStringNoSecond(ToSeconds(s));

    /// <summary>
    /// Switches to days at exactly 86400, unlike SecondToString, and then drops the minutes: 90000
    /// reads as 01 day 01 hour.
    /// </summary>
    public static string SecondToStringNoSecond(uint s)
    {
        var h = s / Hour % 24;
        var m = s % Hour / Minute;
        if (s >= Day)
            return Span("Time_D2H2", s / Day, h);
        if (h > 0)
            return Span("Time_H2M2", h, m);
        // Hours and days are ruled out by now, so this catches totals below 60 seconds and shows
        // them as 1 minute.
        if (s % Hour < Minute)
            return Span("Time_M", 1);
        return Span("Time_M2", m);
    }

    public static string SecondToStringForDay(int s) => SecondToStringForDay(ToSeconds(s));

    /// <summary>
    /// Moves through day and hour, hour and minute, minute and second, then seconds alone. 93784
    /// gives 1 day 02 hours, and 75 gives 01 minute 15 seconds.
    /// </summary>
    public static string SecondToStringForDay(uint s)
    {
        var h = s / Hour % 24;
        var m = s % Hour / Minute;
        if (s >= Day)
            return Span("Time_DH2", s / Day, h);
        if (h > 0)
            return Span("Time_HM2", h, m);
        if (s < Minute)
            return Span("Time_S2", s % Minute);
        return Span("Time_M2S2", m, s % Minute);
    }

    /// <summary>
    /// The two spaces in the middle and the one at the end are part of the result, which matters
    /// when comparing or joining it.
    /// </summary>
    public static string DateTimeToString(DateTime dTime) =>
        F("{0}-{1:D2}-{2:D2}  {3:D2}:{4:D2} ", dTime.Year, dTime.Month, dTime.Day, dTime.Hour, dTime.Minute);

    public static string DateTimeToStringForChat(DateTime dTime) =>
        F(
            "{0}/{1:D2}/{2:D2}  {3:D2}:{4:D2}:{5:D2} ",
            dTime.Year,
            dTime.Month,
            dTime.Day,
            dTime.Hour,
            dTime.Minute,
            dTime.Second
        );

    public static string DateTimeToAnnouncement(DateTime now) => F("{0}-{1:D2}-{2:D2}", now.Year, now.Month, now.Day);
}
