using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens.Shop;

public sealed class WheelAndDropRateTests : ScreenTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(7)]
    public void ASpinStopsWithItsCellUnderThePointer(int index)
    {
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        wheel.StartAnimal(index);
        Assert.False(wheel.IsCanTouch);
        for (var i = 0; i < 900 && wheel.IsSpinning; i++)
            World.Frame();
        Assert.False(wheel.IsSpinning);
        var cells = wheel.View!.LuckyDarwItemList;
        var top = cells.OrderByDescending(c => c.Transform.Position.Y).First();
        Assert.Same(cells[index], top);
        Assert.InRange(top.Transform.Position.X - wheel.View.LuckyDarwTableTransform.Position.X, -1f, 1f);
        Assert.True(wheel.IsCanTouch);
    }

    [Fact]
    public void ARefreshDuringASpinKeepsTheDrawLocked()
    {
        var wheel = Panels.GetWindow<LuckDrawWin>()!;
        wheel.Show();
        Frames(3);
        wheel.StartAnimal(2);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_LUCKDRAW_VIEW);
        Assert.False(wheel.IsCanTouch);
        Assert.False(wheel.View!.DarwButton.GameObject.ActiveSelf);
        wheel.OnClickCloseButton();
        Frames(2);
        Assert.True(wheel.IsActive);
    }

    [Fact]
    public void AMaterialListOfABoxWithoutPlainRewardsIsEmpty()
    {
        var list = Panels.GetWindow<SupplyMaterialDropInfoWin>()!;
        list.ShowByType(ShopSupplyType.Drop);
        Frames(3);
        Assert.True(list.IsActive);
        Assert.Empty(list.ChestIdList);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheEquipmentBoxesLinesRunBestFirstAndTheirSharesAddUp()
    {
        var rates = Panels.GetWindow<SupplyDropInfoWin>()!;
        rates.ShowByType(ShopSupplyType.Super);
        Frames(3);
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        var shares = rates.QualityList.Sum(q => supply.GetQualityProbability(ShopSupplyType.Super, q));
        Assert.InRange(shares, 0.999, 1.001);
        var first = (PlayerShopSupplyProxy.ProbabilityInfo)rates.OnGetItemData(0)!;
        Assert.Equal(rates.QualityList[^1], first.quality);
    }

    [Fact]
    public void AnItemOnTwoRowsOfABoxIsShownOnce()
    {
        var supply = GameDB.Instance.PlayerShopSupplyProxy;
        var lines = supply.GetProbabilityDicByType(ShopSupplyType.Legend).Values;
        var rows = lines.SelectMany(l => l.ChestIdList).Select(id => GameConfigManager.Instance.CfgChest.Get(id)!);
        var twice = rows.GroupBy(r => r.itemID).First(g => g.Count() > 1).Key;
        var line = lines.First(l =>
            l.ChestIdList.Any(id => GameConfigManager.Instance.CfgChest.Get(id)!.itemID == twice)
        );
        var shown = DropInfoItemListView.DistinctRewards(line.ChestIdList).Select(r => r.id).ToList();
        Assert.Single(shown, id => id == twice);
        Assert.Equal(shown.Distinct().Count(), shown.Count);
    }
}
