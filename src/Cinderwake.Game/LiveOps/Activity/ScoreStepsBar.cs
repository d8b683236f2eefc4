using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// A zombie battle's score against the event's four reward steps: a bar that gives each step a quarter, the step
/// icons lit once passed (highest step first in the list), each step's threshold under its marker, and the score.
/// The battle screen's bar and the revive offer's copy of it say differently which markers show and where the
/// score comes from.
/// </summary>
public abstract class ScoreStepsBar : Component
{
    public const string Row1 = "2014";
    public const string Row2 = "2013";
    public const string Row3 = "2012";
    public const string Row4 = "2011";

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

    /// <summary>Reads the four steps from the event's rows and writes each under its marker.</summary>
    public void GetLimitRewards()
    {
        Condition1 = ConditionOf(Row1);
        Condition2 = ConditionOf(Row2);
        Condition3 = ConditionOf(Row3);
        Condition4 = ConditionOf(Row4);
        Reward2Text.Value = StringUtil.ToNumberString(Condition1);
        Reward3Text.Value = StringUtil.ToNumberString(Condition2);
        Reward4Text.Value = StringUtil.ToNumberString(Condition3);
        Reward5Text.Value = StringUtil.ToNumberString(Condition4);
    }

    protected void SetMarkers(bool r2, bool r3, bool r4, bool r5)
    {
        Reward2.SetActive(r2);
        Reward3.SetActive(r3);
        Reward4.SetActive(r4);
        Reward5.SetActive(r5);
    }

    /// <summary>Fills the bar to the score, lights the icons of the steps it has passed, and writes it.</summary>
    public void UpdateReward(int Num)
    {
        foreach (var icon in RewardsIcon)
            UITools.SetImageGray(icon, true);
        RewardsSlider.Value = SliderValue(Num, Condition1, Condition2, Condition3, Condition4);
        InitRewardsIcon(Num);
        TodayMostScoreText.Value = LogicUtil.IntToString(Num);
    }

    /// <summary>Takes the grey off the icons of the steps the score has reached.</summary>
    public void InitRewardsIcon(int Score)
    {
        var lit =
            Score >= Condition4 ? 4
            : Score >= Condition3 ? 3
            : Score >= Condition2 ? 2
            : Score >= Condition1 ? 1
            : 0;
        for (var i = 0; i < lit && 3 - i < RewardsIcon.Count; i++)
            UITools.SetImageGray(RewardsIcon[3 - i], false);
    }

    /// <summary>Each threshold takes a quarter of the bar.</summary>
    public static float SliderValue(int num, int c1, int c2, int c3, int c4)
    {
        if (num <= c1)
            return c1 > 0 ? num / (4f * c1) : 0.25f;
        if (num <= c2)
            return 0.25f + (num - c1) / (4f * (c2 - c1));
        if (num <= c3)
            return 0.5f + (num - c2) / (4f * (c3 - c2));
        if (num <= c4)
            return 0.75f + (num - c3) / (4f * (c4 - c3));
        return 1f;
    }

    private static int ConditionOf(string row) => GameConfigManager.Instance.CfgActivity[row]?.conditionCount ?? 0;
}
