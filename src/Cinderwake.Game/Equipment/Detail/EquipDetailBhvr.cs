/*
 * Holds the scene references and layout measurements of the equipment detail window, with very
 * little logic of its own. EquipDetailWin uses them to slide the property column, size the window
 * and aim tutorial hands at buttons. The window's height is the sum of HeaderHeight, the mask's
 * current height and a footer that depends on which parts are active, so these measurements must
 * be kept in step with the scene layout. RemoveAllListen clears the click listeners of the
 * window's buttons.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>The equipment detail window's view.</summary>
public sealed class EquipDetailBhvr : UIBehavior
{
    /// <summary>
    /// Its transform is the rect that gets resized to the window's height, and its BlocksRaycasts
    /// is switched off while the column folds or unfolds, then back on when the mask's tween
    /// completes.
    /// </summary>
    public CanvasGroup RootGroup = null!;
    public Button CloseButton = null!;
    public Button BgCloseButton = null!;

    public Text NameText = null!;
    public Text LevelText = null!;
    public Text GradesText = null!;
    public EquipStarView EquipStar = null!;
    public Text QualityText = null!;
    public Text EquipTypeText = null!;
    public Text SubTypeText = null!;
    public EquipIconSizeFitter IconImage = null!;
    public Image QualityImage = null!;
    public GameObject CurEquipTag = null!;

    /// <summary>
    /// Its height sets how much of the column shows; each change, including every tween step, also
    /// recomputes the window's height.
    /// </summary>
    public RectTransform PropertyRectMask = null!;
    public RectTransform PropertyMoveRoot = null!;
    public RectTransform BasePropertyRoot = null!;
    /// <summary>
    /// Its height less the grid's top padding is the distance a fold moves the panels and shrinks
    /// the mask: 200 with a padding of 20 gives 180.
    /// </summary>
    public RectTransform BasePropertyContent = null!;
    public GridLayoutGroup BasePropertyContentGrid = null!;
    /// <summary>
    /// Set to 0 when a fold or an unfold starts, and back to 1 only once the unfolding is done, so
    /// the rows are not seen while they slide.
    /// </summary>
    public CanvasGroup BasePropertyContentGroup = null!;
    /// <summary>
    /// Folding drives Padding[2] from its present value to a negative inset, and unfolding brings
    /// it back to 0; Check has to follow each write for the new inset to be applied.
    /// </summary>
    public ContentSizeFitterForParent BasePropertyContentFitter = null!;
    public EquipDetailBasePropertyItemView AbilityPropertyView = null!;
    public List<EquipDetailBasePropertyItemView> BasePropertyItemViews = [];
    public EquipDetailAdditionPropertyView AdditionPropertyTemplate = null!;
    /// <summary>
    /// Its active state is also the record of the fold: IsFolded reads it, so switching this button
    /// on or off elsewhere changes what the window takes for folded.
    /// </summary>
    public Button UnfoldButton = null!;
    public Button FoldButton = null!;

    /// <summary>The combat-power flash: the first plays on a strengthening or a kept transformation, the second with it.</summary>
    public UiAnimator[] AbilityChangeAnimators = [];

    /// <summary>
    /// While this object is inactive the footer shrinks to the fixed look-only height, plus the
    /// cost row if that still shows.
    /// </summary>
    public CanvasGroup ButtonsRootCanvasGroup = null!;
    public GameObject InitButtonsRoot = null!;
    public GameObject TransformButtonsRoot = null!;
    public GameObject IsSaveTransofrmButtonsRoot = null!;
    public GameObject EquipTransformRoot = null!;
    /// <summary>
    /// The tutorial disables the layout group on this button's parent while the button is lifted
    /// out, so moving it to another parent changes which row is frozen.
    /// </summary>
    public Button LevelUpButton = null!;
    public Button FreeLevelUpButton = null!;
    public Button GoToTransformButton = null!;
    public Button EquipTransformBtn = null!;
    public Button BackInitButton = null!;
    public Button TransformButton = null!;
    public Button DontSaveTransformButton = null!;
    public Button SaveTransformButton = null!;
    public Button EquipButton = null!;
    public Button DecomposeButton = null!;
    public Button CompareButton = null!;
    public Button BatchButton = null!;
    public Button DontBatchButton = null!;

    /// <summary>The layout of the equip-and-transform row.</summary>
    public LayoutGroup EquipTransformGroup = null!;

    /// <summary>
    /// Shown for a worn piece only in the normal view. SpliceInitPropertyMask sets it before sizing
    /// the mask, because the window's height counts this row by its active state.
    /// </summary>
    public CanvasGroup BottomTipCanvasGroup = null!;
    public GameObject StrengthenCostRoot = null!;
    public Image StrenghtenCostStuffImage = null!;
    public Text StrengthenCostStuffText = null!;
    public Text StrengthenCostGoldText = null!;
    public GameObject CantStrengthenRoot = null!;
    public Button LevelUpButton2 = null!;
    public GameObject CantStrengthenCostGoldRoot = null!;
    public Text CantStrengthenCostGoldText = null!;
    public GameObject CantStrengthenLevelLowerRoot = null!;
    public GameObject CantStrengthenMaxRoot = null!;
    public GameObject TransformCostRoot = null!;
    public Image TransformCostStuffImage1 = null!;
    public Image TransformCostStuffImage2 = null!;
    public Image TransformCostStuffImage3 = null!;
    public Text TransformCurrentCountText = null!;
    public Text TransformCurrentNameText = null!;
    public GameObject CantTransformRoot = null!;
    public Button CantTransformButton = null!;
    public Image CantTransformCostIcon = null!;
    public GameObject SaveTransformTipRoot = null!;

    /// <summary>Bursts that replay each time they are switched on.</summary>
    public GameObject StrengthenEffect = null!;
    public GameObject TransformEffect = null!;
    public ShakeTransformS StrengthenShake = null!;
    public ShakeTransformS TransformShake = null!;

    /// <summary>The window's height above the property column and below it; the column's mask sets the rest.</summary>
    public float HeaderHeight;
    /// <summary>
    /// Includes BottomTipHeight, which is taken off when the cost row is hidden: with 200 here and
    /// 60 for the cost row, the footer is 200 with the row and 140 without it.
    /// </summary>
    public float FooterHeight;

    /// <summary>The part of the footer taken by the cost row.</summary>
    public float BottomTipHeight;

    /// <summary>Text colours by quality, for the name, the quality and the type.</summary>
    public Vector4[] QualityColours = [];

    /// <summary>
    /// The quality is used directly as a zero-based index. A negative one, or one past the end,
    /// gives a vector of ones instead of throwing: with five colours, 4 is the last that finds an
    /// entry.
    /// </summary>
    public Vector4 QualityColour(int quality) =>
        quality >= 0 && quality < QualityColours.Length ? QualityColours[quality] : Vector4.One;

    /// <summary>
    /// The buttons are listed by hand, so a new button field has to be added here too or its
    /// listeners outlive this call. An unassigned button throws and leaves those after it in the
    /// list uncleared.
    /// </summary>
    public override void RemoveAllListen()
    {
        foreach (
            var button in new[]
            {
                CloseButton,
                BgCloseButton,
                LevelUpButton,
                FreeLevelUpButton,
                LevelUpButton2,
                GoToTransformButton,
                EquipTransformBtn,
                BackInitButton,
                TransformButton,
                CantTransformButton,
                DontSaveTransformButton,
                SaveTransformButton,
                EquipButton,
                DecomposeButton,
                CompareButton,
                BatchButton,
                DontBatchButton,
                UnfoldButton,
                FoldButton,
            }
        )
            button.OnClick.RemoveAllListeners();
    }
}
