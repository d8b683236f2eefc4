/*
 * Covers the two ways of using up equipment: breaking pieces down for material and gold, singly or
 * in a batch, and merging three equal pieces into a better one. The tests put pieces into the
 * shared store with Give, drive the windows by taps, handler calls or events, and then read the
 * store, the gold and the toast text. Many of them change the store or the compose list behind an
 * open window, because a window must judge the state at the moment of the press and not what it
 * last drew.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Compose;
using Cinderwake.Equipment.Decompose;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class DecomposeAndComposeTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private static decimal Gold => GameDB.Instance.PlayerBaseProxy.mGold;

    private static decimal Stuff(int id) => GameDB.Instance.PlayerStuffProxy.GetStuffItem(id).GetCount();

    /// <summary>
    /// Returns the store's own item, found as the last entry of the new list right after the push.
    /// Tests use its uid to follow that one piece, since several pieces can share an equip id.
    /// </summary>
    private static EquipItem Give(int id)
    {
        Store.PushEquip(id, 1, null);
        return Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
    }

    /// <summary>
    /// The second and third digits of the id move the gold and the fourth and fifth move the
    /// material. 1040301 gives 3 material and 300 gold, while 4010101 gives 1 and 50. The last two
    /// rows go past the ends of the gold table: 00 pays the same 50 as 01, and 99 pays 35000
    /// instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1040301, 60001, 3, 300)]
    [InlineData(4010101, 60004, 1, 50)]
    [InlineData(1000101, 60001, 1, 50)]
    [InlineData(1990101, 60001, 1, 35000)]
    public void AYieldIsMaterialByQualityThenGoldByGradeClampedToTheTables(int id, int material, int count, int gold)
    {
        // The item is built by hand and never enters the store, so the yield is worked out from
        // the item alone.
        var item = new EquipItem();
        item.Init();
        item.SetData(0, id, 1, [], 0);
        var yield = DecomposeYield.Of([item]);
        // The order is part of the check: the material entry comes first and gold second.
        Assert.Equal([(material, (decimal)count), (AppConst.GoldId, gold)], yield.Select(r => (r.id, r.value)));
    }

    [Fact]
    public void TheSingleWindowPaysTheYieldRemovesThePieceAndClosesTheDetailWindow()
    {
        var spare = Give(1020201);
        var gold = Gold;
        var closed = 0;
        DeComposeWin.ShowBySelectId(spare.mUid, () => closed++);
        Seconds(0.5f);
        var win = Panels.GetWindow<DeComposeWin>()!;
        Assert.Equal("100", win.View!.GoldText.Value);
        Click(win.View.DecomposeButton);
        Seconds(0.5f);
        Assert.Equal(gold + 100, Gold);
        // This compares a total and not a difference, so it relies on the player holding none of
        // this material at the start. Gold is measured against its earlier value instead.
        Assert.Equal(2m, Stuff(60001));
        Assert.Null(Store.GetEquipByUid(spare.mUid));
        // The callback must run exactly once. A counter is used because a flag would not notice a
        // second call.
        Assert.Equal(1, closed);
        Assert.False(win.IsActive);
    }

    [Fact]
    public void AWornPieceIsNeverDecomposedAndYieldsNothing()
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var gold = Gold;
        DeComposeWin.ShowBySelectId(worn.mUid, null);
        Seconds(0.5f);
        var win = Panels.GetWindow<DeComposeWin>()!;
        // A worn piece gives an empty result list although the window does open. The handler is
        // then called directly, so the refusal has to come from the window's logic and not from
        // the state of a button.
        Assert.Empty(win.Results);
        win.OnDecomposeButton();
        Assert.Same(worn, Store.GetCurrentEquipByType(EquipType.MainWeapon));
        Assert.Equal(gold, Gold);
    }

    [Fact]
    public void APieceWornWhileTheWindowIsOpenIsNeitherPaidForNorTaken()
    {
        var spare = Give(1020201);
        var gold = Gold;
        DeComposeWin.ShowBySelectId(spare.mUid, null);
        Seconds(0.5f);
        var win = Panels.GetWindow<DeComposeWin>()!;
        Assert.NotEmpty(win.Results);
        // The piece is put on after the window has already worked out its results. The press must
        // check again, because paying from the stored results would hand out gold for a piece that
        // is being worn.
        Store.Equip(spare.mUid);
        win.OnDecomposeButton();
        Assert.Same(spare, Store.GetEquipByUid(spare.mUid));
        Assert.Equal(gold, Gold);
    }

    [Fact]
    public void TheBatchPreselectsToPurpleTogglesReplacePicksAndPurpleAsksFirst()
    {
        var green = Give(4010101);
        var purple = Give(1010301);
        var orange = Give(1010401);
        // These three are taken off the new list, while the piece given next stays on it with its
        // batch switch off. Give must have read its uid from that list before the entry is
        // removed.
        Store.RemoveNewEquip(green.mUid);
        Store.RemoveNewEquip(purple.mUid);
        Store.RemoveNewEquip(orange.mUid);
        var skipped = Give(5010101);
        skipped.SetIsBatchDecompose(false);
        DecomposeBatchWin1.ShowBySelect();
        Seconds(0.5f);
        var win = Panels.GetWindow<DecomposeBatchWin1>()!;
        Assert.DoesNotContain(skipped.mUid, win.Candidates);
        // Sorting by quality makes the check independent of the order in which the selection holds
        // its uids. Green and purple are picked in advance; orange is offered as a candidate but
        // left unpicked.
        Assert.Equal(
            [purple.mUid, green.mUid],
            win.Selection.OrderByDescending(u => Store.GetEquipByUid(u)!.mEquipQuality)
        );
        // LiveCells holds the cells the scroll list currently has in use. Single fails if an id
        // shows twice or not at all, so the bag must hold one orange and one purple of these ids
        // within view.
        var cells = win.View!.BagScrollRect.LiveCells.Values.Select(c => c.GetComponent<EquipBagItemView>()!).ToList();
        Assert.False(cells.Single(c => c.EquipId == 1010401).mSelect.ActiveSelf);
        Assert.True(cells.Single(c => c.EquipId == 1010301).mSelect.ActiveSelf);

        // The handler takes positions in Candidates and not uids, hence the lookup by index.
        win.OnSelectItem([win.Candidates.ToList().IndexOf(orange.mUid)]);
        Assert.Contains(orange.mUid, win.Selection);
        win.View.GreenToggle.IsOn = false;
        // Changing a toggle rebuilds the selection from the toggles alone. Green goes because its
        // toggle is off, and the orange picked by hand goes with it.
        Assert.Equal([purple.mUid], win.Selection);

        var gold = Gold;
        Click(win.View.DecomposeButton);
        Seconds(0.5f);
        // With a purple piece selected, the first press only opens a question. The piece must
        // still be in the store at this point and may leave it only after the confirm button.
        var ask = Panels.GetWindow<MessageWithToggleWin>()!;
        Assert.True(ask.IsActive);
        Assert.NotNull(Store.GetEquipByUid(purple.mUid));
        Click(ask.mUIRes!.ConfirmButton);
        Seconds(0.5f);
        Assert.Null(Store.GetEquipByUid(purple.mUid));
        Assert.NotNull(Store.GetEquipByUid(green.mUid));
        // The payment is for the purple piece alone, 50 gold. The green one left the selection
        // when its toggle went off, so it is neither paid for nor taken.
        Assert.Equal(gold + 50, Gold);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ComposingThreePurplesByTapsGrantsTheOrangeAndRebuildsTheTab()
    {
        // ToList matters because Give changes the store. A lazy query would push three more pieces
        // each time it was read, and the uids would no longer match.
        var purples = Enumerable.Range(0, 3).Select(_ => Give(1010301)).ToList();
        var win = Panels.GetWindow<EquipComposeWin>()!;
        win.Show();
        Seconds(0.5f);
        var view = win.View!;
        Assert.True(view.ComposeGrayButton.GameObject.ActiveSelf);
        Assert.True(view.LargeEquipComposeViewNum4.GameObject.ActiveSelf);
        // The cells are fetched afresh on every call, since the list may rebuild or reuse them
        // after a tap.
        List<EquipComposeItemView> Cells() =>
            view
                .mEquipComposeBagView.mBigScrollRect.LiveCells.Values.Select(c =>
                    c.GetComponent<EquipComposeItemView>()!
                )
                .ToList();
        // The first pick decides what the set is made of. The larger view swaps from the empty
        // layout to the one for three pieces, and the tip names that number.
        TapOn(Cells().First(c => c.EquipUid == purples[0].mUid).ItemButton);
        Assert.True(view.LargeEquipComposeViewNum3.GameObject.ActiveSelf);
        Assert.Contains("3", view.ComposeTipText.Value);
        // Once a piece is picked, pieces with another id are barred. Cells with uid 0 are empty
        // and are filtered out before the store lookup, which would have no item to give.
        Assert.All(
            Cells().Where(c => c.EquipUid != 0 && Store.GetEquipByUid(c.EquipUid)!.mEquipId != 1010301),
            c => Assert.Equal(EquipItemComposeState.CanNotSelect, c.State)
        );
        // The grey button can still be tapped: with one piece of three it answers with a toast
        // asking for enough equal pieces.
        TapOn(view.ComposeGrayButton);
        Frames(2);
        Assert.Equal("请先放入足够的相同装备", Panels.GetWindow<ToastWin>()!.CurrentText);
        foreach (var p in purples.Skip(1))
            TapOn(Cells().First(c => c.EquipUid == p.mUid).ItemButton);
        Assert.True(view.ComposeButton.GameObject.ActiveSelf);
        Assert.Equal(1010401, view.LargeEquipComposeViewNum3.ComposeTargetItem.EquipId);
        // The orange pieces are counted before composing, so the check holds even if the player
        // already owns some. Afterwards the three purples are gone, one orange more is owned, and
        // the window is back to its empty layout.
        var before = Store.GetAllHaveEquipDic().Values.Count(i => i.mEquipId == 1010401);
        TapOn(view.ComposeButton);
        Seconds(0.3f);
        Assert.All(purples, p => Assert.Null(Store.GetEquipByUid(p.mUid)));
        Assert.Equal(before + 1, Store.GetAllHaveEquipDic().Values.Count(i => i.mEquipId == 1010401));
        Assert.True(view.LargeEquipComposeViewNum4.GameObject.ActiveSelf);
        Assert.True(GameDB.Instance.PlayerEquipComposeProxy.CheckCurComposeIdListIsEmpty());
    }

    /// <summary>
    /// The compose button pressed on a selection that cannot compose composes nothing and says why: a selection
    /// changed behind the window's back, or a full set of a piece with no better quality in its line.
    /// </summary>
    [Theory]
    [InlineData(1010301, true, "请先放入足够的相同装备")]
    [InlineData(2010400, false, "没有可以合成的装备")]
    public void TheComposeButtonOnASelectionThatCannotComposeSaysWhyAndTakesNothing(int id, bool shrunk, string why)
    {
        var pieces = Enumerable.Range(0, 3).Select(_ => Give(id)).ToList();
        var compose = GameDB.Instance.PlayerEquipComposeProxy;
        var win = Panels.GetWindow<EquipComposeWin>()!;
        win.Show();
        Seconds(0.5f);
        var view = win.View!;
        // The window shows one kind of equipment per tab, so a piece that is not a main weapon
        // needs its tab opened before it can be selected.
        if (LogicUtil.GetEquipType(id) != EquipType.MainWeapon)
            view.OnActiveToggle((int)EquipBagViewItemType.SubWeapon);
        // The list is filled through the proxy, which does not redraw the window by itself. The
        // event below makes the window read the list again and offer the compose button.
        foreach (var piece in pieces)
            compose.AddEquipUidToComposeList(piece.mUid);
        EventManger.Instance.Trigger(EventName.EVENT_CLICK_COMPOSE_ITEM);
        Frames(2);
        Assert.True(view.ComposeButton.GameObject.ActiveSelf);
        // No event follows this removal, so the window goes on offering the compose button while
        // the list holds only two pieces.
        if (shrunk)
            compose.DelEquipUidFromComposeList(pieces[2].mUid);
        var owned = Store.GetAllHaveEquipDic().Count;

        Click(view.ComposeButton);
        Frames(2);

        Assert.Equal(why, Panels.GetWindow<ToastWin>()!.CurrentText);
        Assert.All(pieces, p => Assert.NotNull(Store.GetEquipByUid(p.mUid)));
        Assert.Equal(owned, Store.GetAllHaveEquipDic().Count);
        // After the refusal the button follows the real list. The shrunk set falls back to grey,
        // while the full set with nothing better to become keeps its normal button.
        Assert.Equal(shrunk, view.ComposeGrayButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>Auto Fill with too few equal pieces for a set says so, whether it starts empty or from a pick.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void AutoFillWithTooFewPiecesSaysSo(int purples, bool picked)
    {
        // Two pieces are one short of a set and zero is the empty case. With picked set, one of
        // the two is already in the list when Auto Fill is tapped, and the answer must be the
        // same.
        var pieces = Enumerable.Range(0, purples).Select(_ => Give(1010301)).ToList();
        var win = Panels.GetWindow<EquipComposeWin>()!;
        win.Show();
        Seconds(0.5f);
        var view = win.View!;
        if (picked)
        {
            GameDB.Instance.PlayerEquipComposeProxy.AddEquipUidToComposeList(pieces[0].mUid);
            EventManger.Instance.Trigger(EventName.EVENT_CLICK_COMPOSE_ITEM);
            Frames(2);
        }
        TapOn(view.AutoComposeButton);
        Frames(2);
        var toast = Panels.GetWindow<ToastWin>()!;
        Assert.True(toast.IsActive, "Auto Fill gave no answer");
        Assert.Equal("没有可以合成的装备", toast.CurrentText);
        Assert.True(view.ComposeGrayButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AMythicCellSaysItCannotComposeAndAnEmptyCellDoesNothing()
    {
        var mythic = Give(1010501);
        var compose = GameDB.Instance.PlayerEquipComposeProxy;
        var win = Panels.GetWindow<EquipComposeWin>()!;
        win.Show();
        Seconds(0.5f);
        var view = win.View!;
        List<EquipComposeItemView> Cells() =>
            view
                .mEquipComposeBagView.mBigScrollRect.LiveCells.Values.Select(c =>
                    c.GetComponent<EquipComposeItemView>()!
                )
                .ToList();
        var cell = Cells().First(c => c.EquipUid == mythic.mUid);
        // A mythic piece looks selectable and is refused only when tapped. The toast says it is
        // already the best quality, and the cell must come out unmarked and still selectable.
        Assert.Equal(EquipItemComposeState.CanSelect, cell.State);

        TapOn(cell.ItemButton);
        Frames(2);
        Assert.Equal("至臻装备已是最高品质，无法合成", Panels.GetWindow<ToastWin>()!.CurrentText);
        Assert.True(compose.CheckCurComposeIdListIsEmpty());
        Assert.Equal(EquipItemComposeState.CanSelect, cell.State);
        Assert.False(cell.SelectObj.ActiveSelf || cell.CanNotSelectObj.ActiveSelf);

        // An empty cell takes no tap: the pointer goes through to the list behind it.
        var empty = ScreenRect(Cells().First(c => c.EquipUid == 0).Transform);
        var centre = new System.Numerics.Vector2(empty.X + empty.Width / 2, empty.Y + empty.Height / 2);
        var input = Engine.Input.InputSystem.Current;
        // The pointer is pressed and released by hand with a frame between, so that input sees a
        // press and then a release. This aims at a point on the screen and lets whatever lies
        // there take the tap.
        input.SetPointer(centre, true);
        Frames(1);
        input.SetPointer(centre, false);
        Frames(2);
        Assert.True(compose.CheckCurComposeIdListIsEmpty());
        Assert.True(view.LargeEquipComposeViewNum4.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }
}
