/*
 * Holds the controls TryWeaponGuideWin fills for its fixed weapon.
 */
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Trial;

/// <summary>The first chapter's new-weapon guide view.</summary>
public sealed class TryWeaponGuideBhvr : UIBehavior
{
    public Button TryButton = null!;
    /// <summary>
    /// Plays the opening clip on show and the closing clip after a press; when null, both are
    /// skipped.
    /// </summary>
    public ClipAnimation? RootAnimation;
    public EquipIconSizeFitter IconImage = null!;
    public Text NameText = null!;
    public EquipStarView EquipStar = null!;
    public Text EquipTypeText = null!;
    public Text QualityText = null!;
    public Text SubTypeText = null!;
    public Image QualityImage = null!;
    /// <summary>
    /// Handed to the guide step together with the button and the icon.
    /// </summary>
    public RectTransform EquipRoot = null!;

    public override void RemoveAllListen() { }
}
