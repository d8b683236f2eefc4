/*
 * Holds the scene references that SpringFestivalWin fills, shows and hides; its one piece of
 * behaviour is dropping the click handlers of its buttons.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The activity window's view: scores, the step list, the play buttons and the activity's pictures.</summary>
public sealed class SpringFestivalBhvr : UIBehavior
{
    public Text MostRecord = null!;
    public NumberRoll CurrentRewards = null!;
    public LoopScrollRect List = null!;
    public Text FreeTimes = null!;
    public Button CloseButton = null!;
    public Button ChallengeButton = null!;
    public Button StartChallengeButton = null!;
    public GameObject LimitButton = null!;
    public Image BgImage = null!;
    public Text TitleText = null!;
    public Image MaxScoreIcon = null!;
    public Image TodayScoreIcon = null!;
    public GameObject SpringFestivalScore = null!;
    public GameObject CorposeScore = null!;
    public Text CorposeButtonText = null!;
    public Text CorposeTodayMostScore = null!;

    /// <summary>
    /// Covers the three buttons that SpringFestivalWin.OnSetBehavior gives handlers to; another
    /// button wired there needs its own line here, or its handler stays attached.
    /// </summary>
    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        ChallengeButton.OnClick.RemoveAllListeners();
        StartChallengeButton.OnClick.RemoveAllListeners();
    }
}
