/*
 * Holds the widgets the compensation window fills; reward cells beyond the rewards owed receive
 * null.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class NewVersionCompensationBhvr : UIBehavior
{
    public Button? GetButton;
    public List<LoopItemBaseView> Rewards = [];
    public Text? Title;

    public override void RemoveAllListen() => GetButton?.OnClick.RemoveAllListeners();
}
