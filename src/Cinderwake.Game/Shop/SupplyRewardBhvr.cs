using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

public sealed class SupplyRewardBhvr : UIBehavior
{
    public Button? CloseButton;
    public LoopScrollRect? Scroll;
    public Button? BoxButton;
    public CanvasGroup? BoxCanvasGroup;
    public Transform? BoxTransform;
    public Image? BoxImage;
    public CameraPicture? BoxModel;
    public Text? SupplyItemNumText;
    public CanvasGroup? ScrollCanvasGroup;
    public Transform? ItemGameObject;
    public SupplyShowBigItem? ShowPropItem;
    public SupplyShowBigWeapon? ShowEquipItem;
    public Button? BuyOnceButton;
    public Text? BuyOncePriceText;
    public Text? BuyOnceOldPriceText;
    public Button? WatchOnceButton;
    public Button? WatchExtraButton;
    public Text? TouchText;
    public Text? TitleText;
    public GameObject? DoubleObj;
    public GameObject? ExtraRewardRootObj;
    public GameObject? ExtraRewardPlusObj;
    public UiAnimator? ExtraRewardAni;
    public ShopSupplyRewardItemView? ExtraRewardItem;

    public override void RemoveAllListen()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        BoxButton?.OnClick.RemoveAllListeners();
        BuyOnceButton?.OnClick.RemoveAllListeners();
        WatchOnceButton?.OnClick.RemoveAllListeners();
        WatchExtraButton?.OnClick.RemoveAllListeners();
    }
}
