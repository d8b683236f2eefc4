/*
 * Checks the perk rules of PlayerPerksProxy: the order of its list, when a step up is possible,
 * how levels raise properties and what is saved. The proxy builds its list from Record.PerkDataStr
 * and the perk tables, so several tests write that text and call Init again to begin from chosen
 * levels. Points come in through AddPerksPoint and are spent by ActiveOrLevelUpPerks, and
 * Serialize writes the list back to the record.
 */
using Cinderwake.Core;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.PlayerData;

public sealed class PerksTests : PlayerDataFixture
{
    public PerksTests()
    {
        // Perk 1 raises Attack (added), perk 2 HP (as a factor), perk 3 the idle income; two levels each but perk 2.
        UseTable(
            "CfgPerksId",
            Table([
                new
                {
                    id = 1,
                    propertyId = 1,
                    maxLevel = 2,
                    unlockPlayerLevel = new[] { 1, 3 },
                },
                new
                {
                    id = 2,
                    propertyId = 5,
                    maxLevel = 3,
                    unlockPlayerLevel = new[] { 1, 2, 4 },
                },
                new
                {
                    id = 3,
                    propertyId = 0,
                    maxLevel = 2,
                    unlockPlayerLevel = new[] { 2, 5 },
                },
            ])
        );
        // A row's id is a perk level, and perksId1 to perksId3 hold what each perk gains there.
        // Gains add up over the levels taken, while cost is the price of leaving the row's level
        // for the next.
        UseTable(
            "CfgPerksLevel",
            Table([
                new
                {
                    id = 1,
                    cost = 200,
                    perksId1 = 1f,
                    perksId2 = 0.05f,
                    perksId3 = 0.1f,
                    addAbility = 10,
                },
                new
                {
                    id = 2,
                    cost = 500,
                    perksId1 = 2f,
                    perksId2 = 0.05f,
                    perksId3 = 0.1f,
                    addAbility = 20,
                },
                new
                {
                    id = 3,
                    cost = 900,
                    perksId1 = 3f,
                    perksId2 = 0.1f,
                    perksId3 = 0.1f,
                    addAbility = 30,
                },
            ])
        );
        // effectType decides how a gain is applied: 1 adds the sum of gains to the property, 2
        // multiplies the property by one plus that sum.
        UseTable("CfgEquipmentProperty", Table([new { id = 1, effectType = 1 }, new { id = 5, effectType = 2 }]));
    }

    private static List<int> Ids(IEnumerable<int> perkIds) => [.. perkIds];

    /// <summary>
    /// Turns a text such as "2,2|3,0|1,2" into 2, 3, 1. Serialize overwrites the record's text, so
    /// a text written by a test must have gone through Init before this is called.
    /// </summary>
    private List<int> ListedIds()
    {
        // The list order is visible through the record text.
        Db.PlayerPerksProxy.Serialize();
        return [.. Record.PerkDataStr!.Split('|').Select(pair => int.Parse(pair.Split(',')[0]))];
    }

    [Fact]
    public void ANewPlayerHasEveryPerkAtLevelZero_AndSavesThemAll()
    {
        Begin();
        Assert.Equal(3, Db.PlayerPerksProxy.GetPerksCount());
        Db.PlayerPerksProxy.Serialize();
        Assert.Equal("1,0|2,0|3,0", Record.PerkDataStr);
        Assert.Equal(0f, Db.PlayerPerksProxy.GetFangZhiAddition());
    }

    [Fact]
    public void ASavedOrderIsKept_MissingPerksAreAppended_AndFinishedOnesMoveToTheEnd()
    {
        Begin();
        Record.PerkDataStr = "2,1|1,2";
        Db.PlayerPerksProxy.Init();
        // Perk 3 is missing from the text and joins at level 0. Perk 1 is already at its maximum
        // of 2, so it goes behind perk 3.
        Assert.Equal(Ids([2, 3, 1]), ListedIds());
        Db.PlayerPerksProxy.AddPerksPoint(1);
        Db.PlayerPerksProxy.ActiveOrLevelUpPerks(2);
        Assert.Equal(Ids([2, 3, 1]), ListedIds());
        Db.PlayerPerksProxy.AddPerksPoint(1);
        Db.PlayerPerksProxy.ActiveOrLevelUpPerks(2);
        // Perk 2 has reached its maximum of 3 and moves behind perk 3, but finished perks keep
        // their order among themselves, so it stays ahead of perk 1.
        Assert.Equal(Ids([3, 2, 1]), ListedIds());
        Assert.Equal(0, Record.PerkPoint);
        // Perk 2 at level 3 gives 10 + 20 + 30 and perk 1 at level 2 gives 10 + 20.
        Assert.Equal(60 + 30, Db.PlayerPerksProxy.GetPerksAddAbility());
    }

    [Fact]
    public void PointsTakeAnyCount_AndTheBalanceMayGoBelowZero()
    {
        Begin();
        var perks = Db.PlayerPerksProxy;
        perks.AddPerksPoint(2);
        perks.AddPerksPoint(-3);
        Assert.Equal(-1, perks.PerksPoint);
        Assert.Equal(-1, Record.PerkPoint);
        Assert.False(perks.GetCanUpPerks());
    }

    [Fact]
    public void AStepIsPossibleOnlyWithAPoint_TheUnlockLevel_AndTheGold()
    {
        Begin();
        var perks = Db.PlayerPerksProxy;
        Assert.False(perks.GetCanUpPerks());
        perks.AddPerksPoint(1);
        // The player has no gold yet, so this also shows that the step from level 0 costs nothing.
        Assert.True(perks.GetCanUpPerks());
        Record.PerkDataStr = "1,1|2,2|3,1";
        perks.Init();
        // Perk 1 waits for level 3, perk 2 for level 4 and perk 3 for level 5: nothing at level 1.
        Assert.False(perks.GetCanUpPerks());
        Db.PlayerBaseProxy.AddExp(300);
        // Level 4 opens perks 1 and 2, whose steps cost 200 and 500 gold; the level-ups paid 90.
        Assert.Equal(90m, Db.PlayerBaseProxy.RealGold);
        Assert.False(perks.GetCanUpPerks());
        // Brings the gold to exactly 200, the price of perk 1's next step: an equal balance is
        // enough.
        Db.PlayerBaseProxy.AddGold(110, false);
        Assert.True(perks.GetCanUpPerks());
    }

    [Fact]
    public void PerksRaiseTheirPropertyByAdditionOrFactor()
    {
        Begin();
        Record.PerkDataStr = "1,2|2,3|3,1";
        Db.PlayerPerksProxy.Init();
        var raised = Db.PlayerPerksProxy.AddPerksAddition(
            new Dictionary<EquipProperty, float>
            {
                [EquipProperty.Attack] = 10f,
                [EquipProperty.HP] = 10f,
                [EquipProperty.Defend] = 7f,
            }
        );
        Assert.Equal([EquipProperty.Attack, EquipProperty.HP, EquipProperty.Defend], raised.Keys);
        // Attack is 10 + 1 + 2, and HP is 10 × (1 + 0.05 + 0.05 + 0.1). No perk raises Defend, so
        // it passes through unchanged.
        Assert.Equal(13f, raised[EquipProperty.Attack], 4);
        Assert.Equal(12f, raised[EquipProperty.HP], 4);
        Assert.Equal(7f, raised[EquipProperty.Defend]);
        Assert.Equal(0.1f, Db.PlayerPerksProxy.GetFangZhiAddition(), 4);
        Assert.NotNull(Db.PlayerPerksProxy.GetPerksUnlockList(2));
        Assert.Equal(1, Db.PlayerPerksProxy.GetPerksLevelByProperty(EquipProperty.Attack)!.id);
    }

    [Fact]
    public void PointsSpentAndLevelsSurviveARestart()
    {
        Begin();
        var changes = Listen(EventName.EVENT_PERKS_DATA_CHANGE);
        Db.PlayerPerksProxy.AddPerksPoint(2);
        Db.PlayerPerksProxy.ActiveOrLevelUpPerks(3);
        // One event comes from the grant of points and one from the step up.
        Assert.Equal(2, changes.Count);
        Restart(Start);
        Assert.Equal(1, Db.PlayerPerksProxy.PerksPoint);
        Assert.Equal(1m, Db.PlayerPerksProxy.GetPerksLevel(3)!.value);
    }
}
