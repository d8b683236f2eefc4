/*
 * Puts the localised multiple label into one roulette cell each time the list updates it; data
 * that is not an int leaves the previous text standing.
 */
using Cinderwake.Core;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>One multiple of the roulette's column ("x3").</summary>
public sealed class MultipleTextItem : LoopItemView
{
    public Text? MultipleText;

    public override void UpdateData(int index)
    {
        if (MultipleText is not null && GetData() is int multiple)
            MultipleText.Value = MultipleButton.MultipleLabel(multiple);
    }

    public override void OnActive() { }

    public override void OnSleep() { }
}
