/*
 * Follows the first video shop reward from locked to paid: filling its video count swaps the
 * progress button for the claim button, and a tap on that pays the gold and leaves the grey one.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class VideoShopWindowTests : ScreenTest
{
    [Fact]
    public void AFinishedVideoUnlocksTheFirstReward_ItsClaimButtonPaysItOnce_AndAmountsReadInFull()
    {
        var window = Panels.GetWindow<VideoShopWin>()!;
        window.Show();
        Seconds(0.6f);
        var cell = window.View!.ShopVideoItemList[0];
        var row = GameConfigManager.Instance.CfgVedioShop.Get(1)!;
        Assert.Equal(AppConst.GoldId, row.rewards);
        Assert.Equal("X" + row.num, cell.NumText!.Value);
        Assert.True(cell.ProgressButton!.GameObject.ActiveSelf);
        Assert.Equal($"(0/{row.unlockValue})", cell.ProgressText!.Value);

        var shop = GameDB.Instance.PlayerVideoShopProxy;
        // Takes the target from the table, so the last call just reaches it.
        for (var i = 0; i < row.unlockValue; i++)
            shop.TestAddVideoNum();
        Frames(2);
        Assert.True(cell.GetButton!.GameObject.ActiveSelf);
        // Read right before the claim, so the sum checked later is the row's amount exactly and a
        // double payment would fail.
        var gold = GameDB.Instance.PlayerBaseProxy.Gold;
        TapOn(cell.GetButton);
        // The counter takes the gold as its flying coins land.
        Seconds(3f);
        Assert.Equal(gold + row.num, GameDB.Instance.PlayerBaseProxy.Gold);
        Assert.True(cell.GrayButton!.GameObject.ActiveSelf);
        Assert.False(cell.GetButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }
}
