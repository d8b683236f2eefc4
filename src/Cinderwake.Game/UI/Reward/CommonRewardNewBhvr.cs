/*
 * Holds the Get button, the anchor that cards are parented to, and the two card templates that
 * CommonRewardNewWin clones.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Shop;

namespace Cinderwake.UI;

public sealed class CommonRewardNewBhvr : UIBehavior
{
    public Button? GetButton;
    public Transform? RewardPosTransform;
    public SupplyShowBigItem? ShowPropItem;
    public SupplyShowBigWeapon? ShowEquipItem;

    public override void RemoveAllListen() => GetButton?.OnClick.RemoveAllListeners();
}
