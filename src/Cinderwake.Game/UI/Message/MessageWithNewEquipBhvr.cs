/*
 * Holds the two buttons and three texts that the new-equipment confirmation fills, and drops the
 * buttons' click listeners on request.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class MessageWithNewEquipBhvr : UIBehavior
{
    public Button? CloseButton;
    public Button? ConfirmButton;
    public Text? TitleText;
    public Text? ButtonText;
    public Text? MessageText;

    public override void RemoveAllListen()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        ConfirmButton?.OnClick.RemoveAllListeners();
    }
}
