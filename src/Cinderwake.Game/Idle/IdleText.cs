using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Idle;

/// <summary>The texts the idle screens share: hourly rates, the stage as chapter and step, bonus percentages.</summary>
public static class IdleText
{
    private const int SecondsPerHour = 3600;

    /// <summary>"eachHour" of "+" and the rate per second times an hour, written with no decimals.</summary>
    public static string EachHour(double ratePerSecond) => Hourly("+" + Whole(ratePerSecond * SecondsPerHour));

    public static string Hourly(string amount) => Format("eachHour", amount);

    public static string Whole(double value) => value.ToString("F0", CultureInfo.InvariantCulture);

    public static int ShownChapter(int stageId) =>
        LogicUtil.GetShowChapterByChapterId(LogicUtil.GetChapterByStageId(stageId));

    /// <summary>The idle stage as "FangzhiTips_01" with its linked chapter and step.</summary>
    public static string Stage(string key, int stageId) =>
        Format(key, ShownChapter(stageId).ToString(CultureInfo.InvariantCulture), Step(stageId));

    public static string Step(int stageId) =>
        LogicUtil.GetStepByStageId(stageId).ToString(CultureInfo.InvariantCulture);

    /// <summary>A bonus row's amount: the "TuJianAddition" label, "+", the bonus as a whole percentage and "%".</summary>
    public static string Bonus(float fraction) =>
        LanguageUtil.GetLanguage("TuJianAddition") + "+" + Whole(fraction * 100) + "%";

    public static string Format(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), values);

    /// <summary>The current idle stage's linked stage, 0 without one.</summary>
    public static int CurrentStageId()
    {
        var mini = GameDB.Instance.PlayerMiniProxy;
        return mini.GetStageItemByIndex(mini.GetCurrentFangZhiIndex())?.StageId ?? 0;
    }
}
