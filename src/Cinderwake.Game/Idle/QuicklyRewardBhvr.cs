/*
 * Holds the quick reward window's controls for QuicklyRewardWin, which attaches the button
 * handlers and fills in the bonus texts and title.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The quick reward window's view.</summary>
public sealed class QuicklyRewardBhvr : UIBehavior
{
    public Text TitleText = null!;
    public Text UpText = null!;
    public Text RecieveButtonText = null!;
    public Button CloseButton = null!;
    public Button RecieveButton = null!;
    public Text TuJianText = null!;
    public Text TianFuText = null!;
    public Text TuJianAddText = null!;
    public Text TianFuAddText = null!;
    public LoopScrollRect LoopVerticalScroll = null!;
    public Button DoubleButton = null!;

    /// <summary>
    /// Covers the three buttons SetBehavior listens to; a button added there needs a line here, or
    /// its handler stays attached.
    /// </summary>
    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        RecieveButton.OnClick.RemoveAllListeners();
        DoubleButton.OnClick.RemoveAllListeners();
    }
}
