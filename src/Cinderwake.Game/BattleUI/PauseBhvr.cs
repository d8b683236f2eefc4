using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The pause window's view: the run so far and the three buttons.</summary>
public sealed class PauseBhvr : UIBehavior
{
    public Button ContinueButton = null!;
    public Button ExitButton = null!;
    public Button ShakeButton = null!;
    public Text ShakeText = null!;
    public LoopScrollRect DropRewardScrollRect = null!;
    public LoopScrollRect SkillScrollRect = null!;

    /// <summary>The lines shown in the lists' places while they are empty.</summary>
    public GameObject? NoLootNote;
    public GameObject? NoSkillsNote;
    public Text AchieveStepText = null!;
    public Slider ExpSlider = null!;
    public Text BattleLevel = null!;

    public override void RemoveAllListen()
    {
        ContinueButton.OnClick.RemoveAllListeners();
        ExitButton.OnClick.RemoveAllListeners();
        ShakeButton.OnClick.RemoveAllListeners();
    }
}
