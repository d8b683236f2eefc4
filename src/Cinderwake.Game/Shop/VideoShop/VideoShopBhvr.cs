using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The video shop's view: one cell per reward, the day's video count and the title.</summary>
public sealed class VideoShopBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public List<ShopVideoItemView> ShopVideoItemList = [];
    public Text VideoNumText = null!;
    public Text TitleText = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
