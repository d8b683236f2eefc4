/*
 * Holds the controls that SkinRewardWin fills through SkinTexts.Header, and the close button,
 * whose listeners RemoveAllListen drops after the window has added its own in OnSetBehavior.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>The view of a skin shown as a reward.</summary>
public sealed class SkinRewardBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Text NameText = null!;
    public EquipIconSizeFitter Icon = null!;
    public GameObject IsCurEquip = null!;
    public Text QualityText = null!;
    public Text EquipTypeText = null!;
    public Image QualityIcon = null!;

    public override void RemoveAllListen() => CloseButton.OnClick.RemoveAllListeners();
}
