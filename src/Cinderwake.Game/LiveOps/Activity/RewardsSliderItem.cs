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
public sealed class RewardsSliderItem : Component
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
    public GameObject? Bar;
    public List<Image> RewardsIcon = [];

    public int CurrentGetScore;
    public int Condition1;
    public int Condition2;
    public int Condition3;
    public int Condition4;

    protected override void OnEnable()
    {
        Condition1 = ConditionOf(Row1);
        Condition2 = ConditionOf(Row2);
        Condition3 = ConditionOf(Row3);
        Condition4 = ConditionOf(Row4);
        RewardsShow();
        EventManger.Instance.Register(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, UpdateAddSocre);
    }

    protected override void Update()
    {
        UpdateReward(CurrentGetScore);
        TodayMostScoreText.Value = LogicUtil.IntToString(CurrentGetScore);
    }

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

    /// <summary>Markers for the thresholds the best has not reached; a best above them all hides the bar.</summary>
    public void RewardsShow()
    {
        var best = GameDB.Instance.PlayerActivityProxy.GetBestPoint(ActivityType.Zombie);
        Bar?.SetActive(true);
        if (best > Condition4)
        {
            Bar?.SetActive(false);
            SetMarkers(false, false, false, false);
        }
        else if (best >= Condition3 && best < Condition4)
            SetMarkers(false, false, false, true);
        else if (best >= Condition2 && best < Condition3)
            SetMarkers(false, false, true, true);
        else if (best >= Condition1 && best < Condition2)
            SetMarkers(false, true, true, true);
        else if (best < Condition1)
            SetMarkers(true, true, true, true);
        // A best exactly on the top threshold counts as above it: nothing is left to reach.
        else
        {
            Bar?.SetActive(false);
            SetMarkers(false, false, false, false);
        }
        GetLimitRewards();
    }

    private void SetMarkers(bool r2, bool r3, bool r4, bool r5)
    {
        Reward2.SetActive(r2);
        Reward3.SetActive(r3);
        Reward4.SetActive(r4);
        Reward5.SetActive(r5);
    }

    public void GetLimitRewards()
    {
        Reward2Text.Value = StringUtil.ToNumberString(Condition1);
        Reward3Text.Value = StringUtil.ToNumberString(Condition2);
        Reward4Text.Value = StringUtil.ToNumberString(Condition3);
        Reward5Text.Value = StringUtil.ToNumberString(Condition4);
    }

    public void UpdateReward(int Num)
    {
        foreach (var icon in RewardsIcon)
            UITools.SetImageGray(icon, true);
        RewardsSlider.Value = SliderValue(Num, Condition1, Condition2, Condition3, Condition4);
        InitRewardsIcon(Num);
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

    public void InitRewardsIcon(int Score)
    {
        var lit =
            Score >= Condition4 ? 4
            : Score >= Condition3 ? 3
            : Score >= Condition2 ? 2
            : Score >= Condition1 ? 1
            : 0;
        // Icons run from the highest threshold (0) to the lowest (3).
        for (var i = 0; i < lit && 3 - i < RewardsIcon.Count; i++)
            UITools.SetImageGray(RewardsIcon[3 - i], false);
    }

    private static int ConditionOf(string row) => GameConfigManager.Instance.CfgActivity[row]?.conditionCount ?? 0;
}
