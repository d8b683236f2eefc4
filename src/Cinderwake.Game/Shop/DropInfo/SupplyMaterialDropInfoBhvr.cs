using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The material box's drop list view: every reward side by side.</summary>
public sealed class SupplyMaterialDropInfoBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Text TitleText = null!;
    public LoopScrollRect DropInfoScroll = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
