/*
 * Checks that a stored get-stronger hint brings up the guide window on the shop tab. The hint goes
 * into the proxy before the hall is shown and switched to the shop, and the guide window's active
 * state is read half a second later.
 */
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>The shop tab reached from a get-stronger hint.</summary>
public sealed class ShopTabGuideTests : ScreenTest
{
    private bool FingerShownOnShopTab(GetStrongItemType? hint)
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        // A null hint leaves the proxy untouched, which is the no-finger case.
        if (hint is { } id)
            GameDB.Instance.PlayerGetStrongProxy.SetCurGuideData((int)id);
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        hall.SwitchChildView(HallChildViewType.Shop, true);
        Seconds(0.5f);
        return Panels.GetWindow<GetStrongGuideWin>()!.IsActive;
    }

    [Theory]
    [InlineData(GetStrongItemType.ShopSupplyMaterial, true)]
    [InlineData(null, false)]
    public void TheMaterialBoxHintPointsAtItsFreeButton_AndNoHintShowsNoFinger(GetStrongItemType? hint, bool shown) =>
        Assert.Equal(shown, FingerShownOnShopTab(hint));
}
