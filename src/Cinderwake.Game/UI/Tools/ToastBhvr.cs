/*
 * Holds the label that ToastWin writes its text to.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class ToastBhvr : UIBehavior
{
    public Text? Text;

    public override void RemoveAllListen() { }
}
