/*
 * Holds the bar and hint label that LoadingWin drives; it wires no listeners.
 */
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

public sealed class LoadingBhvr : UIBehavior
{
    public Slider? LoadingSlider;
    public Text? LoadingText;

    public override void RemoveAllListen() { }
}
