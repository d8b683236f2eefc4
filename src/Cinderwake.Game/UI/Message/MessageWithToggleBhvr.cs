/*
 * Holds the cancel and confirm buttons and the three texts of the purple-equipment confirmation,
 * and drops the buttons' click listeners on request.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class MessageWithToggleBhvr : UIBehavior
{
    public Button? CancleButton;
    public Button? ConfirmButton;
    public Text? TitleText;
    public Text? ButtonText;
    public Text? ContentText;

    public override void RemoveAllListen()
    {
        CancleButton?.OnClick.RemoveAllListeners();
        ConfirmButton?.OnClick.RemoveAllListeners();
    }
}
