/*
 * Exercises the owned-equipment store behind Equip: uids, worn slots, strengthening, decomposing,
 * bag order, bonuses and the saved text. The base fixture's constructor registers the small tables
 * first, then the constructor here calls Begin, so a test starts with two weapons worn under uids
 * 1 and 2. Pieces are added through Give, and events are captured with Listen, which must be
 * called before the action it watches. The loading tests write raw text into Record and run Uninit
 * then Init, while the save test serializes and restarts.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class EquipStoreTests : EquipmentFixture
{
    public EquipStoreTests() => Begin();

    [Fact]
    public void ANewPlayerWearsTheTwoDefaultWeaponsAndTheNextPieceIsUidThree()
    {
        // Uids count up from 1, so the two starting weapons take 1 and 2 and the first piece given
        // gets 3. Both starting weapons also count as received, though neither went through Give.
        Assert.Equal([(1L, Rifle), (2L, Smg)], Equip.GetCurrentEquips().Select(e => (e.mUid, e.mEquipId)));
        Assert.Equal(80f + 80f, Equip.GetActorAbility());
        Assert.Equal(3, Give(Helmet).mUid);
        Assert.False(Equip.IsDontHaveEquipId(Rifle));
        Assert.False(Equip.IsDontHaveEquipId(Helmet));
        Assert.True(Equip.IsDontHaveEquipId(Vest));
    }

    [Fact]
    public void WearingMovesTheSlotsStrengthenCountAndRaisesTheChange()
    {
        var rifle = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        // The count starts at 1, so six steps give 7. Wearing the blue rifle then swaps the
        // counts: it takes 7 and the replaced rifle takes its 1.
        Equip.Strength(rifle.mUid, 6);
        var blue = Give(BlueRifle);
        // A copy is taken because comparing the piece's own list with itself would pass even if
        // wearing redrew the lines in place.
        var lines = new List<int>(blue.mTransformIds);
        var current = Listen(EventName.EVENT_EQUIP_CHANGE_CURRENT);
        Equip.Equip(blue.mUid);
        Assert.Equal((7, 1), (blue.mStrengthenCount, rifle.mStrengthenCount));
        Assert.Equal(lines, blue.mTransformIds);
        Assert.Equal([BlueRifle, blue.mUid], current.Single());
        Assert.False(Equip.IsNewEquip(blue.mUid));
        Assert.Same(blue, Equip.GetCurrentEquipByType(EquipType.MainWeapon));

        // No skin is worn yet, so there is no count to swap and the skin keeps its 1. Unequipping
        // leaves the slot null, with no default put back.
        var skin = Give(Clothes);
        Equip.Equip(skin.mUid);
        Assert.Equal(1, skin.mStrengthenCount);
        Equip.Unequip(skin.mUid);
        Assert.Null(Equip.GetCurrentEquipByType(EquipType.Clothes));
    }

    [Fact]
    public void ASaveAndReloadKeepsPiecesOrderSlotsCounterAndTags()
    {
        // The uids here are 3, 4 and 5, and the piece made by the fragments gets 6. Decomposing 4
        // leaves a gap that must survive the reload, and the next piece gets 7 rather than reusing
        // 4.
        var a = Give(Helmet);
        var b = Give(BlueHelmet);
        var c = Give(Vest);
        Equip.Decompose(b.mUid);
        Equip.Equip(c.mUid);
        Equip.Strength(c.mUid, 2);
        Equip.PushEquipFragment(ClothesFragment, 4);
        Db.SerializeMembers();
        var bag = Record.EquipBagListStr;
        Restart(Start.AddMinutes(1));

        // Serializing again straight after the restart must give the same text, which shows that
        // loading loses and reorders nothing.
        Db.SerializeMembers();
        Assert.Equal(bag, Record.EquipBagListStr);
        Assert.Equal([1L, 2L, a.mUid, c.mUid, 6L], Equip.GetAllHaveEquipDic().Keys);
        Assert.Equal(3, Equip.GetCurrentEquipByType(EquipType.BodyArmor)!.mStrengthenCount);
        Assert.True(Equip.IsNewEquip(a.mUid));
        Assert.Equal(4, Equip.GetEquipByFragmentId(ClothesFragment)!.mFragmentCount);
        Assert.Equal(7, Give(Rifle).mUid);
    }

    [Fact]
    public void LoadingSkipsDuplicateAndUnknownPiecesAndRaisesAZeroCounter()
    {
        // With a stored counter of 0 the next uid has to come from the pieces that load. Of uids
        // 5, 5, 11 and 9, the second 5 is a duplicate and 11 has an equip id that is not in the
        // table, so 9 is the highest kept and the next piece gets 10.
        Record.EquipValidUid = 0;
        Record.EquipBagListStr = string.Join(
            "&",
            "{\"u\":5,\"e\":1010101,\"s\":3,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}",
            "{\"u\":5,\"e\":4010101,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}",
            "{\"u\":11,\"e\":1999901,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}",
            "{\"u\":9,\"e\":5010101,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}"
        );
        // Only 5 names a loaded piece. 12 is not in the bag and 0 matches no piece, so one piece
        // ends up worn.
        Record.CurrentEquipUidListStr = "5|12|0";
        Equip.Uninit();
        Equip.Init();
        Assert.Equal([5L, 9L], Equip.GetAllHaveEquipDic().Keys);
        Assert.Equal(Rifle, Equip.GetEquipByUid(5)!.mEquipId);
        Assert.Single(Equip.GetCurrentEquips());
        Assert.Equal(10, Give(Helmet).mUid);
    }

    /// <summary>A damaged piece or uid in the record is passed over; the store still starts with every sound piece.</summary>
    [Theory]
    [InlineData("{\"u\":7,\"e\":1010101,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true", "9")]
    [InlineData("{\"u\":\"seven\",\"e\":1010101,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}", "9")]
    [InlineData("{\"e\":1010101}", "9|x")]
    [InlineData(
        "{\"u\":7,\"e\":1010101,\"s\":1,\"t\":\"1;2\",\"l\":\"0\",\"c\":0,\"d\":true}",
        "9|99999999999999999999"
    )]
    public void ADamagedPieceOrUidIsSkippedAndTheRestLoads(string damaged, string worn)
    {
        // The damage is, in turn, a missing closing brace, a uid that is a word, a missing uid and
        // a line list split by the wrong sign. The damaged piece stands first, so the sound one is
        // reached only if loading goes on after the failure. The last worn text holds a number too
        // large for a 64-bit uid.
        Record.EquipBagListStr = string.Join(
            "&",
            damaged,
            "{\"u\":9,\"e\":5010101,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}"
        );
        Record.CurrentEquipUidListStr = worn;
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.NewEquipRecordList, "9|oops");
        Equip.Uninit();
        Equip.Init();
        Assert.Equal([9L], Equip.GetAllHaveEquipDic().Keys);
        Assert.Single(Equip.GetCurrentEquips());
        Assert.True(Equip.IsNewEquip(9));
    }

    [Fact]
    public void ADamagedListOfReceivedIdsStillAnswersAndTakesNewPieces()
    {
        // The helmet is not in the bag here, so it counts as received only through this list. The
        // unreadable second entry must not lose the first, nor stop Vest from being added.
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.PlayerAlreadyGetEquipIds, $"{Helmet}|x1");
        Assert.False(Equip.IsDontHaveEquipId(Helmet));
        Assert.True(Equip.IsDontHaveEquipId(Vest));
        var unlocked = Listen(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP);
        Give(Vest);
        Assert.Equal([Vest], unlocked.Single());
        Assert.False(Equip.IsDontHaveEquipId(Vest));
    }

    [Fact]
    public void DecomposeLeavesWornPiecesAndSkinsAlone()
    {
        var skin = Give(Clothes);
        var spare = Give(Helmet);
        var decomposed = Listen(EventName.EVENT_EQUIP_DECOMPOSE);
        // Uid 1 is a worn weapon and the skin is never taken apart, so neither call raises the
        // event. The batch also holds an unknown uid, 999, and still removes the spare helmet,
        // raising one event for the whole call.
        Equip.Decompose(1);
        Equip.Decompose(skin.mUid);
        Equip.BatchDecompose([1, skin.mUid, spare.mUid, 999]);
        Assert.NotNull(Equip.GetEquipByUid(1));
        Assert.NotNull(Equip.GetEquipByUid(skin.mUid));
        Assert.Null(Equip.GetEquipByUid(spare.mUid));
        Assert.Equal([4], decomposed.Single());
        Assert.False(Equip.IsNewEquip(spare.mUid));
        Assert.True(Equip.IsNewEquip(skin.mUid));
        // An empty batch raises no event, so the captured count stays at one.
        Equip.BatchDecompose([]);
        Assert.Single(decomposed);
    }

    [Fact]
    public void BagTabsListUnwornPiecesInBagOrderAndBatchOffersInDecomposeOrder()
    {
        var rifles = new[] { Give(Rifle), Give(PurpleRifle), Give(BlueRifle) };
        Equip.Strength(rifles[0].mUid, 4);
        var tab = Equip.GetDatasByBagViewType(EquipBagViewItemType.MainWeapon);
        // Grade 2 first, then quality, then strengthen count; the worn rifle is not listed.
        Assert.Equal([rifles[2], rifles[1], rifles[0]], tab);
        // Grade does not lead here as it does in the tab: the purple grade 1 rifle comes before
        // the blue grade 2 one. The worn rifle is left out, while the spare strengthened to 5 is
        // still offered.
        Assert.Equal([rifles[1].mUid, rifles[2].mUid, rifles[0].mUid], Equip.GetBatchDecomposeUid());
        // A new piece is offered until this flag is cleared. Clearing it drops that piece alone
        // and keeps the order of the others.
        rifles[1].SetIsBatchDecompose(false);
        Assert.Equal([rifles[2].mUid, rifles[0].mUid], Equip.GetBatchDecomposeUid());

        var helmet = Give(Helmet);
        var vest = Give(Vest);
        var blueHelmet = Give(BlueHelmet);
        // The Defend tab mixes slots: helmets come before the vest although the blue helmet was
        // received last, and the better helmet leads its slot.
        Assert.Equal([blueHelmet, helmet, vest], Equip.GetDatasByBagViewType(EquipBagViewItemType.Defend));

        var whole = Give(8000301);
        // Three of the ten fragments make a partial skin, which is listed after the whole one.
        Equip.PushEquipFragment(ClothesFragment, 3);
        var partial = Equip.GetEquipByFragmentId(ClothesFragment)!;
        Assert.Equal([whole, partial], Equip.GetDatasByBagViewType(EquipBagViewItemType.Clothes));
        // Clearing the Defend tab takes the new mark off the skin too, while the rifles keep
        // theirs.
        Equip.RemoveNewEquipByEquipBagViewType(EquipBagViewItemType.Defend);
        Assert.False(Equip.IsNewEquip(whole.mUid));
        Assert.True(Equip.IsNewEquip(rifles[0].mUid));
    }

    [Fact]
    public void DefenceAndFashionBonusesComeFromTheWornPieces()
    {
        var none = Equip.GetDefendEquipProperties();
        // With no defensive piece worn, HP still reads the base 100.
        Assert.Equal((100f, 0f, 0f), (none[EquipProperty.HP], none[EquipProperty.Defend], none[EquipProperty.Cure]));
        Equip.Equip(Give(Vest).mUid);
        Equip.Equip(Give(Helmet).mUid);
        // HP is 100 base + 100 vest + 50 helmet = 250, and defence is 8 + 4 = 12. A piece at count
        // 1 adds its plain table values.
        var worn = Equip.GetDefendEquipProperties();
        Assert.Equal((250f, 12f), (worn[EquipProperty.HP], worn[EquipProperty.Defend]));

        Equip.Equip(Give(Clothes).mUid);
        // The worn total is a fraction, 0.25 from the table's goldUp, and a kind the skin gives
        // nothing for reads 0. SingleFashionAddition answers in percent, 0.5 becoming 50, for a
        // skin that is not even owned.
        Assert.Equal(0.25f, Equip.FashionsAddition(PlayerEquipProxy.FashionGold));
        Assert.Equal(0f, Equip.FashionsAddition(4));
        Assert.Equal(50f, PlayerEquipProxy.SingleFashionAddition(8000301, PlayerEquipProxy.FashionGold));
    }

    [Fact]
    public void FirstReceiptsAreRecordedOnceAndSkinsFillUp()
    {
        var unlocked = Listen(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP);
        Give(Helmet);
        Give(Helmet);
        // The rifle raises nothing because the starting weapon already counted as received, and
        // the second helmet raises nothing either.
        Give(Rifle);
        Assert.Equal([Helmet], unlocked.Single());
        Equip.PushEquipFragment(ClothesFragment, 2);
        var gotNew = Listen(EventName.EVENT_EQUIP_GET_NEW);
        // A whole skin fills the partial one up to its table count, so 2 becomes 10 and not 12.
        // The next push finds it full and raises no further event.
        Equip.PushEquip(Clothes, 1, null);
        Assert.Equal(10, Equip.GetEquipByFragmentId(ClothesFragment)!.mFragmentCount);
        Equip.PushEquip(Clothes, 1, null);
        Assert.Single(gotNew);
        Assert.Single(unlocked);
    }
}
