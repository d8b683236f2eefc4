/*
 * Holds the texts and close button of the idle bonus window; FangZhiMessageWin fills the texts and
 * adds the click handler that RemoveAllListen drops.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The idle bonus window's view.</summary>
public sealed class FangZhiMessageBhvr : UIBehavior
{
    public Text RecieveAddtionText = null!;
    public Text GoldEachTimeText = null!;
    public Text EnergyText = null!;
    public Text TuJianText = null!;
    public Text TianFuText = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
