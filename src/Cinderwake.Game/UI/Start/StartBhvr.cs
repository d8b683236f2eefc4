/*
 * Holds the start screen's widgets for StartWin, which fills them and wires the tip buttons. Each
 * reference may be null, and RemoveAllListen clears only the two tip buttons' clicks.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class StartBhvr : UIBehavior
{
    public GameObject? TipBox;
    public Slider? LoadingSlider;
    public Text? LoadingText;
    public Button? TipButton;
    public Button? TipButton2;
    public Text? TipText;
    public Text? TipButton1Text;
    public Text? TipButton2Text;
    public Text? Version;
    public CanvasGroup? GunCanvasGroup;

    public override void RemoveAllListen()
    {
        TipButton?.OnClick.RemoveAllListeners();
        TipButton2?.OnClick.RemoveAllListeners();
    }
}
