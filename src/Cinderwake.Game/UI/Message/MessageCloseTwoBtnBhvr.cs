/*
 * Holds the two buttons, their labels and the message text for the window, and drops the buttons'
 * click listeners on request.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class MessageCloseTwoBtnBhvr : UIBehavior
{
    public Button? CloseButton;
    public Button? ConfirmButton;
    public Text? ConentText;
    public Text? ConfirmText;
    public Text? CloseText;

    public override void RemoveAllListen()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        ConfirmButton?.OnClick.RemoveAllListeners();
    }
}
