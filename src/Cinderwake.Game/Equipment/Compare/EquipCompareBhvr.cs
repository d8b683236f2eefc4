using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compare;

/// <summary>The compare window's view.</summary>
public sealed class EquipCompareBhvr : UIBehavior
{
    public SingleEquipCompareView SelectEquipCompareView = null!;
    public SingleEquipCompareView CurEquipCompareView = null!;
    public Button CloseButton = null!;
    public CanvasGroup RootCanvasGroup = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
