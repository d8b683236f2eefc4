using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Idle;

/// <summary>The texts the idle screens share: hourly rates, the stage as chapter and step, bonus percentages.</summary>
public static class IdleText
{
    private const int SecondsPerHour = 3600;

    /// <summary>"eachHour" of "+" and the rate per second times an hour, whole and grouped like every count.</summary>
    public static string EachHour(double ratePerSecond) => Hourly("+" + Amount(ratePerSecond * SecondsPerHour));

    public static string Hourly(string amount) => Format("eachHour", amount);

    public static string Whole(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    /// <summary>An amount rounded to whole units in the counts' short form: 1,800, 12.3K.</summary>
    public static string Amount(double value) =>
        StringUtil.FormatNumberToString((decimal)Math.Round(value, MidpointRounding.AwayFromZero));

    public static int ShownChapter(int stageId) =>
        LogicUtil.GetShowChapterByChapterId(LogicUtil.GetChapterByStageId(stageId));

    /// <summary>The idle stage as "FangzhiTips_01" with its linked chapter and step.</summary>
    public static string Stage(string key, int stageId) =>
        Format(key, ShownChapter(stageId).ToString(CultureInfo.InvariantCulture), Step(stageId));

    public static string Step(int stageId) =>
        LogicUtil.GetStepByStageId(stageId).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A bonus row's amount: "+", the bonus as a whole percentage and "%". The row's caption already says whose bonus
    /// it is; a "bonus" word in front of every amount read twice on each row.
    /// </summary>
    public static string Bonus(float fraction) => "+" + Whole(fraction * 100) + "%";

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), values);

    /// <summary>The current idle stage's linked stage, 0 without one.</summary>
    public static int CurrentStageId()
    {
        var mini = GameDB.Instance.PlayerMiniProxy;
        return mini.GetStageItemByIndex(mini.GetCurrentFangZhiIndex())?.StageId ?? 0;
    }
}
