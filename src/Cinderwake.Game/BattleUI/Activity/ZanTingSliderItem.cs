using System.Globalization;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using static Cinderwake.Data.PlayerKVProxy;

namespace Cinderwake.BattleUI.Activity;

/// <summary>
/// The zombie event's score against its four reward steps, redrawn every frame from the stored running score; the
/// markers show the steps the event's best has not reached yet.
/// </summary>
public sealed class ZanTingSliderItem : ScoreStepsBar
{
    protected override void OnEnable()
    {
        GetLimitRewards();
        ShowMarkers(GameDB.Instance.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie));
    }

    /// <summary>A best at or above the top step leaves the markers as they are.</summary>
    private void ShowMarkers(int best)
    {
        if (best >= Condition4)
            return;
        SetMarkers(best < Condition1, best < Condition2, best < Condition3, true);
    }

    protected override void Update()
    {
        var stored = GameDB.Instance.PlayerKVProxy.Get(KVKey.CorposeCurrentGetScore);
        CurrentGetScore = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)
            ? score
            : 0;
        UpdateReward(CurrentGetScore);
    }
}
