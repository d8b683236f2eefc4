using System.Globalization;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>A list cell that only names its object after the place it holds: "Cell 0", "Cell 1" and on.</summary>
public sealed class SupplyRewardItem : LoopItemView
{
    public override void UpdateData(int index) =>
        GameObject.Name = "Cell " + index.ToString(CultureInfo.InvariantCulture);

    public override void OnActive() { }

    public override void OnSleep() { }
}
