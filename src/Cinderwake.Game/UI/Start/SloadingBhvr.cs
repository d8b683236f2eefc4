/*
 * Holds the spinner object that SloadingWin switches on and off.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

public sealed class SloadingBhvr : UIBehavior
{
    public GameObject? LoadingImgae;

    public override void RemoveAllListen() { }
}
