/*
 * Holds the widgets of the batch decompose window and removes the listeners of its two buttons and
 * its quality toggles.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Decompose;

/// <summary>The batch decompose window's view.</summary>
public sealed class DecomposeBatchBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button DecomposeButton = null!;
    public GameObject IsDecomposeButton = null!;
    public LoopScrollRect BagScrollRect = null!;
    public LoopScrollRect ResultScrollRect = null!;
    public Toggle GreenToggle = null!;
    public Toggle BlueToggle = null!;
    public Toggle PurpleToggle = null!;
    public Toggle OrangeToggle = null!;
    public Toggle DrakRedToggle = null!;
    public Text TitleText = null!;
    public Text UpListText = null!;
    public Text DownText = null!;
    public Text ButtonText = null!;

    /// <summary>
    /// The order matters: DecomposeBatchWin1 reads position i as quality i + 1, so GreenToggle
    /// stands for 1 and DrakRedToggle for 5. Reordering would preselect the wrong pieces.
    /// </summary>
    public Toggle[] QualityToggles => [GreenToggle, BlueToggle, PurpleToggle, OrangeToggle, DrakRedToggle];

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        DecomposeButton.OnClick.RemoveAllListeners();
        foreach (var toggle in QualityToggles)
            toggle.OnValueChanged.RemoveAllListeners();
    }
}
