/*
 * Gives ChangeNameWin its input field and two buttons; RemoveAllListen undoes the click handlers
 * that window adds in OnSetBehavior.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The rename dialog's view.</summary>
public sealed class ChangeNameBhvr : UIBehavior
{
    public InputField NameInput = null!;
    public Button ConfirmButton = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        ConfirmButton.OnClick.RemoveAllListeners();
    }
}
