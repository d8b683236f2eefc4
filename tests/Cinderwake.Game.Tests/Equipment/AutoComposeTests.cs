/*
 * Checks automatic composing for one bag category at a time, on a player that the constructor sets
 * up through Begin. The proxy plans the merges across qualities, deletes the inputs and puts the
 * result in the worn piece's slot, and the tests read the outcome back from the bag.
 */
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class AutoComposeTests : EquipmentFixture
{
    public AutoComposeTests() => Begin();

    private PlayerEquipComposeProxy Compose => Db.PlayerEquipComposeProxy;

    /// <summary>
    /// Worn pieces are counted too, as the dictionary holds them along with the spares.
    /// </summary>
    private int Count(int id) => Equip.GetAllHaveEquipDic().Values.Count(i => i.mEquipId == id);

    [Fact]
    public void PlannedBluesFeedThePurplePassSoOnlyThePurpleIsMadeAndWornInTheRiflesPlace()
    {
        var worn = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Equip.Strength(worn.mUid, 3);
        for (var i = 0; i < 7; i++)
            Give(Rifle);
        Give(BlueRifleOne);
        Give(BlueRifleOne);
        var closed = 0;
        Compose.DoAutoCompose(EquipBagViewItemType.MainWeapon, () => closed++);
        // Eight rifles, the worn one included, plan two blues; with the two real blues that makes
        // the four a purple takes. The planned blues never exist as pieces, so 8 + 2 = 10 uids are
        // deleted, not 12.
        Assert.Equal(10, Compose.AutoComposeDelUids.Count);
        Assert.Equal(0, Count(Rifle));
        Assert.Equal(0, Count(BlueRifleOne));
        Assert.Equal(1, Count(PurpleRifle));
        var now = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Assert.Equal(PurpleRifle, now.mEquipId);
        Assert.Equal(4, now.mStrengthenCount);
    }

    [Fact]
    public void NothingToComposeChangesNothing()
    {
        var before = Equip.GetAllHaveEquipDic().Count;
        var closed = 0;
        Compose.DoAutoCompose(EquipBagViewItemType.Defend, () => closed++);
        Assert.Equal(before, Equip.GetAllHaveEquipDic().Count);
        Assert.Equal(0, closed);
    }
}
