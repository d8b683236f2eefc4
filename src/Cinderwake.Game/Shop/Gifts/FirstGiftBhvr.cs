/*
 * Holds the widget references of the gift window and can drop the buttons' listeners; FirstGiftWin
 * reaches them through its View cast, fills them in and attaches the click handlers.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The gift window's view.</summary>
public sealed class FirstGiftBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button VideoButton = null!;
    public Text TitleText = null!;
    public Image GiftIconImage = null!;
    public Text TimeText = null!;
    /// <summary>
    /// Template cell: the window switches it off, and GiftView.FillItems clones it under ItemPanel
    /// once per reward.
    /// </summary>
    public GiftItem GiftItemObj = null!;
    public Transform ItemPanel = null!;
    public GameObject LastTip = null!;
    public Button BuyButton = null!;
    public Text PreDiamondPriceText = null!;
    public Text DiamondPriceText = null!;
    public Text SaleText = null!;
    public GameObject FirstTipRoot = null!;
    public Text FirstTipText = null!;

    public override void RemoveAllListen()
    {
        VideoButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
        BuyButton.OnClick.RemoveAllListeners();
    }
}
