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
public sealed class ZanTingSliderItem : Component
{
    public Slider RewardsSlider = null!;
    public GameObject Reward2 = null!;
    public GameObject Reward3 = null!;
    public GameObject Reward4 = null!;
    public GameObject Reward5 = null!;
    public Text Reward2Text = null!;
    public Text Reward3Text = null!;
    public Text Reward4Text = null!;
    public Text Reward5Text = null!;
    public Text TodayMostScoreText = null!;

    /// <summary>The reward icons, highest step first.</summary>
    public List<Image> RewardsIcon = [];

    public int CurrentGetScore;
    public int Condition1;
    public int Condition2;
    public int Condition3;
    public int Condition4;

    protected override void OnEnable()
    {
        Condition1 = ConditionOf(RewardsSliderItem.Row1);
        Condition2 = ConditionOf(RewardsSliderItem.Row2);
        Condition3 = ConditionOf(RewardsSliderItem.Row3);
        Condition4 = ConditionOf(RewardsSliderItem.Row4);
        ShowMarkers(GameDB.Instance.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie));
        Reward2Text.Value = Core.StringUtil.ToNumberString(Condition1);
        Reward3Text.Value = Core.StringUtil.ToNumberString(Condition2);
        Reward4Text.Value = Core.StringUtil.ToNumberString(Condition3);
        Reward5Text.Value = Core.StringUtil.ToNumberString(Condition4);
    }

    /// <summary>A best at or above the top step leaves the markers as they are.</summary>
    private void ShowMarkers(int best)
    {
        if (best >= Condition4)
            return;
        Reward5.SetActive(true);
        Reward4.SetActive(best < Condition3);
        Reward3.SetActive(best < Condition2);
        Reward2.SetActive(best < Condition1);
    }

    protected override void Update()
    {
        var stored = GameDB.Instance.PlayerKVProxy.Get(KVKey.CorposeCurrentGetScore);
        CurrentGetScore = int.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var score)
            ? score
            : 0;
        foreach (var icon in RewardsIcon)
            UITools.SetImageGray(icon, true);
        RewardsSlider.Value = RewardsSliderItem.SliderValue(
            CurrentGetScore,
            Condition1,
            Condition2,
            Condition3,
            Condition4
        );
        int[] steps = [Condition1, Condition2, Condition3, Condition4];
        for (var i = 0; i < steps.Length; i++)
            if (CurrentGetScore >= steps[i] && 3 - i < RewardsIcon.Count)
                UITools.SetImageGray(RewardsIcon[3 - i], false);
        TodayMostScoreText.Value = CurrentGetScore.ToString(CultureInfo.InvariantCulture);
    }

    private static int ConditionOf(string row) => GameConfigManager.Instance.CfgActivity[row]?.conditionCount ?? 0;
}
