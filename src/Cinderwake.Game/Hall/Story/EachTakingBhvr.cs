using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The story dialogue's view: a speaker on each side, their typed lines and the tap area.</summary>
public sealed class EachTakingBhvr : UIBehavior
{
    public GameObject GOA = null!;
    public Text PersonAText = null!;
    public Text TalkAText = null!;
    public Image GetRole = null!;
    public GameObject GOB = null!;
    public Text PersonBText = null!;
    public Text TalkBText = null!;
    public Text TiShiAText = null!;
    public Button ClickButton = null!;

    public override void RemoveAllListen() => ClickButton.OnClick.RemoveAllListeners();
}
