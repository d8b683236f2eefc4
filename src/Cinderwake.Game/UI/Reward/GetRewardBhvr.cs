/*
 * Holds the widgets GetRewardWin uses; RemoveAllListen takes its Hide listener off Get along with
 * any others.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class GetRewardBhvr : UIBehavior
{
    public Button? GetButton;
    public Text? Count1Text;
    public Text? Count2Text;
    public Text? Count3Text;
    public LoopScrollRect? ShopScroll;

    public override void RemoveAllListen() => GetButton?.OnClick.RemoveAllListeners();
}
