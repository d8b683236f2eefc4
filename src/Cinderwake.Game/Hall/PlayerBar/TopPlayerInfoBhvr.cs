/*
 * Exposes the player bar's sub-view and four buttons as fields for its window, and strips the
 * click listeners from those buttons in RemoveAllListen, including ones added by other code;
 * PlayerBaseView is untouched there.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The top bar window's view: the player bar and its buttons.</summary>
public sealed class TopPlayerInfoBhvr : UIBehavior
{
    public PlayerBaseView PlayerBaseView = null!;
    public Button RolInfoButton = null!;
    public Button BuyGold = null!;
    public Button BuyDiamond = null!;
    public Button BuyEnergy = null!;

    public override void RemoveAllListen()
    {
        RolInfoButton.OnClick.RemoveAllListeners();
        BuyEnergy.OnClick.RemoveAllListeners();
        BuyGold.OnClick.RemoveAllListeners();
        BuyDiamond.OnClick.RemoveAllListeners();
    }
}
