using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.LiveOps;

/// <summary>
/// The zombie battle's score bar: the running score against four reward thresholds, the icons of the thresholds
/// passed lit, and markers for the thresholds that the best zombie score has yet to reach. The running score is
/// kept under a key that the pause screen's copy of the bar reads.
/// </summary>
public sealed class RewardsSliderItem : ScoreStepsBar
{
    public GameObject? Bar;

    protected override void OnEnable()
    {
        GetLimitRewards();
        RewardsShow();
        EventManger.Instance.Register(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, UpdateAddSocre);
    }

    protected override void Update() => UpdateReward(CurrentGetScore);

    protected override void OnDisable()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, UpdateAddSocre);
        if (GameDB.Instance?.PlayerKVProxy is { } kv)
            kv.Set(KVKey.CorposeCurrentGetScore, "0");
    }

    public void UpdateAddSocre(object[] args)
    {
        if (args.Length == 0)
            return;
        CurrentGetScore += Convert.ToInt32(args[0], System.Globalization.CultureInfo.InvariantCulture);
        GameDB.Instance.PlayerKVProxy.Set(KVKey.CorposeCurrentGetScore, LogicUtil.IntToString(CurrentGetScore));
    }

    /// <summary>Markers for the thresholds the best has not reached; a best at or above them all hides the bar.</summary>
    public void RewardsShow()
    {
        var best = GameDB.Instance.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie);
        Bar?.SetActive(best < Condition4);
        SetMarkers(best < Condition1, best < Condition2, best < Condition3, best < Condition4);
    }
}
