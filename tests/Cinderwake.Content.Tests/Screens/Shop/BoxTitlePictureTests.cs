using Cinderwake.Data;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

/// <summary>
/// The box-opening window's title picture shows the same box as the 3D box that falls under it: the picture of
/// the box's own kind, for every way a box is opened.
/// </summary>
public sealed class BoxTitlePictureTests : ScreenTest
{
    /// <summary>
    /// The task boxes take the title of the equipment box's cost row, as the window reads it, while their 3D box is
    /// the free or the material one: the one place where the title and the box differ, left as the rule reads.
    /// </summary>
    private static readonly ShopSupplyType[] ByTheCostRow = [ShopSupplyType.TaskFree, ShopSupplyType.TaskStuff];

    [Fact]
    public void EveryOpenedBoxIsTitledWithItsOwnKindsPicture()
    {
        var titles = GameConfigManager.Instance.CfgChestCost.Dic.Values;
        foreach (var type in Enum.GetValues<ShopSupplyType>())
        {
            if (ByTheCostRow.Contains(type) || (int)type == 0)
                continue;
            var chestType = PlayerShopSupplyProxy.GetChestCostTypeByShopSupplyType(type);
            var row = titles.FirstOrDefault(r => r.chestType == chestType);
            Assert.True(row is not null, $"{type} has no cost row to title it");
            var box = SupplyRewardWin.GetBoxTypeByShopSupplyType(type);
            Assert.True(
                row!.chestTitle == "icon/chest" + box,
                $"{type} opens box {box} under the title {row.chestTitle}"
            );
            Assert.NotNull(Engine.Resources.Assets.Load<Engine.UI.Sprite>(row.chestTitle));
        }
        Assert.Empty(Errors);
    }
}
