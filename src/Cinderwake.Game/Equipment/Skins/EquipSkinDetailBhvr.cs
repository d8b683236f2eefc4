/*
 * Holds the controls of the skin detail window, which EquipSkinDetailWin fills and listens to;
 * nothing here assigns them, so they must be set before the window uses them.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Skins;

/// <summary>The skin detail window's view.</summary>
public sealed class EquipSkinDetailBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Text NameText = null!;
    public EquipIconSizeFitter Icon = null!;
    public GameObject IsCurEquip = null!;
    public Text QualityText = null!;
    public Text EquipTypeText = null!;
    public Button EquipButton = null!;
    public Button UnequipButton = null!;
    public Image QualityIcon = null!;
    /// <summary>
    /// Each bonus has an object and a text, which the window passes together to SkinTexts.Bonus.
    /// </summary>
    public GameObject ExpAdd = null!;
    public Text ExpAddText = null!;
    public GameObject GoldAdd = null!;
    public Text GoldAddText = null!;
    public GameObject SkillAdd = null!;
    public Text SkillAddText = null!;
    public Text FragmentText = null!;
    public Slider FragmentSlider = null!;

    /// <summary>
    /// Covers the three buttons the window adds listeners to; a button added there belongs here
    /// too.
    /// </summary>
    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        EquipButton.OnClick.RemoveAllListeners();
        UnequipButton.OnClick.RemoveAllListeners();
    }
}
