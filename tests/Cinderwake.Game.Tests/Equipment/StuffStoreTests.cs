/*
 * Checks the stuff counts, changed through LogicUtil and saved as id,count pairs joined by a bar.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class StuffStoreTests : EquipmentFixture
{
    public StuffStoreTests() => Begin();

    private PlayerStuffProxy Stuff => Db.PlayerStuffProxy;

    [Fact]
    public void GrantsAndCostsAreKeptInFirstGrantOrderAndFloorAtZero()
    {
        Assert.Empty(Stuff.GetEquipStuffItems());
        var changed = Listen(EventName.EVENT_STUFF_DATA_CHANGE);
        // Four calls raise three events, since costing 60002, which was never granted, changes
        // nothing. Costing 7 of 5 stops at 0, and that entry is still saved.
        LogicUtil.AddItem(70001, 3, "test");
        LogicUtil.AddItem(60001, 5, "test");
        LogicUtil.CostItem(60001, 7, "test");
        LogicUtil.CostItem(60002, 1, "test");
        Assert.Equal(3, changed.Count);
        Assert.Same(Stuff.GetStuffItem(60001), Stuff.GetStrengthenStuffItem(9, EquipType.MainWeapon));
        // The list is sorted by id, while the saved text keeps the order of first grant.
        Assert.Equal([60001, 70001], Stuff.GetEquipStuffItems().Select(s => s.mId));
        // Adding to an id that was never granted leaves no trace in the saved text.
        Stuff.GetStuffItem(80001).Add(4);
        Assert.Equal(0m, Stuff.GetTransformLock().GetCount());
        Db.SerializeMembers();
        Assert.Equal("70001,3|60001,0", Record.StuffDicStr);
    }

    [Fact]
    public void TheSavedTextIsReadBackSkippingEmptyAndMalformedEntries()
    {
        Record.StuffDicStr = "60001,12|x,3|70001,3|";
        Stuff.Init();
        Assert.Equal((12m, 3m), (Stuff.GetStuffItem(60001).GetCount(), Stuff.GetTransformStuffItem(4).GetCount()));
        Db.SerializeMembers();
        Assert.Equal("60001,12|70001,3", Record.StuffDicStr);
    }
}
