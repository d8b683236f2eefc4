/*
 * Keeps gain and loss in separate texts, of which AbilityChangeTipWin fills at most one.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Equipment.Tip;

/// <summary>The combat-power tip's view.</summary>
public sealed class AbilityChangeTipBhvr : UIBehavior
{
    public Text AbilityText = null!;
    public Text AddText = null!;
    public Text CutText = null!;

    public override void RemoveAllListen() { }
}
