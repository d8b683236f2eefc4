using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>The equipment box's drop-rate view: one line per quality.</summary>
public sealed class SupplyDropInfoBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public LoopScrollRect DropInfoScroll = null!;
    public Text DropInfoTitle = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
