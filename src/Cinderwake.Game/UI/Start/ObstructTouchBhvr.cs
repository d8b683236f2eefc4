/*
 * Holds the catcher's button; RemoveAllListen drops the click listener ObstructTouchWin adds.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class ObstructTouchBhvr : UIBehavior
{
    public Button? BgButton;

    public override void RemoveAllListen() => BgButton?.OnClick.RemoveAllListeners();
}
