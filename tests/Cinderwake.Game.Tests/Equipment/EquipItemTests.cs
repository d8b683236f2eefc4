/*
 * Checks a single piece of equipment: its combat power, its property values, its random lines, its
 * saved record, and the strengthening and fragments that change it. The number tests call static
 * functions of EquipItem, while the others build a piece with Init followed by SetData, or take
 * one from the bag. The last tests go through the equipment proxy and LogicUtil, which also move
 * gold, materials and diamonds. Expected values rest on the fixture's tables, so a changed table
 * row changes them.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Tests.Equipment;

public sealed class EquipItemTests : EquipmentFixture
{
    public EquipItemTests() => Begin();

    /// <summary>
    /// Power grows in proportion to grade: 256 at grade 1 is 3840 at grade 15. The strengthening
    /// factor multiplies it, so 80 becomes 88 at count 2 (× 1.1) and 120 at count 99 (× 1.5, the
    /// last factor). Grade 0 would come to nothing, but the result is held at 1 or more.
    /// </summary>
    [Theory]
    // grade, quality, line qualities (as line ids), strengthen count, combat power
    [InlineData(1, EquipQuality.Green, new int[0], 1, 80)]
    [InlineData(2, EquipQuality.Blue, new[] { AttackAdd, AttackMul }, 1, 230)]
    [InlineData(1, EquipQuality.DrakRed, new[] { HeadLine, HeadLine, HeadLine, HeadLine, HeadLine }, 1, 256)]
    [InlineData(15, EquipQuality.DrakRed, new[] { HeadLine, HeadLine, HeadLine, HeadLine, HeadLine }, 1, 3840)]
    [InlineData(0, EquipQuality.Green, new int[0], 1, 1)]
    [InlineData(1, EquipQuality.Green, new int[0], 2, 88)]
    [InlineData(1, EquipQuality.Green, new int[0], 99, 120)]
    // 1.225 × 100 = 122.5 in floats: halves go away from zero.
    [InlineData(1, EquipQuality.Blue, new[] { AttackAdd, AttackAdd, BuffLine }, 1, 123)]
    public void CombatPowerFollowsGradeQualityLinesAndStrengthen(
        int grade,
        EquipQuality quality,
        int[] lines,
        int strengthen,
        int expected
    ) => Assert.Equal(expected, EquipItem.ComputeEquipAbility(grade, quality, [.. lines], strengthen));

    /// <summary>
    /// A new piece has count 1 and factor 1, so count 2 reads row 1 (1.1) and count 4 reads row 3
    /// (1.5). Counts 0 and 1 have no row below them and give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1.1f)]
    [InlineData(4, 1.5f)]
    [InlineData(40, 1.5f)]
    public void StrengthenFactorUsesTheRowBelowTheCountAndKeepsTheLast(int count, float factor) =>
        Assert.Equal(factor, EquipItem.StrengthenFactor(count));

    [Fact]
    public void StrengthenScalesOnlyTheValuesOfTheSlotKind()
    {
        // Count 4 means a factor of 1.5 for all three pieces, so a value that still equals its
        // table value is one that the slot kind leaves alone.
        var helmet = EquipItem.ComputePropertyWithStrengthen(Helmet, 4);
        Assert.Equal(
            (3f, 75f, 6f),
            (helmet[EquipProperty.Attack], helmet[EquipProperty.HP], helmet[EquipProperty.Defend])
        );
        var ring = EquipItem.ComputePropertyWithStrengthen(Ring, 4);
        Assert.Equal((15f, 15f, 3f), (ring[EquipProperty.Attack], ring[EquipProperty.HP], ring[EquipProperty.Defend]));
        var poison = EquipItem.ComputePropertyWithStrengthen(PoisonRifle, 4);
        Assert.Equal((45f, 15f), (poison[EquipProperty.Attack], poison[EquipProperty.MagicDamage]));
    }

    [Fact]
    public void LinesApplyInOrderAndFillEveryAdditionalKey()
    {
        var piece = new EquipItem();
        piece.Init();
        // The line ids are given in the order they are applied, and 65.5 holds for this order;
        // sorting them could give another value.
        piece.SetData(0, BlueRifle, 1, [AttackMul, AttackAdd, BuffLine], 0);
        Assert.Equal(65.5f, piece.mPropertys[EquipProperty.Attack]);
        piece.SetData(0, BlueHelmet, 1, [HpLine, HpLine], 0);
        Assert.Equal(180f, piece.mPropertys[EquipProperty.HP]);
        // Each key in this range must be present even when no line touches it, so that it can be
        // read by index without a check. AdditionalEnd itself is the open end.
        for (var key = EquipProperty.BurnHurt; key < EquipProperty.AdditionalEnd; key++)
            Assert.True(piece.mPropertys.ContainsKey(key), key.ToString());
        // The order of the keys is fixed as well: attack first, then defence.
        Assert.Equal([EquipProperty.Attack, EquipProperty.Defend], piece.mPropertys.Keys.Take(2));
    }

    [Fact]
    public void NewPiecesGetLocksAndLinesByQualityAndSkinsGetNone()
    {
        // A green piece has no lines but still one lock entry of 0, so the two lists can differ in
        // length. A blue one has two of each.
        var green = Give(Rifle);
        Assert.Empty(green.mTransformIds);
        Assert.Equal([(byte)0], green.mTransformLockData);
        var blue = Give(BlueRifle);
        Assert.Equal(2, blue.mTransformIds.Count);
        Assert.Equal(2, blue.mTransformLockData.Count);
        var skin = Give(Clothes);
        Assert.Empty(skin.mTransformIds);
        Assert.Equal(0, skin.mAbility);
    }

    [Fact]
    public void ARecordRoundTripsAndAPurpleRecordWithoutLinesDrawsThem()
    {
        var piece = Give(BlueRifle);
        piece.SaveLockData([1, 0]);
        var text = piece.Serialize();
        // The starting gear holds uids 1 and 2, so the first piece given is 3. The "f" entry is
        // left out for a piece that is no skin.
        Assert.StartsWith("{\"u\":3,\"e\":1020201,\"s\":1,\"t\":\"", text);
        Assert.DoesNotContain("\"f\"", text);
        var back = new EquipItem();
        back.Init();
        back.SetData(text);
        Assert.Equal(text, back.Serialize());

        var purple = new EquipItem();
        purple.Init();
        // "t" is "0", meaning no lines, so the three that a purple piece should have are drawn on
        // loading. The two saved locks are kept as they were and not stretched to three.
        purple.SetData("{\"u\":7,\"e\":1010301,\"s\":1,\"t\":\"0\",\"l\":\"0|1\",\"c\":0,\"d\":true}");
        Assert.Equal(3, purple.mTransformIds.Count);
        Assert.Equal([(byte)0, (byte)1], purple.mTransformLockData);

        var unknown = new EquipItem();
        unknown.Init();
        // No equipment has this id, so the record is not taken over and the uid stays 0. A caller
        // can tell a failed load by that.
        unknown.SetData("{\"u\":8,\"e\":1999901,\"s\":1,\"t\":\"0\",\"l\":\"0\",\"c\":0,\"d\":true}");
        Assert.Equal(0, unknown.mUid);
    }

    [Fact]
    public void ReadOnceMarksReadTrueOnce()
    {
        var piece = Give(Rifle);
        piece.SetSelect(true);
        piece.SetIsNew(true);
        // Reading either flag clears it, so a second reader, or a watch in a debugger, gets false.
        Assert.Equal((true, true), (piece.IsSelect(), piece.IsNew()));
        Assert.Equal((false, false), (piece.IsSelect(), piece.IsNew()));
    }

    [Fact]
    public void StrengtheningNeedsALevelAboveTheCountGoldAndMaterial()
    {
        var rifle = Equip.GetCurrentEquipByType(EquipType.MainWeapon)!;
        LogicUtil.AddItem(AppConst.GoldId, 100, "test");
        LogicUtil.AddItem(60001, 1, "test");
        Assert.False(rifle.ComputeCanStrengthen()); // count 1 at level 1
        LogicUtil.AddItem(AppConst.ExpId, 150, "test");
        // Brings the gold down to exactly 100, the price of this step, so that taking one more
        // coin below is enough to make the check fail.
        LogicUtil.CostItem(AppConst.GoldId, Db.PlayerBaseProxy.mGold - 100, "test");
        Assert.True(rifle.ComputeCanStrengthen());
        LogicUtil.CostItem(AppConst.GoldId, 1, "test");
        Assert.False(rifle.ComputeCanStrengthen());
        LogicUtil.AddItem(AppConst.GoldId, 1, "test");
        LogicUtil.CostItem(60001, 1, "test");
        Assert.False(rifle.ComputeCanStrengthen());
        LogicUtil.AddItem(60001, 1, "test");
        Assert.Equal([rifle.mUid], Equip.GetCanStrengthenEquip());

        var strengthened = Listen(EventName.EVENT_EQUIP_STRENGTHEN);
        Equip.Strength(rifle.mUid, 1);
        Assert.Equal(2, rifle.mStrengthenCount);
        // 30 × 1.1 = 33: the properties are worked out again as soon as the count goes from 1 to
        // 2.
        Assert.Equal(33f, rifle.mPropertys[EquipProperty.Attack]);
        Assert.Single(strengthened);
    }

    [Fact]
    public void FragmentsPastTheMaximumArePaidAsGold()
    {
        var changed = Listen(EventName.EVENT_EQUIP_FRAGMENT_CHANGE);
        // The return value is the number of fragments that did not fit. The first push also
        // creates the skin, at count 0.
        Assert.Equal(0, Equip.PushEquipFragment(ClothesFragment, 5));
        var skin = Equip.GetEquipByFragmentId(ClothesFragment)!;
        Assert.Equal((5, 0), (skin.mFragmentCount, skin.mStrengthenCount));
        Assert.True(Equip.IsNewFragment(skin.mUid));
        // 5 + 7 = 12 against a maximum of 10 leaves 2 over, paid at 40 gold each. The next push
        // finds no room, so all 3 are paid and the gold goes from 80 to 200.
        Assert.Equal(2, Equip.PushEquipFragment(ClothesFragment, 7));
        Assert.Equal(80m, Db.PlayerBaseProxy.mGold);
        Assert.True(Equip.IsNewEquip(skin.mUid));
        Assert.Equal(3, Equip.PushEquipFragment(ClothesFragment, 3));
        Assert.Equal(200m, Db.PlayerBaseProxy.mGold);
        // Three pushes raise two events: the one that met a full skin changed no count and stayed
        // silent.
        Assert.Equal(2, changed.Count);
        Assert.Equal(0, Equip.PushEquipFragment(ClothesFragment, -4));
    }

    // A mail can carry any count: the sum must not wrap round below the maximum.
    [Fact]
    public void AHugeFragmentCountFillsTheSkinAndPaysTheRestAsGold()
    {
        Equip.PushEquipFragment(ClothesFragment, 5);
        // The 5 already held leave room for 5 more, so int.MaxValue − 5 is left over.
        Assert.Equal(int.MaxValue - 5, Equip.PushEquipFragment(ClothesFragment, int.MaxValue));
        Assert.Equal(10, Equip.GetEquipByFragmentId(ClothesFragment)!.mFragmentCount);
        // The factor 40m makes this a decimal product; in int it would overflow.
        Assert.Equal((int.MaxValue - 5) * 40m, Db.PlayerBaseProxy.mGold);
    }

    [Fact]
    public void InAnActivityFragmentsPastTheMaximumBecomeDiamonds()
    {
        static (int, decimal)[] Grant(int add) =>
            [.. LogicUtil.WillAddFragmentOverReplaceInActivity(ClothesFragment, add).Select(i => (i.id, i.value))];

        Assert.Null(Equip.GetEquipByFragmentId(ClothesFragment));
        Assert.Equal([(ClothesFragment, 5m)], Grant(5));
        Equip.PushEquipFragment(ClothesFragment, 8);
        // 8 held leave room for 2, and the other 3 become diamonds at 10 each. A grant that just
        // fits gives no diamond entry, and a full skin gives no fragment entry.
        Assert.Equal([(ClothesFragment, 2m), (AppConst.DiamondId, 30m)], Grant(5));
        Assert.Equal([(ClothesFragment, 2m)], Grant(2));
        Equip.PushEquipFragment(ClothesFragment, 2);
        Assert.Equal([(AppConst.DiamondId, 50m)], Grant(5));
        // The count is 8 + 2 from the two pushes alone: Grant only works out what would be given
        // and adds nothing.
        Assert.Equal(10, Equip.GetEquipByFragmentId(ClothesFragment)!.mFragmentCount);
    }
}
