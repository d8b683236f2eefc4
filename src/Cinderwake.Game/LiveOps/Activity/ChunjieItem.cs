/*
 * Supplies the festival part of a reward step cell; the base class calls ShowValue while it fills
 * the cell.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>A step of the festival activity: the points of the day against the step's goal.</summary>
public sealed class ChunjieItem : ActivityStepItem
{
    public Text TodayGet = null!;
    public Image TodayScoreIcon = null!;

    protected override void ShowValue(ActivityItem step)
    {
        CurrentIngot.Value = StringUtil.ToNumberString(step.curValue);
        // Meeting the goal exactly counts as reached: 100 of 100 is green, 99 is red.
        CurrentIngot.Color = step.curValue < step.maxValue ? Short : Reached;
        TodayGet.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("SpringFestivalTodayRanUp"),
            StringUtil.ToNumberString(step.maxValue)
        );
        // The icon follows the activity chosen in the list window. With no window or no row for
        // the choice, it stays unchanged.
        var selected = PanelManager.Live.GetWindow<MiniGameChangeWin>()?.mAcitveId ?? 0;
        if (PlayerActivityProxy.RowOf((ActivityType)selected) is { } row)
            UITools.FillIcon(row.pointIcon, TodayScoreIcon, true);
    }
}
