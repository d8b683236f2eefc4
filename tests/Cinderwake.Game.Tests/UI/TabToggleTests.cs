/*
 * Checks how UITools.OnTabPicked pairs toggles with types by index when there are more toggles
 * than types.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class TabToggleTests : FreshGameTest
{
    [Fact]
    public void ATabTurnedOnPicksTheTypeAtItsPlace_AndATabWithoutATypeStaysUnwired()
    {
        var toggles = Enumerable
            .Range(0, 3)
            .Select(i => GameObject.New<RectTransform>("Tab" + i).AddComponent<Toggle>())
            .ToArray();
        var picked = new List<string>();
        UITools.OnTabPicked(toggles, ["gold", "diamond"], picked.Add);

        // Switching tab 1 off adds no pick, and tab 2 has no type at its index, so two picks
        // remain, in switching order.
        toggles[1].IsOn = true;
        toggles[1].IsOn = false;
        toggles[0].IsOn = true;
        toggles[2].IsOn = true;

        Assert.Equal(["diamond", "gold"], picked);
    }
}
