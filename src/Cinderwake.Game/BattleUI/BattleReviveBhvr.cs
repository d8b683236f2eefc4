/*
 * Holds the references through which the revive window wires its buttons, runs the countdown
 * display and fades its button groups; RemoveAllListen clears both buttons' click listeners,
 * whoever added them.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The revive offer's view: the video button under a radial countdown.</summary>
public sealed class BattleReviveBhvr : UIBehavior
{
    public Button ReviveBtn = null!;
    public CanvasGroup ReviveCanvasGroup = null!;
    public Image FillItem = null!;
    public Text TimeText = null!;
    public Button ReviveCancelBtn = null!;
    public CanvasGroup ReviveCancelCanvasGroup = null!;
    public Activity.ZanTingSliderItem? CorposeRewardsSlider;

    public override void RemoveAllListen()
    {
        ReviveBtn.OnClick.RemoveAllListeners();
        ReviveCancelBtn.OnClick.RemoveAllListeners();
    }
}
