/*
 * Holds the widget references of the collection book window, passes toggle changes on to whoever
 * set ActiveToggleAction, and clears the listeners of its buttons and toggles.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Book;

/// <summary>The collection book's view.</summary>
public sealed class TuJianBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button RuleButton = null!;
    public Button ShowRoleButton = null!;
    public Button ShowEquipmentButton = null!;
    public Button ResetRoleButton = null!;
    public GameObject ResetRoot = null!;
    public GameObject ResetDisableButton = null!;
    public Slider CollectionSlider = null!;
    public Text CollectionText = null!;
    public TuJianBagView BagView = null!;
    public CameraPicture? Role3DPicture;
    public Toggle[] GroupToggles = [];
    public EquipBagViewItemType[] GroupTypes = [];
    public Action<int>? ActiveToggleAction;

    /// <summary>
    /// Does nothing while no action is set.
    /// </summary>
    public void OnActiveToggle(int index) => ActiveToggleAction?.Invoke(index);

    public override void RemoveAllListen()
    {
        // A button added to this view must join this list, or its click listeners stay after the
        // call. The five buttons must be assigned by then, as none is checked for null.
        foreach (var button in new[] { CloseButton, RuleButton, ShowRoleButton, ShowEquipmentButton, ResetRoleButton })
            button.OnClick.RemoveAllListeners();
        foreach (var toggle in GroupToggles)
            toggle.OnValueChanged.RemoveAllListeners();
    }
}
