using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class AirDropSpotTests : ScreenTest
{
    [Fact]
    public void TheAirDropFliesOverTheBattleTabOnly_WhereNoListSitsUnderIt()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Seconds(0.5f);
        var box = ((HallBhvr)hall.Behavior!).SupplyFlyBox!;
        Assert.True(box.ActiveInHierarchy);

        foreach (var tab in new[] { HallChildViewType.Equip, HallChildViewType.Perks, HallChildViewType.Shop })
        {
            hall.SwitchChildView(tab, true);
            Frames(3);
            Assert.False(box.ActiveInHierarchy, $"the air-drop covers the {tab} tab");
        }

        hall.SwitchChildView(HallChildViewType.Chapter, true);
        Frames(3);
        Assert.True(box.ActiveInHierarchy);
        Assert.Empty(Errors);
    }
}
