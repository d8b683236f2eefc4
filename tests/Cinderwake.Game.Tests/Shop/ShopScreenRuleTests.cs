/*
 * Checks two calculations behind the shop screens without starting the game: the angle steps of
 * the lucky wheel's spin, and the price kind and discount of a gift. Both are called as static
 * members on plain values.
 */
using Cinderwake.Data.Configs;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Shop;

public sealed class ShopScreenRuleTests
{
    [Theory]
    [InlineData(0, 2880, 400, 430)]
    [InlineData(3, 3015, 420, 450)]
    [InlineData(7, 3195, 445, 475)]
    public void ASpinEndsExactlyOnItsItemInAboutSevenSeconds(int index, int target, int minTicks, int maxTicks)
    {
        // The wheel makes 2880 degrees of full turns and then 45 for each position: index 3 gives
        // 3 * 45 + 2880 = 3015.
        var goal = index * (int)LuckDrawWin.StepDegrees + LuckDrawWin.WholeTurns;
        Assert.Equal(target, goal);
        var degree = 0f;
        var ticks = 0;
        var largest = 0f;
        // The limit of 2000 ticks ends the loop if a step ever stops making progress.
        while (degree < goal && ticks < 2000)
        {
            var next = LuckDrawWin.NextDegree(degree, goal);
            largest = MathF.Max(largest, next - degree);
            degree = next;
            ticks++;
        }
        // The last step must land on the goal itself, with no float remainder.
        Assert.Equal(goal, degree);
        Assert.InRange(ticks, minTicks, maxTicks);
        Assert.InRange(largest, 39f, 39.3f);
    }

    [Theory]
    [InlineData(1001, 1, 100, 30, true, 3)]
    [InlineData(1001, 1, 60, 18, true, 3)]
    [InlineData(1001, 1, 100, 25, true, 2)]
    [InlineData(1001, 1, 0, 30, true, null)]
    [InlineData(1001, 0, 100, 30, false, 3)]
    [InlineData(1001, 2, 100, 30, false, 3)]
    [InlineData(1000, 1, 100, 30, false, 3)]
    public void TheDiamondPriceShowsExactlyForSaleKindOneButNeverForTheFirstGift_AndNoDiscountWithoutAFullPrice(
        int id,
        int sale,
        int original,
        int cost,
        bool diamonds,
        int? tenths
    )
    {
        var row = new GiftPackageData
        {
            id = id,
            supportForSale = sale,
            originalGems = original,
            gemsCosts = cost,
        };
        Assert.Equal(diamonds, GiftView.IsDiamondGift(row));
        // The discount is the cost in tenths of the full price: 18 of 60 gives 3, and 25 of 100
        // gives 2.
        Assert.Equal(tenths, GiftView.SaleTenths(row));
        if (tenths is null)
            Assert.Equal("", GiftView.SaleText(row));
    }
}
