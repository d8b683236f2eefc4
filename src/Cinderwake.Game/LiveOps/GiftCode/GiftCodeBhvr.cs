using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The gift-code window's view: the code field, the redeem button and the template's check text.</summary>
public sealed class GiftCodeBhvr : UIBehavior
{
    public GameObject? CBtn;
    public Button CloseButton = null!;
    public Button GetGiftButton = null!;
    public InputField InputField = null!;
    public Text Checktext = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        GetGiftButton.OnClick.RemoveAllListeners();
    }
}
