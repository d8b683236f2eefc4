using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The box opening's view. Its own animator plays the window's open, result and close clips, whose events call
/// <see cref="OnAniChestRewardsResult"/>, <see cref="OnAniShowDouble"/> and <see cref="OnAniChestRewardsClose"/>.
/// </summary>
public sealed class SupplyRewardBhvr : UIBehavior
{
    public Button? CloseButton;
    public CanvasGroup? BgCloseCanvasGroup;
    public UiAnimator? Ani;
    public Image? TitleImage;
    public LoopScrollRect? Scroll;
    public Button? BoxButton;
    public CanvasGroup? BoxCanvasGroup;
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
    public ClipAnimation? DoubleAnimation;
    public GameObject? ExtraRewardRootObj;
    public GameObject? ExtraRewardPlusObj;
    public UiAnimator? ExtraRewardAni;
    public ShopSupplyRewardItemView? ExtraRewardItem;

    private SupplyRewardWin? Win =>
        PanelManager.Live.GetWindow<SupplyRewardWin>() is { } win && win.mUIRes == this ? win : null;

    public void OnAniChestRewardsOpen() { }

    /// <summary>The result clip's event: the merged list and the offers come up.</summary>
    public void OnAniChestRewardsResult() => Win?.ShowResultView();

    public void OnAniShowDouble() => Win?.ShowDouble();

    /// <summary>The close clip's event: the window hides.</summary>
    public void OnAniChestRewardsClose() => Win?.Hide();

    public override void RemoveAllListen()
    {
        CloseButton?.OnClick.RemoveAllListeners();
        BoxButton?.OnClick.RemoveAllListeners();
        BuyOnceButton?.OnClick.RemoveAllListeners();
        WatchOnceButton?.OnClick.RemoveAllListeners();
        WatchExtraButton?.OnClick.RemoveAllListeners();
    }
}
