/*
 * Holds the widgets of the single decompose window and, in RemoveAllListen, drops the click
 * listeners that DeComposeWin adds to its two buttons.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Decompose;

/// <summary>The single decompose window's view.</summary>
public sealed class DeComposeBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button DecomposeButton = null!;
    public Text GoldText = null!;
    public Text StuffText = null!;
    public Image MaterialImage = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        DecomposeButton.OnClick.RemoveAllListeners();
    }
}
