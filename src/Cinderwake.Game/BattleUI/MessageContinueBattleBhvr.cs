/*
 * Holds the widgets that MessageContinueBattleWin fills and listens to; RemoveAllListen strips the
 * click listeners from its three buttons, including those the window added in OnSetBehavior.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>The view of the resume-battle question.</summary>
public sealed class MessageContinueBattleBhvr : UIBehavior
{
    public Button CloseButton = null!;
    public Button AbortButton = null!;
    public Button ContinueButton = null!;
    public Text ConentText = null!;

    public override void RemoveAllListen()
    {
        CloseButton.OnClick.RemoveAllListeners();
        AbortButton.OnClick.RemoveAllListeners();
        ContinueButton.OnClick.RemoveAllListeners();
    }
}
