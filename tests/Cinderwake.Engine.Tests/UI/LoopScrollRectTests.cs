/*
 * Tests a scrolling list that keeps cells only for the items in view and reuses those that leave
 * it. MakeList builds the view, content and cell template; a test then sets totalCount and calls
 * RefillCells before it scrolls or refreshes. Cells write their callbacks and data into a shared
 * static log, which shows the order of events. LiveCells maps an item's index to its cell.
 */
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.UI;

public sealed class LoopScrollRectTests
{
    private readonly UiFixture _ui = new();
    /// <summary>
    /// Static because the list creates the cells by copying a template, which leaves the test no
    /// chance to hand each one a log. Tests must clear it before the part they check.
    /// </summary>
    private static readonly List<string> Log = [];

    private sealed class Cell : Component, ILoopScrollCell
    {
        public int Index = -1;

        protected internal override void OnEnable() => Log.Add("active");

        /// <summary>
        /// Reports the item last fed to the cell, or -1 if it never had one.
        /// </summary>
        protected internal override void OnDisable() => Log.Add($"sleep {Index}");

        public void ScrollCellIndex(LoopScrollRect list, int index)
        {
            Index = index;
            Log.Add($"data {index}:{list.GetData(index)}");
        }
    }

    /// <summary>
    /// Cells are 100 high with a gap of 50, so each row takes 150 units of the 450 in view.
    /// </summary>
    private LoopScrollRect MakeList(int columns = 1)
    {
        var view = UiFixture.Rect("list", _ui.Root, Vector2.Zero, new Vector2(400, 450));
        UiFixture.With<Image>(view);
        UiFixture.With<RectMask>(view);
        var content = UiFixture.Rect("content", view, Vector2.Zero, Vector2.Zero);
        var template = GameObject.New<RectTransform>("cell", _ui.Root);
        ((RectTransform)template.Transform).SizeDelta = new Vector2(100, 100);
        template.AddComponent<Image>();
        template.AddComponent<Cell>();
        template.SetActive(false);
        var list = UiFixture.With<LoopScrollRect>(view);
        list.Content = content;
        list.CellTemplate = template;
        list.ConstraintCount = columns;
        list.Spacing = new Vector2(0, 50);
        list.SetGetDataAction(i => $"item{i}");
        // Building the template already logged an activation and a sleep, which would spoil the
        // first comparison.
        Log.Clear();
        return list;
    }

    [Fact]
    public void ARefillFeedsTheCellsInViewAtOnce_ActiveBeforeData()
    {
        var list = MakeList();
        list.totalCount = 20;
        list.RefillCells(0);

        // 450 units show rows 0..2 fully and row 3 in part.
        Assert.Equal(4, list.LiveCells.Count);
        Assert.Equal(["active", "data 0:item0", "active", "data 1:item1"], Log.Take(4));
        var shown = list.Content!.Children.Where(c => c.GameObject.ActiveSelf)
            .Select(c => c.GameObject.GetComponent<Cell>()!.Index);
        Assert.Equal([0, 1, 2, 3], shown);
    }

    [Fact]
    public void ScrollingPutsCellsAwayByDeactivatingAndReusesThem()
    {
        var list = MakeList();
        list.totalCount = 20;
        list.RefillCells(0);
        Log.Clear();

        // A speed of 0 jumps within the call: the assertions follow without a frame.
        list.SrollToCell(10, 0);

        Assert.Contains("sleep 0", Log);
        Assert.Contains("data 10:item10", Log);
        Assert.Equal(4, list.LiveCells.Count);
        // Cells put away remain children of the content, so this bound fails if scrolling made new
        // ones for each row instead of reusing them.
        Assert.True(list.Content!.ChildCount <= 8);
        Assert.Equal(10, list.FirstVisibleIndex);
    }

    [Fact]
    public void RefreshRefeedsInPlaceAndPutsAwayCellsPastTheCount()
    {
        var list = MakeList();
        list.totalCount = 20;
        list.RefillCells(0);
        Log.Clear();

        list.totalCount = 2;
        list.RefreshCells();

        // Cells still in range get their data again without a new activation; the other two sleep
        // under the index they last held.
        Assert.Equal(["data 0:item0", "data 1:item1", "sleep 2", "sleep 3"], Log);
    }

    [Fact]
    public void ScrollToCellAtASpeedArrivesOverFrames()
    {
        var list = MakeList(columns: 2);
        list.totalCount = 40;
        list.RefillCells(0);

        list.SrollToCell(8, 3000);
        _ui.World.Frame();
        // In two columns, item 8 begins row 4, which is 600 units down, too far for one frame at
        // this speed.
        Assert.NotEqual(8, list.FirstVisibleIndex);
        for (var i = 0; i < 30; i++)
            _ui.World.Frame();

        Assert.Equal(8, list.FirstVisibleIndex);
        // Four rows of two columns are live.
        Assert.Equal(8, list.LiveCells.Count);
    }

    [Fact]
    public void AHorizontalListRunsLeftToRight()
    {
        var list = MakeList();
        list.Vertical = false;
        list.Horizontal = true;
        list.Spacing = new Vector2(20, 0);
        list.totalCount = 30;
        list.RefillCells(0);

        // 400 wide at 120 a cell: cells 0..3 are in view.
        Assert.Equal([0, 1, 2, 3], list.LiveCells.Keys.Order());
        var first = list.LiveCells[0].Transform.Position.X;
        var second = list.LiveCells[1].Transform.Position.X;
        // Cells are 100 + 20 = 120 units apart, which is 1.2 in world position.
        Assert.Equal(1.2f, second - first, 3);

        list.SrollToCell(5, 0);
        // The content moves left by five cells of 120 to bring item 5 to the edge.
        Assert.Equal(-600f, list.Content!.AnchoredPosition.X, 2);
        Assert.Equal(5, list.FirstVisibleIndex);
    }

    /// <summary>
    /// Two items fill 200 of 400 and leave 100 on the left; one item leaves 150. Seven items use
    /// all three lanes, 300 wide, leaving 50, and without centring the line starts at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 2, 0f)]
    [InlineData(true, 1, 150f)]
    [InlineData(true, 2, 100f)]
    [InlineData(true, 7, 50f)]
    public void CentredLanesSitInTheMiddleOfTheView(bool centre, int count, float firstLeft)
    {
        // Three 100-wide columns in a 400-wide view: a short line is centred by what it holds, a grid by its lanes.
        var list = MakeList(columns: 3);
        list.CenterLanes = centre;
        list.totalCount = count;
        list.RefillCells(0);

        var first = (RectTransform)list.LiveCells[0].Transform;
        // The anchored position is that of the pivot, so the pivot's share of the 100 width is
        // taken off to get the left edge.
        Assert.Equal(firstLeft, first.AnchoredPosition.X - first.Pivot.X * 100, 2);
        if (count > 1)
        {
            var second = (RectTransform)list.LiveCells[1].Transform;
            Assert.Equal(100f, second.AnchoredPosition.X - first.AnchoredPosition.X, 2);
        }
    }

    [Fact]
    public void ACopiedListRecyclesItsOwnCells()
    {
        var list = MakeList();
        list.totalCount = 20;
        list.RefillCells(0);
        // The list is copied while it has live cells, so the copy must track its own clones of
        // them and not the source's.
        var copy = GameObject.Instantiate(list.GameObject, _ui.Root).GetComponent<LoopScrollRect>()!;

        Assert.All(copy.LiveCells.Values, cell => Assert.True(cell.Transform.IsChildOf(copy.Transform)));
        copy.totalCount = 1;
        copy.RefreshCells();
        Assert.Single(copy.LiveCells);
        // Shrinking the copy to one item must put away only the copy's cells; the source still
        // shows its four.
        Assert.Equal(4, list.LiveCells.Count);
        Assert.Equal(4, list.Content!.Children.Count(c => c.GameObject.ActiveSelf));
    }
}
