/*
 * Drives each upgrade or purchase row to the point where it has nothing left to give, then tries
 * to make it charge. The constructor fills the player's purse and presets some daily counters;
 * Open finishes one row and returns two sets of components. The theory asserts that the second set
 * is unseen, takes a Wallet snapshot, presses what is still pressable in the first set and
 * compares the snapshot again. Open itself spends and raises things, so it has to run before the
 * first snapshot.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Shop;

namespace Cinderwake.Tests.Screens;

/// <summary>
/// Every row that raises, unlocks or buys something, at its last step, in a rich player's game: none of its cost
/// shows, and pressing whatever it still offers spends nothing and raises nothing.
/// </summary>
public sealed class RowAtItsEndTests : ScreenTest
{
    /// <summary>
    /// Granted alike for gold, diamonds, tickets and materials, so that a press that spends nothing
    /// cannot be put down to an empty purse.
    /// </summary>
    private const int Rich = 1_000_000;

    public enum Row
    {
        PerkAtItsTopLevel,
        WornPieceAtItsTopStrengthen,
        AccessoryOfferSold,
        EnergyPackAtItsDailyLimit,
        FreeGoldPackAtItsDailyLimit,
        FreeDiamondsAtTheirDailyLimit,
        FreeBoxOpenedForTheDay,
    }

    /// <summary>
    /// The base constructor runs this callback after the tables have loaded and before GameDB.Init,
    /// so the energy and gold counters are already in the record when the player data starts. The
    /// body below runs later, when the proxies it grants through exist.
    /// </summary>
    public RowAtItsEndTests()
        : base(record =>
        {
            record.EnergyDailyBuyNum = "9|9|9";
            record.GoldDailyBuyNum = 9;
        })
    {
        var record = ClientDataManager.Instance.SimpleData!;
        record.CharLevel = 60;
        record.SupplyFreeDailyBuyNum = 9;
        LogicUtil.AddItem(AppConst.GoldId, Rich, "test");
        LogicUtil.AddItem(AppConst.DiamondId, Rich, "test");
        LogicUtil.AddItem(AppConst.PerksPoint, 500, "test");
        GameDB.Instance.PlayerShopAccessoryProxy.AddAccessoryTickets(Rich);
        // One material for each equipment type from 1 to 6, the same ids that Wallet counts. The
        // two ranges have to stay in step, or a spent material would go unnoticed.
        for (var type = 1; type <= 6; type++)
            LogicUtil.AddItem(LogicUtil.SpellStrengthenStuffId(0, (EquipType)type), Rich, "test");
    }

    private static GameDB DB => GameDB.Instance;

    /// <summary>What any purchase or raise would move.</summary>
    private static string Wallet()
    {
        var stuff = Enumerable
            .Range(1, 6)
            .Select(type =>
                DB.PlayerStuffProxy.GetStuffItem(LogicUtil.SpellStrengthenStuffId(0, (EquipType)type)).GetCount()
            );
        // Joining the values in a fixed order lets one equality check cover them all, and a
        // mismatch prints both states. A currency or level that is not listed here could change
        // without failing the test.
        return string.Join(
            " ",
            [
                DB.PlayerBaseProxy.mGold,
                DB.PlayerBaseProxy.Diamond,
                DB.PlayerBaseProxy.Energy,
                DB.PlayerPerksProxy.PerksPoint,
                DB.PlayerShopAccessoryProxy.AccessoryTickets,
                .. stuff.Select(count => (object)count),
                .. GameConfigManager.Instance.CfgPerksId.Dic.Values.Select(perk =>
                    (object)DB.PlayerPerksProxy.GetPerksLevel(perk.id)!.value
                ),
                DB.PlayerEquipProxy.GetCurrentEquipByType(EquipType.MainWeapon)!.mStrengthenCount,
            ]
        );
    }

    /// <summary>Drawn on the screen: active, not scaled away and under no transparent group.</summary>
    private static bool Seen(Component part)
    {
        if (!part.GameObject.ActiveInHierarchy)
            return false;
        // Starts at the part itself and climbs to the root, because a zero scale or a clear group
        // on an ancestor hides the part as well. Each group is judged alone: an alpha of 0.5
        // inside another of 0.5 still counts as seen.
        for (var at = part.Transform; at is not null; at = at.Parent)
        {
            if (at.LocalScale.X == 0 || at.LocalScale.Y == 0)
                return false;
            if (at.GetComponent<CanvasGroup>() is { Alpha: <= 0 })
                return false;
        }
        return true;
    }

    /// <summary>
    /// Goes through the toggle in the hall's bar by a pointer tap, so it fails when something
    /// covers the toggle. The waits are 30 and 36 frames at 60 a second. A tab other than Perks is
    /// taken to be the shop.
    /// </summary>
    private HallChildView ShowTab(HallChildViewType tab)
    {
        var hall = ShowHall();
        Seconds(0.5f);
        var bar = (HallBhvr)hall.Behavior!;
        TapOn(tab == HallChildViewType.Perks ? bar.PerksToggle : bar.ShopToggle);
        Seconds(0.6f);
        return hall.GetChildView(tab)!;
    }

    /// <summary>
    /// Opens the row at its last step: the row's parts, and the parts that would show its cost or offer another step.
    /// </summary>
    private (Component[] Parts, Component[] Gone) Open(Row row)
    {
        // Each case asserts that its row really is at the end before returning, so a setup that
        // misses the last step fails here instead of passing the later checks for the wrong
        // reason.
        switch (row)
        {
            case Row.PerkAtItsTopLevel:
            {
                // Every perk at its top, so that every row the list shows is one.
                var perks = DB.PlayerPerksProxy;
                // The inner loop ends only when every call raises the level by the time it reaches
                // maxLevel, so the points and gold granted in the constructor must be enough for
                // whatever the calls demand.
                foreach (var perk in GameConfigManager.Instance.CfgPerksId.Dic.Values)
                    while (perks.GetPerksLevel(perk.id)!.value < perk.maxLevel)
                        perks.ActiveOrLevelUpPerks(perk.id);
                var cells = ShowTab(HallChildViewType.Perks)
                    .GetComponentsInChildren<PerksItemView>()
                    .Where(cell => cell.GameObject.ActiveInHierarchy)
                    .ToList();
                Assert.NotEmpty(cells);
                Assert.All(cells, cell => Assert.True(cell.maxButton.GameObject.ActiveInHierarchy));
                return (
                    [.. cells],
                    [
                        .. cells.SelectMany(cell =>
                            new[] { cell.costPerksPointText, cell.costGoldText, cell.cantCostGoldText }
                        ),
                    ]
                );
            }
            case Row.WornPieceAtItsTopStrengthen:
            {
                var worn = DB.PlayerEquipProxy.GetCurrentEquipByType(EquipType.MainWeapon)!;
                var rows = GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList.Count;
                // The top is one above the number of enhancement rows, and the call is given the
                // steps still missing: with 10 rows and a piece at 3 it asks for 10 + 1 - 3 = 8.
                // IsMaxStrengthenCount confirms the result below.
                DB.PlayerEquipProxy.Strength(worn.mUid, rows + 1 - worn.mStrengthenCount);
                EquipDetailWin.ShowByData(worn.mUid, null);
                Seconds(0.6f);
                var win = Panels.GetWindow<EquipDetailWin>()!;
                Assert.True(win.IsMaxStrengthenCount);
                var view = win.View!;
                Assert.True(view.CantStrengthenMaxRoot.ActiveInHierarchy);
                return (
                    [
                        view.LevelUpButton,
                        view.FreeLevelUpButton,
                        view.CantStrengthenRoot.Transform,
                        view.StrengthenCostRoot.Transform,
                    ],
                    [
                        view.StrenghtenCostStuffImage,
                        view.StrengthenCostStuffText,
                        view.StrengthenCostGoldText,
                        view.CantStrengthenCostGoldText,
                    ]
                );
            }
            case Row.AccessoryOfferSold:
            {
                var shop = DB.PlayerShopAccessoryProxy;
                // The offer is bought through the proxy before the shop tab opens, so the cell
                // with the same index is first shown already sold.
                shop.BuyAccessory(shop.GetDailyAccessoryIdByIndex(1), 1, default);
                var cell = ShowTab(HallChildViewType.Shop)
                    .GetComponentsInChildren<Cinderwake.Shop.AccessoryItemView>()
                    .Single(cell => cell.Index == 1);
                Assert.True(DB.PlayerShopAccessoryProxy.GetDailyAccessoryIsSoldByIndex(1));
                return ([cell], [cell.PriceText!]);
            }
            case Row.EnergyPackAtItsDailyLimit:
            {
                var cell = ShowTab(HallChildViewType.Shop)
                    .GetComponentsInChildren<EnergyItemView>()
                    .Single(cell => cell.mIndex == 1);
                // No purchase is needed here: the counters preset in the constructor already put
                // this pack at its limit.
                Assert.False(DB.PlayerShopCurrencyProxy.CheckCanBuyEnergy(1));
                return ([cell], [cell.PriceText!]);
            }
            case Row.FreeGoldPackAtItsDailyLimit:
            {
                var cell = ShowTab(HallChildViewType.Shop)
                    .GetComponentsInChildren<GoldItemView>()
                    .Single(cell => cell.mIndex == 0);
                Assert.False(DB.PlayerShopCurrencyProxy.CheckCanBuyFreeGold(0));
                return ([cell], [cell.PriceText!, cell.FreeButton!]);
            }
            case Row.FreeDiamondsAtTheirDailyLimit:
            {
                // Set before the tab opens, so that the section comes up with its limit button in
                // place of the two get buttons.
                DB.PlayerFreeDiamondProxy.LookViewCount = PlayerFreeDiamondProxy.DailyLimit;
                var section = ShowTab(HallChildViewType.Shop).GetComponentsInChildren<FreeDiamondView>().Single();
                Assert.True(section.LimitButton!.GameObject.ActiveInHierarchy);
                return ([section], [section.GetButton!, section.CantGetButton!]);
            }
            // Serves FreeBoxOpenedForTheDay, whose counter the constructor sets. A new Row value
            // without a case of its own would land here too and test the free box again.
            default:
            {
                var cell = ShowTab(HallChildViewType.Shop)
                    .GetComponentsInChildren<SupplyItemView>()
                    .Single(cell => cell.mType == ShopSupplyType.Free);
                Assert.False(DB.PlayerShopSupplyProxy.CheckCanBuySupplyFree());
                return ([cell], [cell.CostText!]);
            }
        }
    }

    [Theory]
    [InlineData(Row.PerkAtItsTopLevel)]
    [InlineData(Row.WornPieceAtItsTopStrengthen)]
    [InlineData(Row.AccessoryOfferSold)]
    [InlineData(Row.EnergyPackAtItsDailyLimit)]
    [InlineData(Row.FreeGoldPackAtItsDailyLimit)]
    [InlineData(Row.FreeDiamondsAtTheirDailyLimit)]
    [InlineData(Row.FreeBoxOpenedForTheDay)]
    public void ARowAtItsLastStepShowsNoCost_AndNoPressOnItSpendsOrRaisesAnything(Row row)
    {
        var (parts, gone) = Open(row);
        foreach (var part in gone)
            Assert.False(Seen(part), $"{row}: {part.GameObject.Name} shows");

        // Taken after Open, whose own purchases and raises would otherwise count as a change.
        var wallet = Wallet();
        // The list is fixed before the first press, so a button stays in it even if an earlier
        // press hides or disables it. It may be empty: a row that offers no button passes the
        // comparison below.
        var buttons = parts
            .SelectMany(part => part.GetComponentsInChildren<Button>())
            .Where(button => Seen(button) && button.IsInteractable())
            .ToList();
        foreach (var button in buttons)
        {
            button.Press();
            Frames(3);
        }
        Assert.Equal(wallet, Wallet());
        // The base class collects errors from early in its setup, so this also covers those logged
        // while the row was being opened.
        Assert.Empty(Errors);
    }
}
