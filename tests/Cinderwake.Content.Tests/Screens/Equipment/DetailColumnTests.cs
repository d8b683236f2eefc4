/*
 * Checks the scrolling column of the equipment detail window: folding the base properties, the
 * sliding panels used when lines are redrawn, the keep switch, strengthening and the step aside
 * for the comparison. Tests open a piece with OpenSpare or ShowByData and step time by frames or
 * seconds to look at a slide both midway and at rest. Input is blocked on the root group while the
 * column slides, so several tests check that it comes back. Three line panels trade places as
 * current, result and standby, so they are compared by reference and by position.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;
using State = Cinderwake.Equipment.Detail.EquipDetailAdditionPropertyView.State;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class DetailColumnTests : ScreenTest
{
    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private EquipDetailWin Detail => Panels.GetWindow<EquipDetailWin>()!;

    private EquipDetailBhvr View => Detail.View!;

    private static RectTransform Rect(EquipDetailAdditionPropertyView panel) => (RectTransform)panel.Transform;

    /// <summary>
    /// Waits for the window to finish opening before returning, since positions read earlier could
    /// be caught mid-movement. The item returned is the store's own, so changes made through the
    /// window show on it.
    /// </summary>
    private EquipItem OpenSpare(int equipId)
    {
        Store.PushEquip(equipId, 1, null);
        var item = Store.GetEquipByUid(Store.GetNewGetEquips()[^1])!;
        EquipDetailWin.ShowByData(item.mUid, () => { });
        Seconds(0.6f);
        return item;
    }

    [Fact]
    public void TheColumnOpensFolded_AndUnfoldingGivesBackExactlyWhatFoldingTook()
    {
        OpenSpare(1010301);
        Assert.True(Detail.IsFolded);
        // Item1 is the line panel's Y and Item2 the height of the visible area, both taken while
        // folded. They are the values folding must restore at the end.
        var folded = (Rect(Detail.GetCurrentAdditionProperty()).AnchoredPosition.Y, View.PropertyRectMask.Height);
        // The height of the hidden rows is the content height without the grid's top padding.
        // Unfolding must move the panel and stretch the mask by exactly this much.
        var rows = View.BasePropertyContent.Height - View.BasePropertyContentGrid.Padding.Top;

        Click(View.UnfoldButton);
        Frames(3);
        // Three frames in, the slide is still running and the root takes no input. A second press
        // now could start a slide from a half-way position.
        Assert.False(View.RootGroup.BlocksRaycasts);
        Seconds(0.4f);
        Assert.True(View.RootGroup.BlocksRaycasts);
        // Y grows upwards, so the panel moving down lowers its Y by the height of the rows while
        // the mask gains the same height.
        Assert.Equal(folded.Item1 - rows, Rect(Detail.GetCurrentAdditionProperty()).AnchoredPosition.Y, 0.01f);
        Assert.Equal(folded.Item2 + rows, View.PropertyRectMask.Height, 0.01f);
        Assert.Equal(1f, View.BasePropertyContentGroup.Alpha);

        Click(View.FoldButton);
        Seconds(0.4f);
        Assert.Equal(folded.Item1, Rect(Detail.GetCurrentAdditionProperty()).AnchoredPosition.Y, 0.01f);
        Assert.Equal(folded.Item2, View.PropertyRectMask.Height, 0.01f);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AGreenPieceShowsOnlyItsBaseBlock_ABluePieceAlsoItsLines()
    {
        OpenSpare(1010101);
        // A green piece has no lines, so the visible area ends within the base block and there is
        // nothing to redraw.
        Assert.True(View.PropertyRectMask.Height < View.BasePropertyRoot.Height);
        Assert.False(View.EquipTransformBtn.GameObject.ActiveSelf);
        Detail.Hide();
        Seconds(0.6f);

        OpenSpare(1010201);
        var current = Detail.GetCurrentAdditionProperty();
        Assert.Equal(State.Normal, current.CurrentState);
        // In the normal state the mask covers the base block plus the line panel, less the height
        // of the panel's tip, which stays out of view.
        Assert.Equal(
            View.BasePropertyRoot.Height + Rect(current).Height - current.GetTipHeight(),
            View.PropertyRectMask.Height,
            0.01f
        );
        Assert.True(View.EquipTransformBtn.GameObject.ActiveSelf);
    }

    [Fact]
    public void KeepingSlidesTheResultIntoTheCurrentPlace_DiscardingSlidesAFreshPanelIn()
    {
        LogicUtil.AddItem(70001, 2, "test");
        var item = OpenSpare(1010301);
        Detail.OnClickGoToTransform();
        Seconds(0.6f);
        // The panels are remembered by the role they have now. Later checks ask which object holds
        // a role, since keeping or discarding moves the panels round instead of copying their
        // contents.
        var (current, result, standby) = (
            Detail.GetCurrentAdditionProperty(),
            Detail.GetTransformResultAdditionProperty(),
            Detail.GetStandbyAdditionProperty()
        );
        var top = Rect(current).AnchoredPosition;
        Assert.Equal(State.SelectLock, current.CurrentState);

        Detail.OnClickTransform();
        Assert.Equal(State.TransformAfter, result.CurrentState);
        Detail.OnClickSaveTransform();
        Frames(3);
        Assert.False(View.RootGroup.BlocksRaycasts);
        Seconds(0.6f);
        // Keeping turns the roles by one: the result becomes current and takes its exact place,
        // the old current goes to standby, and the old standby waits for the next draw.
        Assert.Same(result, Detail.GetCurrentAdditionProperty());
        Assert.Same(current, Detail.GetStandbyAdditionProperty());
        Assert.Equal(top, Rect(result).AnchoredPosition);
        Assert.Equal(State.SelectLock, result.CurrentState);
        Assert.Equal(State.WaitTransform, standby.CurrentState);
        Assert.True(View.RootGroup.BlocksRaycasts);

        Detail.OnClickTransform();
        var drawnInto = Detail.GetTransformResultAdditionProperty();
        var place = Rect(drawnInto).AnchoredPosition;
        Detail.OnClickDontSaveTransform();
        Seconds(0.6f);
        Assert.Same(result, Detail.GetCurrentAdditionProperty());
        // Discarding leaves the current panel alone. The standby one slides into the result's
        // place, and the rejected panel ends one panel height below it.
        Assert.Same(current, Detail.GetTransformResultAdditionProperty());
        Assert.Equal(place, Rect(current).AnchoredPosition);
        Assert.Equal(place.Y - Rect(current).Height, Rect(drawnInto).AnchoredPosition.Y, 0.01f);
        // There were two draws but only one was kept, and the count stands at 1.
        Assert.Equal(1, item.mTransformCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheKeepSwitchMarksASparePieceAgainstBatches_AndAKeptOneCannotBeDecomposedHere()
    {
        var item = OpenSpare(1010201);
        Assert.True(View.DecomposeButton.GameObject.ActiveSelf);
        // The visible button shows the present state and pressing it switches to the other.
        // Marking the piece as kept also hides the decompose button, and the second press undoes
        // the mark.
        Click(View.BatchButton);
        Assert.False(item.IsBatchDecompose);
        Assert.True(View.DontBatchButton.GameObject.ActiveSelf);
        Assert.False(View.DecomposeButton.GameObject.ActiveSelf);
        Click(View.DontBatchButton);
        Assert.True(item.IsBatchDecompose);
        Detail.Hide();
        Seconds(0.6f);

        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        EquipDetailWin.ShowByData(worn.mUid, null);
        Seconds(0.6f);
        // On a worn piece the two switch buttons still mirror its flag, whichever way it is set,
        // but decomposing is not offered in either case.
        Assert.Equal(worn.IsBatchDecompose, View.BatchButton.GameObject.ActiveSelf);
        Assert.NotEqual(worn.IsBatchDecompose, View.DontBatchButton.GameObject.ActiveSelf);
        Assert.False(View.DecomposeButton.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The table falls from 3 to 0 and reaching a step exactly counts. So 2.9 misses 3 and lands on
    /// 1 at index 1, 0.3 gives index 3, and 0.29 drops to index 4. A value below the last step,
    /// such as -1, reaches none and falls back to index 0.
    /// </summary>
    [Theory]
    [InlineData(3f, 0)]
    [InlineData(2.9f, 1)]
    [InlineData(0.3f, 3)]
    [InlineData(0.29f, 4)]
    [InlineData(-1f, 0)]
    public void AGradeIsTheFirstStepOfAFallingTableTheValueReaches(float value, int index) =>
        Assert.Equal(index, EquipDetailBasePropertyItemView.GradeIndex(value, [3f, 1f, 0.5f, 0.3f, 0f]));

    [Fact]
    public void AShortMaterialWithNoFreeStepLeftShakesTheCostAndSpendsNothing()
    {
        LogicUtil.AddItem(AppConst.ExpId, 100000, "test");
        var free = GameDB.Instance.PlayerFreeLevelUpProxy;
        // The free steps must be used up first, because one left over would pay for the level and
        // hide the shortage.
        while (free.FreeStuffCountCanUse())
            free.UseFreeStuffCount();
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        EquipDetailWin.ShowByData(worn.mUid, null);
        Seconds(0.6f);
        var rest = View.StrengthenCostRoot.Transform.LocalPosition;
        Detail.LevelUp();
        Frames(2);
        // Two frames in, the cost row must be off its resting place. Half a second later it must
        // be back exactly, or repeated presses would make it drift.
        Assert.NotEqual(rest, View.StrengthenCostRoot.Transform.LocalPosition);
        Seconds(0.5f);
        Assert.Equal(rest, View.StrengthenCostRoot.Transform.LocalPosition);
        Assert.Equal(1, worn.mStrengthenCount);
        Assert.False(View.StrengthenEffect.ActiveSelf);
    }

    [Fact]
    public void ClosingInTheMiddleOfASlideLeavesNothingRunningOnTheGoneView()
    {
        LogicUtil.AddItem(70001, 1, "test");
        OpenSpare(1010301);
        Detail.OnClickUnfoldAbility();
        Detail.OnClickGoToTransform();
        Frames(2);
        // The window is hidden with the slides just begun. The wait that follows is long enough
        // for them to have ended, so a step still running on the closed view would show up as an
        // error.
        Detail.Hide();
        Seconds(1f);
        OpenSpare(1010301);
        // Reopening must start clean: folded, and taking input even though the slide that blocked
        // it never finished.
        Assert.True(Detail.IsFolded);
        Assert.True(View.RootGroup.BlocksRaycasts);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheCompareShowsTheSparePieceAtTheSlotsLevel_AndTheDetailStepsAsideMeanwhile()
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Store.Strength(worn.mUid, 5);
        OpenSpare(1010401);
        // The power is read from the item the detail window shows, after the slot was
        // strengthened. The comparison must print this same number in the same format.
        var power = Detail.ShownItem!.mAbility;
        Detail.OnClickCompare();
        Seconds(0.6f);
        var compare = Panels.GetWindow<Cinderwake.Equipment.Compare.EquipCompareWin>()!;
        Assert.True(compare.IsActive);
        Assert.False(View.RootGroup.GameObject.ActiveSelf);
        Assert.Equal(StringUtil.FormatNumberToString(power), compare.View!.SelectEquipCompareView.m_AbilityText.Value);
        Detail.BackFromCompare();
        Assert.True(View.RootGroup.GameObject.ActiveSelf);
    }

    [Fact]
    public void BothSidesOfTheCompareNameTheirQualityInItsOwnColour()
    {
        var worn = Store.GetCurrentEquipByType(EquipType.MainWeapon)!;
        var spare = OpenSpare(1010401);
        // This guards the test itself. With equal qualities both words would share one colour, and
        // swapped panels would still pass.
        Assert.NotEqual(worn.mEquipQuality, spare.mEquipQuality);
        Detail.OnClickCompare();
        Seconds(0.6f);
        var view = Panels.GetWindow<Cinderwake.Equipment.Compare.EquipCompareWin>()!.View!;

        // Qualities count from 1 and the colour table from 0, hence the minus one. OnDark then
        // adapts the colour for a dark background, so the raw table colour would not be the right
        // one to compare with.
        Assert.Equal(
            Cinderwake.UI.ReadableColour.OnDark(AppConst.QualityColors[(int)spare.mEquipQuality - 1]),
            view.SelectEquipCompareView.m_QualityText.Color
        );
        Assert.Equal(
            Cinderwake.UI.ReadableColour.OnDark(AppConst.QualityColors[(int)worn.mEquipQuality - 1]),
            view.CurEquipCompareView.m_QualityText.Color
        );
        Detail.BackFromCompare();
    }
}
