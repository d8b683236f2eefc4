namespace Cinderwake.Core;

public static partial class DateTimeUtil
{
    /// <summary>
    /// The spelled-out time spans in both languages: Chinese unit words, English letters. The language table carries
    /// the same rows; these stand in when it is not loaded.
    /// </summary>
    public static readonly (string Key, string Chinese, string English)[] SpanTexts =
    [
        ("Time_DHM", "{0}天{1}小时{2}分钟", "{0}d {1}h {2}m"),
        ("Time_DHMS", "{0}天{1}小时{2}分钟{3}秒", "{0}d {1}h {2}m {3}s"),
        ("Time_HM", "{0}小时{1}分钟", "{0}h {1}m"),
        ("Time_HMS", "{0}小时{1}分钟{2}秒", "{0}h {1}m {2}s"),
        ("Time_M", "{0}分钟", "{0}m"),
        ("Time_MS", "{0}分钟{1}秒", "{0}m {1}s"),
        ("Time_S", "{0}秒", "{0}s"),
        ("Time_MinuteShort", "{0}分", "{0}m"),
        ("Time_S2", "{0:D2}秒", "{0:D2}s"),
        ("Time_M2", "{0:D2}分钟", "{0:D2}m"),
        ("Time_M2S2", "{0:D2}分钟 {1:D2}秒", "{0:D2}m {1:D2}s"),
        ("Time_H2M2", "{0:D2}小时 {1:D2}分钟", "{0:D2}h {1:D2}m"),
        ("Time_HM2", "{0}小时 {1:D2}分钟", "{0}h {1:D2}m"),
        ("Time_D2H2", "{0:D2}天 {1:D2}小时", "{0:D2}d {1:D2}h"),
        ("Time_DH2", "{0}天 {1:D2}小时", "{0}d {1:D2}h"),
    ];

    private static Dictionary<string, (string Chinese, string English)>? spanTextsByKey;

    /// <summary>A spelled-out span in the player's language.</summary>
    private static string Span(string key, params object[] args)
    {
        var text = LanguageUtil.GetLanguage(key);
        if (text == key)
        {
            spanTextsByKey ??= SpanTexts.ToDictionary(row => row.Key, row => (row.Chinese, row.English));
            var row = spanTextsByKey[key];
            text = LanguageUtil.CurSystemLanguageType == LanguageUtil.LanguageType.English ? row.English : row.Chinese;
        }
        return F(text, args);
    }
}
