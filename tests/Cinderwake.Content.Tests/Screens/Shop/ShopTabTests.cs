using Cinderwake.Core;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>The shop tab's page: a link lands at its section, and the hints at its edges follow the scroll.</summary>
public sealed class ShopTabTests : ScreenTest
{
    private readonly HallWin _hall;

    public ShopTabTests()
    {
        _hall = Panels.GetWindow<HallWin>()!;
        _hall.Show();
        Frames(3);
    }

    private HallShopView Tab => (HallShopView)_hall.GetChildView(HallChildViewType.Shop)!;

    private float Position => Tab.Scroll!.VerticalNormalizedPosition;

    [Fact]
    public void ALinkLandsAtItsSection_AndTheEdgeHintsFollowTheScroll()
    {
        _hall.ShowShopPage(ShopType.Gold);
        Frames(2);
        Assert.True(Position < 0.95f);
        Assert.True(Tab.TopTip!.ActiveSelf);
        Assert.Equal(1 - Position, Tab.TopTipBgCanvasGroup!.Alpha, 3);

        Tab.Scroll!.VerticalNormalizedPosition = 0f;
        Frames(1);
        Assert.False(Tab.BottomTip!.ActiveSelf);
        Assert.True(Tab.TopTip.ActiveSelf);

        Tab.Scroll!.VerticalNormalizedPosition = 1f;
        Frames(1);
        Assert.False(Tab.TopTip.ActiveSelf);
        Assert.True(Tab.BottomTip.ActiveSelf);
        Assert.Empty(Errors);
    }
}
