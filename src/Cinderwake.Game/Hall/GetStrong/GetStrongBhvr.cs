/*
 * Holds the widgets of the advice list for GetStrongWin, which wires the buttons, tabs and scroll
 * list, while RemoveAllListen clears the button and tab handlers.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The get-stronger list's view: six advice tabs over one list.</summary>
public sealed class GetStrongBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button BgCloseButton = null!;
    public Toggle GetStrongToggle = null!;
    public Toggle GetEquipToggle = null!;
    public Toggle GetGoldToggle = null!;
    public Toggle GetDiamondToggle = null!;
    public Toggle GetMaterialToggle = null!;
    public Toggle GetLevelUpToggle = null!;
    public LoopScrollRect ItemScroll = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        BgCloseButton.OnClick.RemoveAllListeners();
        foreach (var toggle in Toggles())
            toggle.OnValueChanged.RemoveAllListeners();
    }

    /// <summary>
    /// The order must match TabTypes in GetStrongWin, which is passed to UITools.OnTabPicked beside
    /// this array: GetEquipToggle and GetStrongType.GetEquip both sit at index 1.
    /// </summary>
    public Toggle[] Toggles() =>
        [GetStrongToggle, GetEquipToggle, GetGoldToggle, GetDiamondToggle, GetMaterialToggle, GetLevelUpToggle];
}
