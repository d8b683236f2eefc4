/*
 * Checks the collection book, which counts the different equipment names a player has owned and
 * turns that count into a gold bonus. The constructor sets up the bonus levels and the chapter
 * each name comes from, and must do so before Begin starts the player. Pushing equipment then
 * updates the book without a further call, so the tests read it straight after each push.
 */
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class CollectionBookTests : EquipmentFixture
{
    public CollectionBookTests()
    {
        UseTable(
            "CfgEquipmentAtlas",
            Table([
                new
                {
                    // The level is reached at unlock names: 3 names give level 1 with 0.05, and 4
                    // names give level 2 with 0.1.
                    id = 1,
                    unlock = 3,
                    goldUp = 0.05f,
                },
                new
                {
                    id = 2,
                    unlock = 4,
                    goldUp = 0.1f,
                },
            ])
        );
        UseTable(
            "CfgAcquire",
            Table([
                new { id = 401, getTo = 1002 },
                new { id = 501, getTo = 1001 },
                new { id = 101, getTo = 1001 },
                new { id = 102, getTo = 1003 },
            ])
        );
        Begin();
    }

    private PlayerTuJianProxy Book => Db.PlayerTuJianProxy;

    [Fact]
    public void ANewPlayerHasTheTwoDefaultNamesAndNoBonusUntilTheFirstLevel()
    {
        Assert.Equal(7, Book.MaxCollectionCount);
        Assert.Equal(2, Book.CollctionCount);
        Assert.Equal(0, Book.AdditionLevel);
        Assert.Equal(0f, Book.GetCollectionAddition());
        // The best piece is the highest of the name's line, not the best one owned: the player has
        // just the green rifle here.
        Assert.Equal(BlueRifle, Book.GetItem(101)!.BestEquipId);
    }

    [Fact]
    public void OnlyTheFirstPieceOfANewNameCountsAndRaisesTheLevel()
    {
        // Neither push counts: the clothes are a skin, and the blue rifle shares its name with the
        // rifle already worn.
        Equip.PushEquip(Clothes, 1, null);
        Equip.PushEquip(BlueRifle, 1, null);
        Assert.Equal(2, Book.CollctionCount);
        Equip.PushEquip(Helmet, 1, null);
        Assert.Equal(3, Book.CollctionCount);
        Assert.Equal(0.05f, Book.GetCollectionAddition());
        Equip.PushEquip(BlueHelmet, 1, null);
        Assert.Equal(3, Book.CollctionCount);
        Equip.PushEquip(Vest, 1, null);
        Assert.Equal(2, Book.AdditionLevel);
        // The new level's bonus replaces the earlier one: 0.1, not 0.05 + 0.1.
        Assert.Equal(0.1f, Book.GetCollectionAddition());
    }

    [Fact]
    public void GroupsSortByChapterThenSlotAndTheDefaultSelectionIsTheWornGear()
    {
        var defend = Book.GetItemsByBagViewType(EquipBagViewItemType.Defend);
        // 501 comes from chapter entry 1001 and 401 from 1002, so the chapter outranks the smaller
        // name id.
        Assert.Equal([501, 401], defend.Select(e => e.NameId));
        var main = Book.GetItemsByBagViewType(EquipBagViewItemType.MainWeapon);
        Assert.Equal([101, 102], main.Select(e => e.NameId));
        Book.SetDefault();
        Assert.True(Book.GetItem(101)!.IsSelect);
        Assert.True(Book.GetItem(201)!.IsSelect);
        Assert.False(Book.GetItem(401)!.IsSelect);
    }
}
