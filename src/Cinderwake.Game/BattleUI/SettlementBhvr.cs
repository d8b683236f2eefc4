using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The settlement window's view; its animation calls <see cref="OnAni1"/> and <see cref="OnAni2"/>.</summary>
public sealed class SettlementBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public LoopScrollRect RewardScrollRect = null!;
    public Text StageText = null!;
    public CanvasGroup NewRecordCanvasGroup = null!;
    public Slider LevelSlider = null!;
    public Text LevelText = null!;
    public Text? HighStageText;
    public Text ChapterTitelText = null!;
    public Text ChapterText = null!;
    public Text StepOverText = null!;
    public UiAnimator Ani = null!;
    public MultipleButton? MultipleButton;
    public GameObject ExpAddInfoObj = null!;
    public Text ExpAddInfoText = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();

    /// <summary>The "LevelFinish" animation's event: the experience bar starts.</summary>
    public void OnAni1() => PanelManager.Live.GetWindow<SettlementWin>()?.ShowSliderAni();

    /// <summary>The "LevelFinish02" animation's event: the window may be closed.</summary>
    public void OnAni2()
    {
        if (PanelManager.Live.GetWindow<SettlementWin>() is { } win)
            win.mCanTouch = true;
    }
}
