/*
 * Checks composing by hand: choosing pieces, filling the choice automatically, and merging it into
 * a piece of the next quality. The proxy keeps the chosen uids in one current list, which each
 * test clears with ResetCurComposeIdList before it starts to choose. The first piece chosen limits
 * what may join it, and a full list allows DoOnceCompose, which empties the list again.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class ComposeTests : EquipmentFixture
{
    public ComposeTests() => Begin();

    private PlayerEquipComposeProxy Compose => Db.PlayerEquipComposeProxy;

    [Fact]
    public void FourGreenCopiesMakeTheBlueOfTheirLineAndAWornInputHandsOverItsSlot()
    {
        // The worn piece is one of the four inputs, so the test can follow both its slot and its
        // strengthening into the result.
        var worn = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Equip.Strength(worn.mUid, 6);
        var copies = new[] { worn, Give(Rifle), Give(Rifle), Give(Rifle) };
        var fifth = Give(Rifle);
        Compose.ResetCurComposeIdList();
        foreach (var copy in copies)
            Compose.AddEquipUidToComposeList(copy.mUid);
        Assert.True(Compose.CheckCanCompose());
        // The fifth rifle matches the others but is refused, because the four places are taken.
        Assert.Equal(EquipItemComposeState.CanNotSelect, Compose.GetEquipItemComposeState(fifth.mUid));
        Assert.Equal(EquipItemComposeState.Select, Compose.GetEquipItemComposeState(copies[1].mUid));
        Assert.Equal(BlueRifleOne, Compose.GetCurTargetComposeEquipId());

        var composed = Listen(EventName.EVENT_COMPOSE_EQUIP);
        Compose.DoOnceCompose(null);
        var result = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        // Count 1 plus 6 steps is 7, and the result keeps it, so composing does not lose
        // strengthening. The two lines are those a blue piece gets.
        Assert.Equal((BlueRifleOne, 7, 2), (result.mEquipId, result.mStrengthenCount, result.mTransformIds.Count));
        Assert.All(copies, c => Assert.Null(Equip.GetEquipByUid(c.mUid)));
        Assert.NotNull(Equip.GetEquipByUid(fifth.mUid));
        Assert.Equal([1], composed.Single());
        Assert.True(Compose.CheckCurComposeIdListIsEmpty());
    }

    [Fact]
    public void SelectionRulesFollowQualityAndTheFirstPiece()
    {
        var purples = new[] { Give(PurpleRifle), Give(PurpleRifle), Give(PurpleRifle), Give(PurpleRifle) };
        var blue = Give(BlueRifle);
        Compose.ResetCurComposeIdList();
        Assert.Equal(EquipItemComposeState.CanSelect, Compose.GetEquipItemComposeState(blue.mUid));
        Compose.AddEquipUidToComposeList(blue.mUid);
        Assert.Equal(EquipItemComposeState.CanNotSelect, Compose.GetEquipItemComposeState(purples[0].mUid));
        // Taking out the only piece lifts the limit it set, so a purple can be chosen again.
        Compose.DelEquipUidFromComposeList(blue.mUid);
        Assert.Equal(EquipItemComposeState.CanSelect, Compose.GetEquipItemComposeState(purples[0].mUid));
        foreach (var p in purples)
            Compose.AddEquipUidToComposeList(p.mUid);
        // A purple merge takes three pieces where a green one takes four; the fourth add is
        // ignored and does not push another out.
        Assert.Equal(3, Compose.GetCurComposeEquipIdList().Count);
        Assert.True(Compose.CheckCanCompose());
    }

    [Fact]
    public void FillingTakesTheFirstCompleteRunAndSwapsInTheWornCopy()
    {
        var spares = new[] { Give(Rifle), Give(Rifle), Give(Rifle), Give(Rifle) };
        Equip.Equip(spares[3].mUid);
        Compose.ResetCurComposeIdList();
        Compose.AutoFilling(EquipBagViewItemType.MainWeapon);
        // Bag order is 1, 3, 4, 5, 6; the worn copy (6) is outside the first run and takes its last place.
        Assert.Equal([1L, spares[0].mUid, spares[1].mUid, spares[3].mUid], Compose.CurComposeIdList);
        Assert.True(Compose.CheckCanCompose());

        // Uid 1 can be broken up because spare 3 is worn in its place. That leaves spares 0, 2 and
        // 3: filling keeps the piece already chosen and adds the other two, but three of four
        // cannot be composed.
        Compose.ResetCurComposeIdList();
        Compose.AddEquipUidToComposeList(spares[0].mUid);
        Equip.Decompose(spares[1].mUid);
        Equip.Decompose(1);
        Compose.AutoFilling(EquipBagViewItemType.MainWeapon);
        Assert.Equal(3, Compose.CurComposeIdList.Count);
        Assert.False(Compose.CheckCanCompose());
    }

    [Theory]
    [InlineData(0, 20)]
    [InlineData(13, 20)]
    [InlineData(21, 25)]
    [InlineData(25, 30)]
    public void EmptyCellsFillFourRowsOrCompleteTheLast(int items, int cells)
    {
        // With 5 cells to a row, 0 and 13 items are padded to the minimum of 20. 21 items complete
        // their fifth row at 25, while 25 items, which already fill five rows, get one more empty
        // row.
        var list = new List<IEquipBagItem>();
        for (var i = 0; i < items; i++)
            list.Add(new EmptyBagItem());
        Assert.Equal(cells, PlayerEquipComposeProxy.AddEmptyToArr(list, 5).Count);
    }
}
