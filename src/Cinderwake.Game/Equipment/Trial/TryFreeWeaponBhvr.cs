/*
 * Holds the controls TryFreeWeaponWin fills from the weapon on offer, and the two buttons whose
 * listeners RemoveAllListen drops.
 */
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Trial;

/// <summary>The weapon-trial offer's view.</summary>
public sealed class TryFreeWeaponBhvr : UIBehavior
{
    public EquipIconSizeFitter IconImage = null!;
    public Image ColorImage = null!;
    public Text NameText = null!;
    public EquipStarView EquipStar = null!;
    public Text RareText = null!;
    public Text TypeText = null!;
    public Text PosText = null!;
    public Button TryButton = null!;
    public Button CloseButton = null!;
    public Text WeaponAbilityText = null!;
    /// <summary>
    /// Shown when the offered weapon's ability exceeds that of the worn piece of its type, an empty
    /// slot counting as 0.
    /// </summary>
    public GameObject AbilityUpperTag = null!;
    /// <summary>
    /// May be null: the closing clip is then skipped, while the flight and the hiding go on.
    /// </summary>
    public ClipAnimation? RootAnimation;

    public override void RemoveAllListen()
    {
        TryButton.OnClick.RemoveAllListeners();
        CloseButton.OnClick.RemoveAllListeners();
    }
}
