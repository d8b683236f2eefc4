/*
 * Holds the sign-in window's widget references, which SignNewWin fills and wires and
 * RemoveAllListen clears of their listeners.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The sign-in window's view: the seven day cells, the total and the three pairs of sign buttons.</summary>
public sealed class SignNewBhvr : UIBehavior
{
    public Button CloseButton = null!;
    /// <summary>
    /// A cell's position here is its zero-based day index: SignNewWin passes it to SetData.
    /// </summary>
    public List<SignNewItem> SignItemList = [];
    public Text AccumulateSignDaysText = null!;
    public Button SignDoubleButton = null!;
    public Button SignDoubleDisableButton = null!;
    public Button SignExtraButton = null!;
    public Button SignExtraDisableButton = null!;
    public Button SignSingleButton = null!;
    public Button SignSingleDisableButton = null!;

    /// <summary>
    /// Covers the same seven buttons that SignNewWin.OnSetBehavior adds listeners to, so a button
    /// wired there needs its line here too.
    /// </summary>
    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        SignDoubleButton.OnClick.RemoveAllListeners();
        SignDoubleDisableButton.OnClick.RemoveAllListeners();
        SignExtraButton.OnClick.RemoveAllListeners();
        SignExtraDisableButton.OnClick.RemoveAllListeners();
        SignSingleButton.OnClick.RemoveAllListeners();
        SignSingleDisableButton.OnClick.RemoveAllListeners();
    }
}
