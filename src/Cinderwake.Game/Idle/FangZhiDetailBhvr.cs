/*
 * Holds the energy window's text and close button for FangZhiDetailWin, and drops the button's
 * click handlers on request.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>The idle energy window's view.</summary>
public sealed class FangZhiDetailBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Text GymText = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
