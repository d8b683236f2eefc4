/*
 * Follows items as they are granted and spent through LogicUtil.AddItem, CostItem and Grant, and
 * checks the three results: the new balance, the "resource_change" report and the armed save
 * timer. A test calls StartPlayer first, because the balances live in the GameDB proxies and in
 * ClientDataManager's data. It then grants or spends, and reads the reports back with Changes and
 * the stored text with Saved. Events registered on EventManger serve as counters for things that
 * have no balance, such as opened boxes.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Data;

public sealed class LedgerTests : GameFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this runs before each one, ahead of the
    /// first grant that has to be reported.
    /// </summary>
    public LedgerTests() => TDManager.Init();

    /// <summary>
    /// Looked up at each use, so it follows whatever GameDB.Instance is at that moment.
    /// </summary>
    private PlayerSaveClientDataProxy Throttle => GameDB.Instance.PlayerSaveClientDataProxy;

    private static string Saved() => StorageUtil.Load(ClientDataManager.FileName)!;

    /// <summary>
    /// Parses the sent events anew on each call and keeps their order, so index 0 is the first
    /// report of the test. Call it after the grants, since a list taken earlier does not grow.
    /// </summary>
    private static List<Newtonsoft.Json.Linq.JObject> Changes() =>
        Tests
            .Sdk.Sent.Events.Where(e => e.Name == "resource_change")
            .Select(e => Newtonsoft.Json.Linq.JObject.Parse(e.Json))
            .ToList();

    [Fact]
    public void AGrantFliesArmsTheSaveAndSurvivesARestart()
    {
        StartPlayer();
        var gold = new List<object[]>();
        // Each raised event adds its argument array to the list, so the single entry below means
        // one gold event for one grant.
        EventManger.Instance.Register(EventName.EVENT_GAME_MAIN_GOLD, gold.Add);
        LogicUtil.AddItem(AppConst.GoldId, 100, TDStatistics.ResouceChangeReason.Battle, true);
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.Gold);
        Assert.Single(gold);
        Assert.True(Throttle.IsArmed);
        var report = Assert.Single(Changes());
        Assert.Equal(
            (0, 100, 100, "获取"),
            (
                (int)report["change_before"]!,
                (int)report["change_after"]!,
                (int)report["change_num"]!,
                (string)report["change_type"]!
            )
        );

        // With the time scale at 0 the save delay must still run out. TriggerSave does nothing
        // useful after 30 seconds, and after 61 in total the save is due and written, so the delay
        // lies between the two.
        World.Time.TimeScale = 0;
        RunSeconds(30);
        Throttle.TriggerSave();
        Assert.DoesNotContain("\"GoldStr\": \"100\"", Saved());
        RunSeconds(31);
        Assert.True(Throttle.IsSaveDue);
        Throttle.TriggerSave();
        Assert.Contains("\"GoldStr\": \"100\"", Saved());

        // Starts the game over on the same DataDir, so the 100 gold can only come from the save
        // written above.
        FreshGame.Start();
        Cinderwake.Sdk.NativeUtil.Configure(DataDir, "A9b8-0x7", "1.0.27");
        Cinderwake.Sdk.NativeUtil.Init();
        StartPlayer();
        Assert.Equal(100m, GameDB.Instance.PlayerBaseProxy.mGold);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ACountOfZeroOrLessChangesNothing(int count)
    {
        StartPlayer();
        // A negative count must not turn a grant into a cost or a cost into a grant: -5 leaves the
        // balance at 0 in both directions, sends no report and arms no save.
        LogicUtil.AddItem(AppConst.DiamondId, count, TDStatistics.ResouceChangeReason.Shop);
        LogicUtil.CostItem(AppConst.DiamondId, count, TDStatistics.ResouceChangeReason.Shop);
        LogicUtil.AddItem(AppConst.GoldId, count, TDStatistics.ResouceChangeReason.Shop);
        Assert.Equal(0ul, ClientDataManager.Instance.SimpleData!.Gem);
        Assert.Empty(Changes());
        Assert.False(Throttle.IsArmed);
    }

    [Fact]
    public void LargeAmountsAreReportedAtTheLimitsOfTheRange()
    {
        StartPlayer();
        // Puts the balance above int.MaxValue (2,147,483,647) without a report of its own, which
        // is why Changes()[0] below is the grant of 10. Before and after are both held at the
        // limit, so their difference is 0 while change_num still says 10. The real balance is not
        // cut: 3,000,000,000 + 10 - 500.
        GameDB.Instance.PlayerBaseProxy.AddGold(3_000_000_000, false);
        LogicUtil.AddItem(AppConst.GoldId, 10, TDStatistics.ResouceChangeReason.Battle);
        LogicUtil.CostItem(AppConst.GoldId, 500, TDStatistics.ResouceChangeReason.Strengthen);
        var grant = Changes()[0];
        var spend = Changes()[1];
        Assert.Equal(
            (int.MaxValue, int.MaxValue, 10),
            ((int)grant["change_before"]!, (int)grant["change_after"]!, (int)grant["change_num"]!)
        );
        Assert.Equal(-500, (int)spend["change_num"]!);
        Assert.Equal(3_000_000_000m - 490, GameDB.Instance.PlayerBaseProxy.mGold);
    }

    /// <summary>
    /// The text only names the kind in a failure message; the id selects both the grant and the
    /// balance that is read.
    /// </summary>
    public static TheoryData<string, int> CountedKinds =>
        new()
        {
            { "diamonds", AppConst.DiamondId },
            { "perk points", AppConst.PerksPoint },
            { "material", 60001 },
            { "accessory tickets", AppConst.AccessoryTicketId },
        };

    // A mail's attachment carries whatever count the server sends: two huge grants fill the balance, never wrap it.
    [Theory]
    [MemberData(nameof(CountedKinds))]
    public void HugeGrantsFillABalanceAndNeverWrapIt(string kind, int id)
    {
        StartPlayer();
        var db = GameDB.Instance;
        // Brings balances of different number types to decimal, so that one set of comparisons
        // serves all four kinds.
        decimal Balance() =>
            id switch
            {
                _ when id == AppConst.DiamondId => db.PlayerBaseProxy.RealDiamond,
                _ when id == AppConst.PerksPoint => db.PlayerPerksProxy.mPerksPoint,
                _ when id == AppConst.AccessoryTicketId => db.PlayerShopAccessoryProxy.AccessoryTickets,
                _ => db.PlayerStuffProxy.GetStuffItem(id).GetCount(),
            };
        // Starts from a small balance, so that a huge grant which was dropped or wrapped shows up
        // as no rise or as a fall.
        LogicUtil.AddItem(id, 3, TDStatistics.ResouceChangeReason.Mail);
        var balances = new List<decimal> { Balance() };
        for (var i = 0; i < 3; i++)
        {
            // This count, 10 to the power 20, is above even ulong.MaxValue (about 1.8 times 10 to
            // the power 19), so no whole number type of 64 bits can take it unclamped.
            LogicUtil.AddItem(id, 100_000_000_000_000_000_000m, TDStatistics.ResouceChangeReason.Mail);
            balances.Add(Balance());
        }
        Assert.True(balances[1] > balances[0], kind);
        for (var i = 1; i < balances.Count; i++)
            Assert.True(balances[i] >= balances[i - 1], $"{kind}: {string.Join(", ", balances)}");
        // The last two balances are equal because the balance is already full and further grants
        // add nothing.
        Assert.Equal(balances[^2], balances[^1]);
    }

    // A mail may name any count of one piece of equipment: each grant makes at most the bound, every piece its own
    // receipt (tagged new, counted by the tasks), with the new tags written once for the grant.
    [Theory]
    [InlineData(2.5, 3)]
    [InlineData(20_000, LogicUtil.MaxEquipPerGrant)]
    [InlineData(1_000_000_000, LogicUtil.MaxEquipPerGrant)]
    public void AnEquipmentGrantMakesBoundedPiecesEachItsOwnReceipt(double count, int pieces)
    {
        // A count of 2.5 gives 3 pieces, so equipment rounds a fraction up, unlike the kinds in
        // WholeKindsTakeTheCountTruncated.
        StartPlayer();
        var equip = GameDB.Instance.PlayerEquipProxy;
        var before = equip.GetAllHaveEquipDic().Count;
        var received = 0;
        var tagChanges = 0;
        EventManger.Instance.Register(EventName.EVENT_EQUIP_GET_NEW, _ => received++);
        EventManger.Instance.Register(EventName.EVENT_NEW_EQUIP_TAG_CHANGE, _ => tagChanges++);
        // The count arrives as a double because attribute arguments cannot be decimals.
        LogicUtil.AddItem(3010101, (decimal)count, TDStatistics.ResouceChangeReason.Mail);
        Assert.Equal(pieces, equip.GetAllHaveEquipDic().Count - before);
        Assert.Equal((pieces, 1), (received, tagChanges));
        Assert.Equal(pieces, equip.GetNewGetEquips().Count);
    }

    // A list paid at once shares the bound: lines of one piece add up, boxes count as pieces, and lines of one
    // currency are paid as one.
    [Theory]
    [InlineData(50, 100, 0, LogicUtil.MaxEquipPerGrant, 0)]
    [InlineData(1000, 1, 0, LogicUtil.MaxEquipPerGrant, 0)]
    [InlineData(3, 2, 0, 6, 0)]
    [InlineData(80, 1, 60, 40, 60)]
    [InlineData(0, 0, 150, 0, LogicUtil.MaxEquipPerGrant)]
    public void AListPaidAtOnceSharesOneBoundOfPiecesAndBoxes(int lines, int each, int boxLines, int pieces, int boxes)
    {
        // With 80 pieces and 60 boxes, the boxes take 60 of the bound and leave 40 for the pieces,
        // so the bound is 100. Three lines of 2 stay below it and give all 6.
        StartPlayer();
        var equip = GameDB.Instance.PlayerEquipProxy;
        var before = equip.GetAllHaveEquipDic().Count;
        var opened = 0;
        EventManger.Instance.Register(EventName.EVENT_OPEN_ONE_SUPPLY_BOX, _ => opened++);
        var list = Enumerable
            .Range(0, boxLines)
            .Select(_ => new BaseItem(AppConst.FreeSupplyBox, 1))
            .Concat(Enumerable.Range(0, lines).Select(_ => new BaseItem(3010101, each)))
            .Concat(Enumerable.Range(0, 3).Select(_ => new BaseItem(AppConst.GoldId, 100)))
            .ToList();
        LogicUtil.Grant(list, TDStatistics.ResouceChangeReason.Mail);
        Assert.Equal(pieces, equip.GetAllHaveEquipDic().Count - before);
        Assert.Equal(boxes, opened);
        // Currency lies outside the bound: the three lines of 100 gold are paid in full even when
        // pieces and boxes have used it up.
        Assert.Equal(300m, GameDB.Instance.PlayerBaseProxy.mGold);
    }

    [Fact]
    public void ABoxOrAPieceOfEquipmentIsReportedOnceFromNoneToOne()
    {
        StartPlayer();
        var opened = 0;
        EventManger.Instance.Register(EventName.EVENT_OPEN_ONE_SUPPLY_BOX, _ => opened++);
        // One call with a count of 3 opens a single box, whereas Grant above opens one for each
        // line of 1. The report reads 0 to 1 whatever the count was.
        LogicUtil.AddItem(AppConst.FreeSupplyBox, 3, TDStatistics.ResouceChangeReason.Task);
        LogicUtil.AddItem(3010101, 3, TDStatistics.ResouceChangeReason.Mail);
        Assert.Equal(1, opened);
        foreach (var id in new[] { AppConst.FreeSupplyBox, 3010101 })
        {
            var report = Assert.Single(
                Changes(),
                sent => (string)sent["resource_id"]! == id.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            Assert.Equal(
                (0, 1, 1),
                ((int)report["change_before"]!, (int)report["change_after"]!, (int)report["change_num"]!)
            );
        }
    }

    [Fact]
    public void WholeKindsTakeTheCountTruncated()
    {
        StartPlayer();
        var db = GameDB.Instance;
        LogicUtil.AddItem(60001, 2.5m, TDStatistics.ResouceChangeReason.Decompose);
        LogicUtil.AddItem(AppConst.PerksPoint, 2.5m, TDStatistics.ResouceChangeReason.LevelUp);
        LogicUtil.AddItem(AppConst.GoldId, 2.5m, TDStatistics.ResouceChangeReason.Battle);
        Assert.Equal(
            (2, 2, 2m),
            (
                db.PlayerStuffProxy.GetStuffItem(60001).GetCount(),
                db.PlayerPerksProxy.mPerksPoint,
                db.PlayerBaseProxy.mGold
            )
        );
        // Neither a cost of equipment nor a cost of 0 is reported, so the three reports are those
        // of the grants.
        LogicUtil.CostItem(3010101, 1, TDStatistics.ResouceChangeReason.Strengthen);
        LogicUtil.CostItem(AppConst.GoldId, 0, TDStatistics.ResouceChangeReason.Strengthen);
        Assert.Equal(3, Changes().Count);
    }

    [Fact]
    public void ExperienceIsNotReported_AndAnUnknownIdIsAnError()
    {
        StartPlayer();
        LogicUtil.AddItem(AppConst.ExpId, 500, TDStatistics.ResouceChangeReason.Battle);
        // Experience is saved as text under CharExpStr. It changes without a report and without
        // arming the save timer.
        Assert.Equal("500", ClientDataManager.Instance.SimpleData!.CharExpStr);
        var errors = Cinderwake.Engine.Scene.EngineLog.ErrorCount;
        LogicUtil.AddItem(999, 1, TDStatistics.ResouceChangeReason.Battle);
        Assert.Equal(errors + 1, Cinderwake.Engine.Scene.EngineLog.ErrorCount);
        Assert.Empty(Changes());
        Assert.False(Throttle.IsArmed);
    }

    [Fact]
    public void ReturningToTheHallSavesAndCancelsTheTimer()
    {
        StartPlayer();
        LogicUtil.AddItem(AppConst.DiamondId, 20, TDStatistics.ResouceChangeReason.Shop);
        Assert.True(Throttle.IsArmed);
        // The event writes the save at once, without waiting for the delay. The grant after it
        // shows that the timer was only cancelled and can be armed again.
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        Assert.False(Throttle.IsArmed);
        Assert.Contains("\"Gem\": 20", Saved());
        LogicUtil.AddItem(AppConst.DiamondId, 1, TDStatistics.ResouceChangeReason.Shop);
        Assert.True(Throttle.IsArmed);
    }
}
