/*
 * Holds the scene references of the single-equipment page, which TuJianEquipWin fills with data
 * and wires to its click handlers. The only logic here drops the listeners of the close and enter
 * buttons.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment.Detail;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>The collection book's page for one equipment.</summary>
public sealed class TuJianEquipBhvr : UIBehavior
{
    public CanvasGroup RootGroup = null!;
    public Button CloseButton = null!;
    public Text NameText = null!;
    public Text LevelText = null!;
    public EquipStarView EquipStar = null!;
    public Text QualityText = null!;
    public Text EquipTypeText = null!;
    public Text SubTypeText = null!;
    public EquipIconSizeFitter IconImage = null!;
    public Image QualityImage = null!;
    public EquipDetailBasePropertyItemView[] BasePropertyRows = [];
    public Text[] WayTexts = [];
    public Button[] EnterButtons = [];
    /// <summary>
    /// TuJianEquipWin switches index 2 alone, the mark over the supply boxes, and only when the
    /// array has more than two entries.
    /// </summary>
    public GameObject[] DisableEnterRoots = [];
    public GameObject MagicTip = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        foreach (var button in EnterButtons)
            button.OnClick.RemoveAllListeners();
    }
}
