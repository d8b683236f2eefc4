/*
 * Gathers the scene references of the compose window, passes tab changes on to whoever set
 * ActiveToggleAction, and drops the listeners of its buttons and tab toggles.
 */
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Compose;

/// <summary>The compose window's view.</summary>
public sealed class EquipComposeBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button BgCloseButton = null!;
    public EquipComposeBagView mEquipComposeBagView = null!;
    public EquipComposeView LargeEquipComposeViewNum3 = null!;
    public EquipComposeView LargeEquipComposeViewNum4 = null!;
    public EquipComposeView SmallEquipComposeViewNum3 = null!;
    public EquipComposeView SmallEquipComposeViewNum4 = null!;
    public Button ComposeButton = null!;
    public Button ComposeGrayButton = null!;
    public Button AutoComposeButton = null!;
    public Button DeComposeButton = null!;
    public Text ComposeTipText = null!;
    public Toggle[] TabToggles = [];
    public EquipBagViewItemType[] TabTypes = [];
    /// <summary>
    /// Set by the owner; while it is null, OnActiveToggle does nothing.
    /// </summary>
    public Action<int>? ActiveToggleAction;

    /// <summary>
    /// Lets a caller treat the four areas alike. The order is large with 3, large with 4, small
    /// with 3, small with 4, and each read builds a new array, so changing the result doesn't
    /// change the view.
    /// </summary>
    public EquipComposeView[] Areas =>
        [LargeEquipComposeViewNum3, LargeEquipComposeViewNum4, SmallEquipComposeViewNum3, SmallEquipComposeViewNum4];

    public void OnActiveToggle(int index) => ActiveToggleAction?.Invoke(index);

    /// <summary>
    /// A button or toggle added to this view needs its line here too, or its listeners outlive the
    /// cleanup.
    /// </summary>
    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        BgCloseButton.OnClick.RemoveAllListeners();
        ComposeButton.OnClick.RemoveAllListeners();
        ComposeGrayButton.OnClick.RemoveAllListeners();
        AutoComposeButton.OnClick.RemoveAllListeners();
        DeComposeButton.OnClick.RemoveAllListeners();
        foreach (var toggle in TabToggles)
            toggle.OnValueChanged.RemoveAllListeners();
    }
}
