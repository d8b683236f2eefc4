/*
 * Holds the box's buttons and text for its window, and drops every click listener through
 * RemoveAllListen.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public class MessageCloseBhvr : UIBehavior
{
    public Button? CloseButton;
    public Button? ConfirmButton;
    public Text? ConentText;

    public override void RemoveAllListen()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        ConfirmButton?.OnClick.RemoveAllListeners();
    }
}
