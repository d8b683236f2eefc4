/*
 * Checks how the player's base proxy keeps gold, diamonds and experience, and which events it
 * raises. A test calls Begin, registers its listeners, changes an amount through the proxy, then
 * compares the proxy, the stored Record and the collected event arguments; a listener added after
 * the change would miss its event. Gold and diamonds each have a held amount (RealGold,
 * RealDiamond) and a shown one (Gold, Diamond), which differ while a follow-up grant is on its
 * way. The experience tests rely on levels that take 100 points each, with level 10 as the top.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.PlayerData;

public sealed class BaseCurrencyTests : PlayerDataFixture
{
    /// <summary>
    /// Fractions are cut, not rounded: 2.7 gives 2. A grant of 0.5 adds nothing but still raises
    /// its event, with 0.
    /// </summary>
    [Theory]
    [InlineData("0.5", "0", "0")]
    [InlineData("2.7", "2", "2")]
    [InlineData("40", "40", "40")]
    public void GoldIsGrantedInWholeUnits(string grant, string held, string reported)
    {
        Begin();
        var gold = Listen(EventName.EVENT_GAME_MAIN_GOLD);
        Db.PlayerBaseProxy.AddGold(decimal.Parse(grant), false);
        Assert.Equal(decimal.Parse(held), Db.PlayerBaseProxy.Gold);
        Assert.Equal(held, Record.GoldStr);
        Assert.Equal([decimal.Parse(reported), true], Assert.Single(gold));
    }

    [Fact]
    public void SpendingMoreThanIsHeldLeavesZero_ForGoldAndDiamonds()
    {
        Begin();
        var gold = Listen(EventName.EVENT_GAME_MAIN_GOLD);
        var baseProxy = Db.PlayerBaseProxy;
        baseProxy.AddGold(30, false);
        baseProxy.CostGold(100);
        Assert.Equal(0m, baseProxy.Gold);
        // The event carries the 100 asked for, not the 30 that was there to take.
        Assert.Equal([100m, false], gold[^1]);
        baseProxy.AddDiamond(3, false);
        baseProxy.CostDiamond(10);
        Assert.Equal(0ul, baseProxy.RealDiamond);
        // TotalGold still holds the 30 granted, so spending does not lower it.
        Assert.Equal(30m, baseProxy.TotalGold);
    }

    [Fact]
    public void GoldStopsAtTheDecimalMaximum()
    {
        Begin();
        // The proxy takes its gold from the record in Init, so the record is changed between
        // Uninit and Init.
        Db.PlayerBaseProxy.Uninit();
        Record.GoldStr = (decimal.MaxValue - 10).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Db.PlayerBaseProxy.Init();
        var gold = Listen(EventName.EVENT_GAME_MAIN_GOLD);
        Db.PlayerBaseProxy.AddGold(50, false);
        // Only 10 fits below the maximum, and a plain decimal addition of 50 would throw. The
        // event still reports 50, and the next grant, with no room left, raises none.
        Assert.Equal(decimal.MaxValue, Db.PlayerBaseProxy.RealGold);
        Assert.Equal([50m, true], Assert.Single(gold));
        Db.PlayerBaseProxy.AddGold(50, false);
        Assert.Single(gold);
    }

    [Fact]
    public void FollowUpAmountsAreHeldAtOnceButShownOnArrival_AndNeverShowBelowZero()
    {
        Begin();
        var baseProxy = Db.PlayerBaseProxy;
        var gold = Listen(EventName.EVENT_GAME_MAIN_GOLD);
        // With true the gold can be spent at once, but Gold stays at 0 and no event comes until
        // ShowFollowUpGold.
        baseProxy.AddGold(100, true);
        Assert.Empty(gold);
        Assert.Equal(0m, baseProxy.Gold);
        Assert.True(baseProxy.CanCostGold(100));
        baseProxy.ShowFollowUpGold(100);
        Assert.Equal([100m, true], Assert.Single(gold));
        Assert.Equal(baseProxy.RealGold, baseProxy.Gold);

        // Diamonds spent while their icons are still flying must not wrap the shown count.
        baseProxy.AddDiamond(20, true);
        // Five are held while 20 are still to be shown, and 5 - 20 would wrap in an unsigned type,
        // so 0 is shown. The arrival of 50, more than the 20 under way, must likewise stop at 0.
        baseProxy.CostDiamond(15);
        Assert.Equal(0ul, baseProxy.Diamond);
        baseProxy.ShowFollowUpDiamond(50);
        Assert.Equal(0ul, baseProxy.DiamondTemp);
        Assert.Equal(5ul, baseProxy.Diamond);
    }

    [Fact]
    public void ExperienceAcrossThreeLevelsPaysEachLevelInOrderAndRaisesOneLevelUp()
    {
        Begin();
        var order = new List<string>();
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_GOLD, a => order.Add("gold " + a[0]));
        EventManger.Instance.Register(EventName.EVENT_GAME_LEVEL_UP, a => order.Add("level " + a[0] + "<-" + a[1]));
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_EXP, _ => order.Add("exp"));
        // Three levels of 100 leave 50.5 in level 4. Each level pays its own gold and diamonds,
        // while the level event comes once, with the new level before the old.
        Db.PlayerBaseProxy.AddExp(350.5m);
        Assert.Equal(["gold 20", "gold 30", "gold 40", "level 4<-1", "exp"], order);
        Assert.Equal(4u, Db.PlayerBaseProxy.Level);
        Assert.Equal(50.5m, Db.PlayerBaseProxy.CurrentLevelExp);
        Assert.Equal(100m, Db.PlayerBaseProxy.LevelUpNeedExp);
        Assert.Equal(2m + 3 + 4, Db.PlayerBaseProxy.RealDiamond);
        Assert.Equal(3, Db.PlayerPerksProxy.PerksPoint);
        // Level rewards may lift energy above the recovery cap.
        Assert.Equal(28, Db.PlayerBaseProxy.Energy);
    }

    [Fact]
    public void TheTopLevelTakesNoMoreExperience()
    {
        Begin();
        // Level 10 is reached at 900. The 50 beyond it do not show as progress, and later grants
        // raise no event.
        Db.PlayerBaseProxy.AddExp(950);
        Assert.True(Db.PlayerBaseProxy.IsAchieveMaxLevel);
        Assert.Equal(10u, Db.PlayerBaseProxy.Level);
        var exp = Listen(EventName.EVENT_GAME_MAIN_EXP);
        Db.PlayerBaseProxy.AddExp(10);
        Assert.Empty(exp);
        Assert.Equal(0m, Db.PlayerBaseProxy.LevelUpNeedExp);
        Assert.Equal(0m, Db.PlayerBaseProxy.CurrentLevelExp);
    }

    [Fact]
    public void AStoredLevelThatDisagreesWithTheExperienceIsCorrectedAtStartWithoutRewards()
    {
        Begin();
        // 250 points mean level 3, with 50 points into it. Zero gold afterwards shows that the
        // correction did not pay for levels 2 and 3.
        Record.CharExpStr = "250";
        Record.CharLevel = 1;
        Restart(Start);
        Assert.Equal(3u, Db.PlayerBaseProxy.Level);
        Assert.Equal(0m, Db.PlayerBaseProxy.RealGold);
    }

    [Fact]
    public void CompensationChecksMarkPlayersWhoNeverQualify()
    {
        Begin();
        Db.PlayerBaseProxy.AddExp(850);
        Assert.Equal(9u, Db.PlayerBaseProxy.Level);
        // At level 9 the check answers no and stores its mark, and reaching level 10 later does
        // not turn that answer into yes.
        Assert.False(Db.PlayerBaseProxy.IsHaveNewVersionCompensation());
        Assert.Equal("1", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsGetNewVersionCompensation));
        // The total of 950 gives level 10. The 6 points owed are one extra for each of the levels
        // 5 to 10.
        Db.PlayerBaseProxy.AddExp(100);
        Assert.False(Db.PlayerBaseProxy.IsHaveNewVersionCompensation());
        // At level 10 the newer perk rules owe 6 points (2 instead of 1 from level 5 on).
        Assert.True(Db.PlayerBaseProxy.IsHaveNewVersionCompensation1());
    }
}
