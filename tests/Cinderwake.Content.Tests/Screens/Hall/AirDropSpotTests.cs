using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class AirDropSpotTests : ScreenTest
{
    [Fact]
    public void TheAirDropStaysAwayFromTheShopAndIdleTabs_AndFliesOverTheOthers()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Seconds(0.5f);
        var box = ((HallBhvr)hall.Behavior!).SupplyFlyBox!;
        Assert.True(box.ActiveInHierarchy);

        foreach (
            var (tab, shown) in new[]
            {
                (HallChildViewType.Equip, true),
                (HallChildViewType.Shop, false),
                (HallChildViewType.Perks, true),
                (HallChildViewType.Task, false),
                (HallChildViewType.Chapter, true),
            }
        )
        {
            hall.SwitchChildView(tab, true);
            Frames(3);
            Assert.True(box.ActiveInHierarchy == shown, $"the air-drop on the {tab} tab");
        }
        Assert.Empty(Errors);
    }
}
