/*
 * Exposes the close button to its window and drops the button's click listeners on request.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The modification rules page's view.</summary>
public sealed class EquipTransformDetailBhvr : UIBehavior
{
    public Button CloseButton = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
