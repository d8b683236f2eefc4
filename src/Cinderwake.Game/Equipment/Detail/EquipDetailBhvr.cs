using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The equipment detail window's view.</summary>
public sealed class EquipDetailBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button BgCloseButton = null!;
    public Text NameText = null!;
    public Text LevelText = null!;
    public Text GradesText = null!;
    public EquipStarView EquipStar = null!;
    public Text QualityText = null!;
    public Text EquipTypeText = null!;
    public Image IconImage = null!;
    public Image QualityImage = null!;
    public GameObject CurEquipTag = null!;
    public Text AbilityText = null!;
    public Text AbilityNextText = null!;
    public EquipDetailPropertyRow[] BasePropertyItemViews = [];
    public Text[] TransformLineTexts = [];
    public GameObject InitButtonsRoot = null!;
    public GameObject EquipTransformRoot = null!;
    public Button LevelUpButton = null!;
    public Button EquipButton = null!;
    public Button DecomposeButton = null!;
    public Button CompareButton = null!;
    public CanvasGroup ContentGroup = null!;
    public GameObject StrengthenCostRoot = null!;
    public Image StrenghtenCostStuffImage = null!;
    public Text StrengthenCostStuffText = null!;
    public Text StrengthenCostGoldText = null!;
    public GameObject CantStrengthenRoot = null!;
    public GameObject CantStrengthenCostGoldRoot = null!;
    public Button? CantStrengthenButton;
    public Text CantStrengthenCostGoldText = null!;
    public GameObject CantStrengthenLevelLowerRoot = null!;
    public GameObject CantStrengthenMaxRoot = null!;

    public Button GoToTransformButton = null!;
    public GameObject TransformRoot = null!;
    public EquipTransformLineRow[] CurrentLineRows = [];
    public EquipTransformLineRow[] ResultLineRows = [];
    public GameObject TransformCostRoot = null!;
    public Image TransformCostStuffImage = null!;
    public Text TransformCurrentNameText = null!;
    public Text TransformCurrentCountText = null!;
    public Text TransformLockCountText = null!;
    public GameObject SaveTransformTipRoot = null!;
    public GameObject TransformButtonsRoot = null!;
    public GameObject IsSaveTransofrmButtonsRoot = null!;
    public Button TransformButton = null!;
    public GameObject CantTransformRoot = null!;
    public Button CantTransformButton = null!;
    public Button SaveTransformButton = null!;
    public Button DontSaveTransformButton = null!;
    public Button BackInitButton = null!;
    public ShakeTransformS? TransformShake;
    public ShakeTransformS? LockShake;

    /// <summary>Text colours by quality, for the name, the quality and the lines.</summary>
    public Vector4[] QualityColours = [];

    public Vector4 QualityColour(int quality) =>
        quality >= 0 && quality < QualityColours.Length ? QualityColours[quality] : Vector4.One;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        BgCloseButton.OnClick.RemoveAllListeners();
        LevelUpButton.OnClick.RemoveAllListeners();
        CantStrengthenButton?.OnClick.RemoveAllListeners();
        EquipButton.OnClick.RemoveAllListeners();
        DecomposeButton.OnClick.RemoveAllListeners();
        CompareButton.OnClick.RemoveAllListeners();
        foreach (
            var button in new[]
            {
                GoToTransformButton,
                TransformButton,
                CantTransformButton,
                SaveTransformButton,
                DontSaveTransformButton,
                BackInitButton,
            }
        )
            button.OnClick.RemoveAllListeners();
        foreach (var row in CurrentLineRows)
            row.LockButton?.OnClick.RemoveAllListeners();
    }
}
