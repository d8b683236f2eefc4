/*
 * Drives the hall's equipment tab, with its bag grids, worn slots, detail windows and guide
 * finger, against the player store. A typical test puts pieces or items into the store, opens the
 * tab with OpenTab, acts through taps, window calls or store calls, and then compares widgets with
 * store state. Store, config tables and event manager are reached through static instances, so the
 * order of giving, wearing and opening decides what a view shows. Frames and Seconds advance the
 * world between steps so that redraws, openings and flights can finish before the checks.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Bag;
using Cinderwake.Equipment.Detail;
using Cinderwake.Equipment.Slots;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class EquipScreenTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    /// <summary>
    /// Adds a piece at strengthen count 1 and finds it again as the last entry of the store's
    /// new-piece list, so it relies on the push adding its uid at the end. The piece therefore also
    /// starts out marked as new.
    /// </summary>
    private static EquipItem Give(int id)
    {
        Store.PushEquip(id, 1, null);
        return Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
    }

    /// <summary>
    /// Reads the slot again on every access, so it follows wearing and composing. A test that needs
    /// the earlier piece must hold it in a local first.
    /// </summary>
    private static EquipItem Worn => Store.GetCurrentEquipByType(EquipType.MainWeapon)!;

    /// <summary>
    /// Shows the hall before switching its child view, with three frames after each step so that
    /// the view is built before it is fetched.
    /// </summary>
    private HallEquipView OpenTab()
    {
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(3);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Frames(3);
        return (HallEquipView)hall.GetChildView(HallChildViewType.Equip)!;
    }

    /// <summary>The grade line ("Tier 1") runs along the top of a worn slot, above the picture, in both languages.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void AWornSlotsGradeLineKeepsClearOfItsPicture(LanguageUtil.LanguageType language)
    {
        LanguageUtil.ChangeLanuage(language);
        var tab = OpenTab();
        // World corners are read straight afterwards, so the layout is forced now to make them
        // current.
        UiSystem.Of(World).ForceLayout();
        // Slots without grade text are skipped; First throws if no worn slot shows a grade, so the
        // test cannot pass on nothing.
        var slot = tab
            .CurrentEquipItemViews.OfType<CurrentEquipItemView>()
            .First(view => view.GradsText.Value.Length > 0);
        var grade = Bounds(slot.GradsText.RectTransform);
        var picture = Bounds(slot.Icon.RectTransform);
        Assert.True(grade.Bottom >= picture.Top, $"grade line down to {grade.Bottom}, picture up to {picture.Top}");
    }

    /// <summary>
    /// Corner 2 supplies the top and corner 0 the bottom. Y grows upwards, so the grade line is
    /// clear of the picture when its bottom is at or above the picture's top.
    /// </summary>
    private static (float Top, float Bottom) Bounds(RectTransform rect)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (corners[2].Y, corners[0].Y);
    }

    [Fact]
    public void AnUnwornPieceIsShownAtTheSlotsCountButSavedWithItsOwn()
    {
        // Strength adds steps to the count: the worn piece goes from 1 to 1 + 6 = 7, and the
        // window shows the spare at that 7.
        Store.Strength(Worn.mUid, 6);
        var spare = Give(1010401);
        EquipDetailWin.ShowByData(spare.mUid, null);
        Seconds(0.5f);
        Assert.Equal(7, Detail.ShownItem!.mStrengthenCount);
        Assert.Equal(1, spare.mStrengthenCount);
        ClientDataManager.Instance.SaveClientData();
        // The saved bag text must hold the spare's own count of 1, not the 7 on display; otherwise
        // merely looking at a piece would strengthen it in the save.
        Assert.Contains("\"e\":1010401,\"s\":1,", ClientDataManager.Instance.SimpleData!.EquipBagListStr);
        // A level-up call on the unworn piece must not write the displayed count back to it
        // either.
        Detail.LevelUp();
        Assert.Equal(1, spare.mStrengthenCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ComposingTheWornPieceRedrawsItsSlotWithTheResult()
    {
        var tab = OpenTab();
        var slot = (CurrentEquipItemView)tab.GetCurrentEquipItemView(EquipType.MainWeapon)!;
        // Kept in a local because Worn returns the composed result after DoOnceCompose.
        var worn = Worn;
        var compose = GameDB.Instance.PlayerEquipComposeProxy;
        compose.ResetCurComposeIdList();
        compose.AddEquipUidToComposeList(worn.mUid);
        // CheckCanCompose decides how many copies are needed, so the test does not depend on a
        // fixed number. The worn piece goes into the list first, which makes it one of the pieces
        // used up.
        while (!compose.CheckCanCompose())
            compose.AddEquipUidToComposeList(Give(worn.mEquipId).mUid);
        var before = slot.QualityImage.Sprite;
        compose.DoOnceCompose(null);
        Frames(2);
        // The result is a new piece with its own uid, and it takes over the slot without a
        // separate call to Equip.
        Assert.NotEqual(worn.mUid, Worn.mUid);
        Assert.NotEqual(before, slot.QualityImage.Sprite);
        Assert.Equal(StringUtil.FormatNumberToString(Worn.mAbility), slot.AbilityText.Value);
    }

    [Fact]
    public void StrengtheningPaysGoldAndMaterialAndIsRefusedAtTheLevelAndAtTheTop()
    {
        // Experience raises the player's level, which caps how far a piece can be strengthened.
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var rows = GameConfigManager.Instance.CfgEquipmentEnhancement.mDataList;
        // The first row prices the step from count 1 to count 2. Exactly its material is added, so
        // one press must bring the stock to zero. Gold is compared by difference, so any starting
        // gold does not matter.
        var cost = rows[0];
        LogicUtil.AddItem(AppConst.GoldId, cost.gold1, "test");
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        LogicUtil.AddItem(60001, cost.stuff1, "test");
        var before = Worn.mAbility;
        // Each announcement adds its argument array to the list, so the list's length tells how
        // often the change of power was sent.
        var changes = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_ABILITY_CHANGE, changes.Add);
        EquipDetailWin.ShowByData(Worn.mUid, null);
        Seconds(0.5f);
        Assert.True(Detail.IsLevelUpShown);
        Detail.LevelUp();
        Assert.Equal(2, Worn.mStrengthenCount);
        Assert.Equal(gold - cost.gold1, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Equal(0m, GameDB.Instance.PlayerStuffProxy.GetStuffItem(60001).GetCount());
        Assert.True(Worn.mAbility > before);
        Assert.Single(changes);
        // The cost text reads held amount, slash, needed amount. After the press nothing is held,
        // and the 0 is wrapped in the red colour tag.
        Assert.StartsWith("<color=\"#FF0000\">0</color>/", Detail.View!.StrengthenCostStuffText.Value);
        Assert.True(Detail.View.StrengthenEffect.ActiveSelf);

        // At the top of the table no cost row is read: the refusal shows and a press spends nothing.
        Store.Strength(Worn.mUid, rows.Count - 1);
        // The store call above skips the window's own level-up path, so the cost is filled in
        // again by hand. The count went from 2 to 2 + (rows.Count - 1) = rows.Count + 1: counts
        // start at 1, so the last row pays for the step to that value.
        Detail.FillStrengthenCost();
        Assert.True(Detail.IsMaxStrengthenCount);
        var goldNow = GameDB.Instance.PlayerBaseProxy.mGold;
        Detail.LevelUp();
        // Neither the count nor the gold may move, which shows that the press is refused as a
        // whole and not merely left unpaid.
        Assert.Equal(rows.Count + 1, Worn.mStrengthenCount);
        Assert.Equal(goldNow, GameDB.Instance.PlayerBaseProxy.mGold);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheTabListsUnwornPiecesAndWearingFromTheDetailWindowFliesIntoTheSlot()
    {
        var blue = Give(1020201);
        var tab = OpenTab();
        var list = tab.EquipBagView.m_BigScrollRect;
        var cells = list.LiveCells.Values.Select(c => c.GetComponent<EquipBagItemView>()!).ToList();
        Assert.Contains(cells, c => c.EquipId == 1020201);
        // An EquipId of 0 marks a filler cell, which must not react to a press.
        Assert.All(cells.Where(c => c.EquipId == 0), c => Assert.False(c.mButton.Interactable));
        // The count includes fillers, so a nearly empty bag still reports 20 entries.
        Assert.Equal(20, tab.EquipBagView.GetDataCount());

        var changes = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_ABILITY_CHANGE, changes.Add);
        var cell = cells.First(c => c.EquipId == 1020201);
        cell.mButton.Press();
        Seconds(0.5f);
        Assert.True(Detail.IsActive);
        Detail.View!.EquipButton.Press();
        Seconds(0.5f);
        // Same, not Equal: wearing must put the very object from the bag into the slot, not a copy
        // of it.
        Assert.Same(blue, Worn);
        var change = Assert.Single(changes);
        // The event carries the old power first and the new power second.
        Assert.True((int)change[1] > (int)change[0]);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ABagOfAThousandPiecesScrollsWithOnlyTheVisibleCellsAlive()
    {
        // The remainder is taken before the multiplication, so the ids cycle through 1010101,
        // 1010201 and 1010301.
        for (var i = 0; i < 1000; i++)
            Store.PushEquip(1010101 + i % 3 * 100, 1, null);
        var tab = OpenTab();
        var list = tab.EquipBagView.m_BigScrollRect;
        Assert.True(tab.EquipBagView.GetDataCount() >= 1000);
        var alive = list.LiveCells.Count;
        // Cells must be reused while scrolling; one cell per entry would give a thousand or more
        // here.
        Assert.InRange(alive, 2, 20);
        // A normalized position of 0 is the bottom of the list. The last check needs a live index
        // among the final 20 entries, which proves that the cells were bound again and not just
        // moved.
        list.VerticalNormalizedPosition = 0f;
        Frames(3);
        Assert.InRange(list.LiveCells.Count, 2, 20);
        Assert.Contains(list.LiveCells.Keys, index => index >= tab.EquipBagView.GetDataCount() - 20);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ATabsRedDotCallsToItsNewPieces_AndToNewFragmentsOnlyWhileAnotherTabIsChosen()
    {
        var tab = OpenTab();
        static GameObject Dot(Toggle toggle) => toggle.GetComponentInChildren<EquipToggleRedTag>()!.m_RedTag;
        var defend = tab.BagToggles[Array.IndexOf(tab.BagToggleTypes, EquipBagViewItemType.Defend)];
        // Takes every piece off the new list so that the dot starts dark. The spread builds a
        // separate collection, so the removal does not work through the list it is emptying.
        Store.RemoveNewEquipList([.. Store.GetNewGetEquips()]);
        Assert.False(Dot(defend).ActiveSelf);
        Give(4010101);
        Assert.True(Dot(defend).ActiveSelf);

        tab.OnClickSwitchToSkin();
        Seconds(0.6f);
        var mask = tab.SkinToggles[Array.IndexOf(tab.SkinToggleTypes, EquipBagViewItemType.FaceMask)];
        Store.PushEquipFragment(50070201, 1);
        // Clears new pieces again, so the new fragment is the only reason left for the mask tab's
        // dot.
        Store.RemoveNewEquipList([.. Store.GetNewGetEquips()]);
        Assert.False(mask.IsOn);
        Assert.True(Dot(mask).ActiveSelf);
        mask.IsOn = true;
        // An empty list takes no piece out, so the dot goes dark because the mask tab is now
        // chosen, not because a new piece was removed.
        Store.RemoveNewEquipList([]);
        Assert.False(Dot(mask).ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASkinCellShowsNewFragmentsOnce_AndASkinJustCompletedIsRevealedBeforeItOpens()
    {
        const int fragment = 50070201;
        var (tab, skin) = MaskSkinsWithOneFragment(fragment);
        // Looks the cell up afresh on each call, since a redraw may bind another cell to the skin.
        EquipBagSkinItemView Cell() => SkinCell(tab, skin.mEquipId);
        // Raises the item-change event on the skin grid's own event manager, so the redraw goes to
        // that grid.
        void Redraw() =>
            tab.EquipBagView.m_SkinScrollRect.PartEventManger().Trigger(EventName.EVENT_EQUIP_BAG_ITEM_CHANGE);
        Assert.True(Cell().mRedTag.ActiveSelf);
        // Drawing the cell uses up the fragment's new state: the dot is lit while the store
        // already says the fragment is no longer new, and the next redraw turns it off.
        Assert.False(Store.IsNewFragment(skin.mUid));
        Redraw();
        Assert.False(Cell().mRedTag.ActiveSelf);

        // One fragment is already held, so adding the full count goes one past what is needed and
        // completes the skin.
        Store.PushEquipFragment(fragment, skin.mFragmentMaxCount);
        Redraw();
        // The completed skin keeps its unfinished look even after a redraw. It changes only once
        // the reveal has been played and closed.
        Assert.True(Cell().mNoFullRoot1.ActiveSelf);
        TapOn(Cell().mButton);
        Seconds(0.6f);
        var reveal = Panels.GetWindow<CommonRewardNewWin>()!;
        var detail = Panels.GetWindow<Cinderwake.Equipment.Skins.EquipSkinDetailWin>()!;
        // The tap leads to the reveal first, and the new mark is already gone by then. Pressing
        // the reveal's button is what opens the detail window.
        Assert.True(reveal.IsActive);
        Assert.False(detail.IsActive);
        Assert.False(Store.IsNewEquip(skin.mUid));
        reveal.mUIRes!.GetButton!.Press();
        Seconds(0.6f);
        Assert.True(detail.IsActive);
        Assert.False(Cell().mNoFullRoot1.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>Opens the skin grid on face masks with one fragment of <paramref name="fragment"/>'s skin in the bag.</summary>
    private (HallEquipView Tab, EquipItem Skin) MaskSkinsWithOneFragment(int fragment)
    {
        // The fragment is pushed before the mask tab is chosen, so that tab's first drawing
        // already includes it. The skin is then looked up through its fragment id, which spares
        // the caller from knowing the skin's own id.
        var tab = OpenTab();
        tab.OnClickSwitchToSkin();
        Seconds(0.6f);
        Store.PushEquipFragment(fragment, 1);
        tab.SkinToggles[Array.IndexOf(tab.SkinToggleTypes, EquipBagViewItemType.FaceMask)].IsOn = true;
        Frames(2);
        return (tab, Store.GetEquipByFragmentId(fragment)!);
    }

    /// <summary>
    /// Searches live cells only, so First throws if the skin is scrolled out of view or its tab is
    /// not chosen.
    /// </summary>
    private static EquipBagSkinItemView SkinCell(HallEquipView tab, int equipId) =>
        tab
            .EquipBagView.m_SkinScrollRect.LiveCells.Values.Select(c => c.GetComponent<EquipBagSkinItemView>()!)
            .First(c => c.EquipId == equipId);

    /// <summary>
    /// Skins have their own grid: a skin still short of fragments shows its bar, follows new fragments at once, and
    /// a tap only says that parts are lacking.
    /// </summary>
    [Fact]
    public void AnIncompleteSkinCellShowsItsBarFollowsNewFragments_AndATapOnlySaysPartsAreLacking()
    {
        const int fragment = 50070201;
        var (tab, skin) = MaskSkinsWithOneFragment(fragment);
        Assert.True(tab.EquipBagView.m_SkinScrollRect.GameObject.ActiveSelf);
        Assert.False(tab.EquipBagView.mSmallScrollRect.GameObject.ActiveSelf);
        // This cell is kept across the push on purpose: the same widget must update itself from 1
        // to 1 + 2 = 3 without being looked up again.
        var cell = SkinCell(tab, skin.mEquipId);
        Assert.Equal("1/" + skin.mFragmentMaxCount, cell.mSliderText.Value);
        Store.PushEquipFragment(fragment, 2);
        Assert.Equal("3/" + skin.mFragmentMaxCount, cell.mSliderText.Value);
        Assert.Equal(3, cell.mSlider.Value);
        Assert.True(cell.mNoFullRoot1.ActiveSelf && cell.mNoFullRoot2.ActiveSelf);

        TapOn(cell.mButton);
        Seconds(0.5f);
        // The toast is compared through its language key, so the check holds whichever language is
        // active.
        Assert.Equal(LanguageUtil.GetLanguage("LackFashionParts"), Panels.GetWindow<ToastWin>()!.CurrentText);
        Assert.False(Panels.GetWindow<Cinderwake.Equipment.Skins.EquipSkinDetailWin>()!.IsActive);
        Assert.False(cell.mRedTag.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The can-strengthen tag follows gold and material as they change, and never shows once the piece has reached
    /// the player's level; the slot's level text follows a strengthening without a redraw.
    /// </summary>
    [Fact]
    public void AWornSlotsStrengthenTagFollowsGoldMaterialAndThePlayersLevel()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var level = GameDB.Instance.PlayerBaseProxy.Level;
        // Leaves at least two steps below the player's level, so the early refusals can only come
        // from gold or material.
        Assert.True(level > Worn.mStrengthenCount + 1);
        var tab = OpenTab();
        var slot = (CurrentEquipItemView)tab.GetCurrentEquipItemView(EquipType.MainWeapon)!;
        // The material depends on the piece's grade and slot, so its id is computed and not
        // written out.
        var stuff = LogicUtil.SpellStrengthenStuffId(Worn.mEquipGrads, EquipType.MainWeapon);
        LogicUtil.AddItem(stuff, 100000, "test");
        LogicUtil.AddItem(AppConst.GoldId, 1_000_000, "test");
        Assert.True(slot.IsCanStrengthen());
        // Gold is spent to zero while material stays in hand; further down the roles are swapped.
        // Each refusal therefore has a single cause.
        LogicUtil.CostItem(AppConst.GoldId, GameDB.Instance.PlayerBaseProxy.mGold, "test");
        Assert.False(slot.IsCanStrengthen());
        LogicUtil.AddItem(AppConst.GoldId, 1_000_000, "test");
        LogicUtil.CostItem(stuff, GameDB.Instance.PlayerStuffProxy.GetStuffItem(stuff).GetCount(), "test");
        Assert.False(slot.IsCanStrengthen());
        LogicUtil.AddItem(stuff, 100000, "test");
        Assert.True(slot.IsCanStrengthen());

        // Adds just the missing steps: at level 20 with count 1 it adds 19, so the piece ends
        // exactly at the player's level.
        Store.Strength(Worn.mUid, (int)level - Worn.mStrengthenCount);
        Assert.Equal("Lv." + level, slot.StrengthenText.Value);
        Assert.False(slot.IsCanStrengthen());
        // More gold makes the slot check its tag again, and the level cap must still win over a
        // full purse.
        LogicUtil.AddItem(AppConst.GoldId, 1_000_000, "test");
        Assert.False(slot.IsCanStrengthen());
        Assert.Empty(Errors);
    }

    /// <summary>Transforming needs a piece above Green and at least one transform material.</summary>
    [Fact]
    public void AWornSlotCanTransformOnlyAPieceAboveGreenWithMaterialInHand()
    {
        var tab = OpenTab();
        var slot = (CurrentEquipItemView)tab.GetCurrentEquipItemView(EquipType.MainWeapon)!;
        // Material is in hand before the first check, so the refusal can only come from the Green
        // quality.
        LogicUtil.AddItem(LogicUtil.SpellTransformStuffId(1), 5, "test");
        Assert.Equal(EquipQuality.Green, Worn.mEquipQuality);
        Assert.False(slot.IsCanTransform());
        var blue = Give(1010201);
        Store.Equip(blue.mUid);
        Assert.True(slot.IsCanTransform());
        var material = LogicUtil.SpellTransformStuffId(blue.mEquipGrads);
        // Spends the whole stock of this material, which leaves the missing material as the only
        // reason for the second refusal.
        LogicUtil.CostItem(material, GameDB.Instance.PlayerStuffProxy.GetStuffItem(material).GetCount(), "test");
        Assert.False(slot.IsCanTransform());
        Assert.Empty(Errors);
    }

    /// <summary>
    /// A new piece keeps its new mark while its tab stays on screen and when the whole equipment tab is left and
    /// entered again; it loses it once the player switches to another bag tab.
    /// </summary>
    [Fact]
    public void ANewPieceKeepsItsMarkOnItsTabAndAcrossLeavingTheHallTab_AndLosesItOnATabSwitch()
    {
        // Given before the tab opens, so the first drawing already has to show the mark.
        var rifle = Give(1010201);
        var hall = Panels.GetWindow<HallWin>()!;
        var tab = OpenTab();
        // Matches by config id, not uid, and fetches the cell again because views may be rebuilt
        // or rebound between checks.
        EquipBagItemView Cell() =>
            tab
                .EquipBagView.m_BigScrollRect.LiveCells.Values.Select(c => c.GetComponent<EquipBagItemView>()!)
                .First(c => c.EquipId == rifle.mEquipId);
        Assert.True(Cell().mIsNewTag.ActiveSelf);
        hall.SwitchChildView(HallChildViewType.Chapter, true);
        Frames(3);
        hall.SwitchChildView(HallChildViewType.Equip, true);
        Frames(3);
        // The store is checked as well as the cell: leaving the hall tab must not clear the new
        // state behind the screen.
        Assert.True(Store.IsNewEquip(rifle.mUid));
        Assert.True(Cell().mIsNewTag.ActiveSelf);

        // Switching to another bag tab clears the new state in the store; going back to the first
        // tab then shows that its cell is redrawn without the mark.
        TapOn(tab.BagToggles[Array.IndexOf(tab.BagToggleTypes, EquipBagViewItemType.SubWeapon)]);
        Frames(2);
        Assert.False(Store.IsNewEquip(rifle.mUid));
        TapOn(tab.BagToggles[Array.IndexOf(tab.BagToggleTypes, EquipBagViewItemType.MainWeapon)]);
        Frames(2);
        Assert.False(Cell().mIsNewTag.ActiveSelf);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// With four columns, 0 items are raised to five rows of four, which is 20. 21 items are
    /// rounded up to 24. 24 items already fill their rows, so one more empty row brings them to 28.
    /// </summary>
    [Theory]
    [InlineData(0, 4, 20)]
    [InlineData(21, 4, 24)]
    [InlineData(24, 4, 28)]
    public void TheBagFillsAtLeastFiveRowsAndAlwaysEndsOnAnEmptyRowWhenFull(int items, int columns, int cells)
    {
        var filled = EquipBagView.FillEmpty4Full(
            [.. Enumerable.Range(0, items).Select(_ => new EmptyBagItem())],
            columns
        );
        Assert.Equal(cells, filled.Length);
    }

    /// <summary>
    /// The stronger-than-worn mark goes to every bag weapon that shares the highest power at strengthen level 1, and
    /// only when that beats the worn one's; a strengthened bag weapon counts at its level-1 power.
    /// </summary>
    [Fact]
    public void TheStrongerMarkGoesToTheBagsStrongestAtLevelOneAboveTheWornPiece()
    {
        var tab = OpenTab();
        var bag = tab.EquipBagView;
        // ShowBag runs first so that the marks are worked out for the bag as it now stands. It
        // then goes through the data and not the cells, so pieces outside the visible part count
        // too, and the type test skips the fillers.
        List<long> Marked()
        {
            bag.ShowBag(EquipBagViewItemType.MainWeapon, null, false);
            var marked = new List<long>();
            for (var i = 0; i < bag.GetDataCount(); i++)
                if (bag.OnGetItemData(i) is EquipItem item && item.IsHigher())
                    marked.Add(item.mUid);
            return marked;
        }
        // The lines are copied into a new collection, so two pieces can have equal lines, and so
        // equal power, without sharing one list. With null the choice of lines is left to the
        // store.
        EquipItem GiveWith(int id, int strengthen, List<int>? lines)
        {
            Store.PushEquip(id, strengthen, lines is null ? null : [.. lines]);
            return Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
        }
        // The same id, count and lines give a power equal to the worn piece's, and a tie with the
        // worn piece earns no mark.
        var twin = GiveWith(Worn.mEquipId, 1, Worn.mTransformIds);
        Assert.Equal(Worn.mAbility, twin.mAbility);
        Assert.Empty(Marked());

        var first = GiveWith(1010201, 1, null);
        var second = GiveWith(1010201, 1, first.mTransformIds);
        // Its present power is higher than the other two, but at level 1 it equals them, so all
        // three share the mark instead of this one taking it alone.
        var strengthened = GiveWith(1010201, 5, first.mTransformIds);
        Assert.True(first.mAbility > Worn.mAbility);
        Assert.True(strengthened.mAbility > first.mAbility);
        // Both sides are sorted because only the set of marked pieces matters, not their place in
        // the bag.
        Assert.Equal(new[] { first.mUid, second.mUid, strengthened.mUid }.Order(), Marked().Order());

        var best = GiveWith(1010301, 1, null);
        Assert.True(best.mAbility > first.mAbility);
        // A stronger piece takes the mark away from the three that shared it before.
        Assert.Equal([best.mUid], Marked());
        Assert.Empty(Errors);
    }

    /// <summary>On the armour tab helmets and body armour are each judged against their own slot.</summary>
    [Fact]
    public void OnTheArmourTabEachTypeGetsItsOwnStrongerMark()
    {
        var tab = OpenTab();
        var bag = tab.EquipBagView;
        var wornHelmet = Give(4010101);
        Store.Equip(wornHelmet.mUid);
        // The first helmet has the same id as the worn one and must stay unmarked; the second is a
        // better one and gets the mark.
        var helmets = new[] { Give(4010101), Give(4010201) };
        var armour = Give(5010101);
        bag.ShowBag(EquipBagViewItemType.Defend, null, false);
        var marked = new List<long>();
        for (var i = 0; i < bag.GetDataCount(); i++)
            if (bag.OnGetItemData(i) is EquipItem item && item.IsHigher())
                marked.Add(item.mUid);
        // Two marks at once show that the body armour does not compete with the helmets for a
        // single one.
        Assert.Equal(new[] { helmets[1].mUid, armour.mUid }.Order(), marked.Order());
        Assert.Empty(Errors);
    }

    /// <summary>An empty worn slot reads no power; a worn skin's slot opens its skin and redraws once it is taken off.</summary>
    [Fact]
    public void AnEmptySlotReadsZero_AndASkinSlotOpensItsSkinAndEmptiesWhenItIsTakenOff()
    {
        Store.PushEquip(8000401, 1, null);
        var skin = Store.GetAllHaveEquipDic().Values.First(i => i.mEquipId == 8000401);
        Store.Equip(skin.mUid);
        var tab = OpenTab();
        var helmet = Store.GetCurrentEquipByType(EquipType.Helmet);
        // Unequip needs the uid of a worn piece, so it is called only when a helmet is on.
        if (helmet is not null)
            Store.Unequip(helmet.mUid);
        var helmetSlot = (CurrentEquipItemView)tab.GetCurrentEquipItemView(EquipType.Helmet)!;
        helmetSlot.UpdateView([]);
        Assert.Equal("0", helmetSlot.AbilityText.Value);

        tab.OnClickSwitchToSkin();
        Seconds(0.6f);
        var slot = (CurrentEquipSkinItemView)tab.GetCurrentEquipItemView(EquipType.Clothes)!;
        // The background shows only for an empty slot: it is off while the skin is worn, and comes
        // back, with the icon disabled, once the skin is taken off.
        Assert.False(slot.Bg.ActiveSelf);
        TapOn(slot.Button);
        Seconds(0.6f);
        var detail = Panels.GetWindow<Cinderwake.Equipment.Skins.EquipSkinDetailWin>()!;
        Assert.True(detail.IsActive);
        TapOn(detail.View!.UnequipButton);
        Seconds(0.6f);
        Assert.False(Store.IsCurEquip(skin.mUid));
        Assert.True(slot.Bg.ActiveSelf);
        Assert.False(slot.Icon.Enabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheGetStrongerFingerGoesToTheFirstWornPieceThatCanBeStrengthened_AndClosesWhenNoneCan()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        LogicUtil.AddItem(AppConst.GoldId, 100000, "test");
        // Only the sub weapon's material is given. The main weapon uses 60001, so the finger has
        // to pass over it.
        LogicUtil.AddItem(60002, 50, "test");
        var strong = GameDB.Instance.PlayerGetStrongProxy!;
        strong.SetCurGuideData((int)GetStrongItemType.EquipLevelUp);
        var tab = OpenTab();
        Frames(30);
        var finger = Panels.GetWindow<GetStrongGuideWin>()!;
        Assert.True(finger.IsActive);
        // True asks for a slot whose piece can be strengthened; false, as in the transform test,
        // asks for one whose piece can be transformed.
        Assert.Equal(EquipType.SubWeapon, tab.GetEquipLevelUpOrTransformView(true)!.EquipType);

        LogicUtil.CostItem(60002, 50, "test");
        // Once the material is spent no worn piece qualifies, and this check must end the guide
        // instead of leaving the finger on a slot.
        tab.CheckIsShowGetStrongGuide();
        Assert.False(strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipLevelUp));
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheTransformFingerWantsAWornPieceAboveGreenAndItsMaterial_AndClosesWithoutThem()
    {
        var strong = GameDB.Instance.PlayerGetStrongProxy!;
        var blue = Give(1020201);
        Store.Equip(blue.mUid);
        var material = LogicUtil.SpellTransformStuffId(blue.mEquipGrads);
        // Removes whatever stock the player starts with, so the blue piece alone is not enough to
        // qualify.
        LogicUtil.CostItem(material, GameDB.Instance.PlayerStuffProxy.GetStuffItem(material).GetCount(), "test");
        strong.SetCurGuideData((int)GetStrongItemType.EquipTransform);
        var tab = OpenTab();
        Frames(30);
        Assert.Null(tab.GetEquipLevelUpOrTransformView(false));
        Assert.False(strong.CheckIsShowGuideByGetStrongId(GetStrongItemType.EquipTransform));

        LogicUtil.AddItem(material, 1, "test");
        // The earlier check closed the guide, so it has to be set again. The tab is already open,
        // hence the direct call to check it afterwards.
        strong.SetCurGuideData((int)GetStrongItemType.EquipTransform);
        tab.CheckIsShowGetStrongGuide();
        Frames(30);
        Assert.Equal(EquipType.MainWeapon, tab.GetEquipLevelUpOrTransformView(false)!.EquipType);
        Assert.True(Panels.GetWindow<GetStrongGuideWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The flight into the slot is covered by the touch blocker only during a lesson; its landing always announces the
    /// change of power. The shop lesson at its equip step goes on to the worn weapon.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFlightBlocksTouchesOnlyDuringALesson_AndItsLandingAlwaysAnnouncesThePower(bool inLesson)
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        // Step 5 of the shop guide puts the player inside a lesson. The other case sets a guide at
        // its final step, which counts as no lesson.
        if (inLesson)
            (guide.CurGuideType, guide.CurGuideStep) = ((int)GuideType.Shop, 5);
        else
            (guide.CurGuideType, guide.CurGuideStep) = (
                (int)GuideType.Equip,
                PlayerGuideProxy.FinalStep(GuideType.Equip)
            );
        Give(1020201);
        var tab = OpenTab();
        Seconds(0.3f);
        var cell = tab
            .EquipBagView.m_BigScrollRect.LiveCells.Values.Select(c => c.GetComponent<EquipBagItemView>()!)
            .First(c => c.EquipId == 1020201);
        TapOn(cell.mButton);
        Seconds(0.5f);
        // Showing the blocker adds one and hiding it takes one off, so a balance of 0 after
        // landing means that each block was released. The handlers are registered after the window
        // opened, so earlier events do not count.
        var blocked = 0;
        var changes = new List<object[]>();
        EventManger.Instance.Register(EventName.EVENT_SHOW_OBSTRUCT_TOUCH, _ => blocked++);
        EventManger.Instance.Register(EventName.EVENT_HIDE_OBSTRUCT_TOUCH, _ => blocked--);
        EventManger.Instance.Register(EventName.EVENT_ABILITY_CHANGE, changes.Add);
        TapOn(Detail.View!.EquipButton);
        // Checked before any time passes, while the piece is still in flight: the power must not
        // be announced until it lands.
        Assert.Equal(inLesson ? 1 : 0, blocked);
        Assert.Empty(changes);
        Seconds(0.3f);
        Assert.Equal(0, blocked);
        Assert.Single(changes);
        if (inLesson)
            Assert.True(guide.IsCurrentStep(GuideType.Shop, 7));
        Assert.Empty(Errors);
    }
}
