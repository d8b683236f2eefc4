/*
 * Supplies the zombie part of a reward step cell, with the best score read from the store instead
 * of the step's own value.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;

namespace Cinderwake.LiveOps;

/// <summary>A step of the zombie activity: the best single battle against the step's threshold.</summary>
public sealed class CorposeRewardItem : ActivityStepItem
{
    public Text SingleLimitReward = null!;

    protected override void ShowValue(ActivityItem step)
    {
        CurrentIngot.Value = StringUtil.ToNumberString(
            GameDB.Instance.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie)
        );
        // The colour follows the step's state and not the number shown, so a completed or claimed
        // step stays green.
        CurrentIngot.Color = step.Status == ActivityStatus.Doing ? Short : Reached;
        SingleLimitReward.Value = string.Format(
            CultureInfo.InvariantCulture,
            LanguageUtil.GetLanguage("ActivityZombie01"),
            StringUtil.ToNumberString(step.maxValue)
        );
    }
}
