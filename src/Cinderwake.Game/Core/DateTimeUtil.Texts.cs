namespace Cinderwake.Core;

public static partial class DateTimeUtil
{
    private const uint Minute = 60;
    private const uint Hour = 3600;
    private const uint Day = 86400;
    private const uint DayShownFrom = 90000;

    /// <summary>A negative count of seconds is overdue and shows as 0.</summary>
    public static uint ToSeconds(int s) => s < 0 ? 0u : (uint)s;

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
        var m = (s - d * Day - h * Hour) / Minute;
        var sec = s % Minute;
        var symbol = language == TimeLanguage.Symbol;
        if (!symbol && language != TimeLanguage.Character)
            return "";
        return precision switch
        {
            TimePrecision.Minute when d > 0 => symbol
                ? F("{0}:{1:d2}:{2:d2}", d, h, m)
                : F("{0}天{1}小时{2}分钟", d, h, m),
            TimePrecision.Second when d > 0 => symbol
                ? F("{0}:{1:D2}:{2:D2}:{3:D2}", d, h, m, sec)
                : F("{0}天{1}小时{2}分钟{3}秒", d, h, m, sec),
            TimePrecision.Mutant when d > 0 => symbol
                ? F("{0}:{1:D2}:{2:D2}", d, h, m)
                : F("{0}天{1}小时{2}分钟", d, h, m),
            TimePrecision.Minute when h > 0 => symbol ? F("{0:D2}:{1:D2}", h, m) : F("{0}小时{1}分钟", h, m),
            TimePrecision.Second or TimePrecision.Mutant when h > 0 => symbol
                ? F("{0:D2}:{1:D2}:{2:D2}", h, m, sec)
                : F("{0}小时{1}分钟{2}秒", h, m, sec),
            TimePrecision.Minute => symbol ? F("{0:D2}", m) : F("{0}分钟", m),
            TimePrecision.Second or TimePrecision.Mutant => symbol
                ? F("{0:D2}:{1:D2}", m, sec)
                : F("{0}分钟{1}秒", m, sec),
            _ => "",
        };
    }

    public static string SecondToStringNoDay(int s, TimeLanguage language, TimePrecision precision) =>
        SecondToStringNoDay(ToSeconds(s), language, precision);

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
                TimePrecision.Minute => symbol ? F("{0:D2}", m) : F("{0}分钟", m),
                TimePrecision.Second => symbol ? F("{0:D2}:{1:D2}", m, sec) : F("{0}分钟{1}秒", m, sec),
                TimePrecision.Mutant => symbol ? F("00:{0:D2}:{1:D2}", m, sec) : F("{0}分钟{1}秒", m, sec),
                _ => "",
            };
        }
        return precision switch
        {
            TimePrecision.Minute => symbol ? F("{0:D2}:{1:D2}", h, m) : F("{0}小时{1}分钟", h, m),
            TimePrecision.Second or TimePrecision.Mutant => symbol
                ? F("{0:D2}:{1:D2}:{2:D2}", h, m, sec)
                : F("{0}小时{1}分钟{2}秒", h, m, sec),
            _ => "",
        };
    }

    public static string SecondToStringForTreasureChests(int s) => SecondToStringForTreasureChests(ToSeconds(s));

    public static string SecondToStringForTreasureChests(uint s)
    {
        if (s < Minute)
            return F("{0:D2}秒", s % Minute);
        if (s < Hour)
            return F("{0:D2}分钟 {1:D2}秒", s % Hour / Minute, s % Minute);
        return F("{0:D2}小时 {1:D2}分钟", s / Hour, s % Hour / Minute);
    }

    public static string SecondToStringNoDayNoSecond(int s) => SecondToStringNoDayNoSecond(ToSeconds(s));

    public static string SecondToStringNoDayNoSecond(uint s)
    {
        if (s < Minute)
            return "1分钟";
        if (s < Hour)
            return F("{0:D2}分钟", s % Hour / Minute);
        return F("{0:D2}小时 {1:D2}分钟", s / Hour, s % Hour / Minute);
    }

    public static string SecondToStringNoDayNoHour(int s) => SecondToStringNoDayNoHour(ToSeconds(s));

    public static string SecondToStringNoDayNoHour(uint s) => s < Minute ? F("{0}秒", s) : F("{0}分", s / Minute);

    public static string SecondToStringNoSecond(int s) => SecondToStringNoSecond(ToSeconds(s));

    public static string SecondToStringNoSecond(uint s)
    {
        var h = s / Hour % 24;
        var m = s % Hour / Minute;
        if (s >= Day)
            return F("{0:D2}天 {1:D2}小时", s / Day, h);
        if (h > 0)
            return F("{0:D2}小时 {1:D2}分钟", h, m);
        if (s % Hour < Minute)
            return "1分钟";
        return F("{0:D2}分钟", m);
    }

    public static string SecondToStringForDay(int s) => SecondToStringForDay(ToSeconds(s));

    public static string SecondToStringForDay(uint s)
    {
        var h = s / Hour % 24;
        var m = s % Hour / Minute;
        if (s >= Day)
            return F("{0}天 {1:D2}小时", s / Day, h);
        if (h > 0)
            return F("{0}小时 {1:D2}分钟", h, m);
        if (s < Minute)
            return F("{0:D2}秒", s % Minute);
        return F("{0:D2}分钟 {1:D2}秒", m, s % Minute);
    }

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
