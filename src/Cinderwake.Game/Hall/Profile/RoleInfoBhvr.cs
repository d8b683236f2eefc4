/*
 * Holds the profile's text fields, level slider and buttons for RoleInfoWin, which fills the texts
 * and slider on show; RemoveAllListen clears the three buttons' handlers that the window adds in
 * OnSetBehavior.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The profile's view.</summary>
public sealed class RoleInfoBhvr : UIBehavior
{
    public Text CharNameText = null!;
    public Text LevelText = null!;
    public Text ExpText = null!;
    public Slider LevelSlider = null!;
    public Text UidText = null!;
    public Button ChangeNameButton = null!;
    public Button EnterButton = null!;
    public Button CloseButton = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        ChangeNameButton.OnClick.RemoveAllListeners();
        EnterButton.OnClick.RemoveAllListeners();
    }
}
