/*
 * Checks how a LoopScrollRect feeds its cells and what a cell holds while in use and once put
 * away. The constructor builds a list by hand from a viewport, a content rectangle and a cell
 * template, with a getter that reads _items. ProbeCell logs its callbacks in order, so a test sets
 * totalCount, calls RefillCells or RefreshCells, and compares the log.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.UI;

public sealed class CellFeedTests : UiTest
{
    private sealed class ProbeCell : LoopItemView
    {
        public readonly List<string> Calls = [];

        /// <summary>
        /// Calling GetData here puts the item into the log, which proves that the getter is already
        /// attached when the data callback runs.
        /// </summary>
        public override void UpdateData(int index) => Calls.Add($"data {index} {GetData()}");

        public override void OnActive() => Calls.Add("active");

        public override void OnSleep() => Calls.Add("sleep");
    }

    private readonly LoopScrollRect _list;
    private readonly List<string> _items = ["a", "b", "c", "d"];

    public CellFeedTests()
    {
        // At 500 units high the list has room for four cells of 100, so a refill makes all four
        // items live at once.
        var go = GameObject.New<RectTransform>("List", Layer(ViewLayer.Popup));
        ((RectTransform)go.Transform).SizeDelta = new Vector2(200, 500);
        var viewport = GameObject.New<RectTransform>("Viewport", go.Transform);
        ((RectTransform)viewport.Transform).Stretch();
        var content = GameObject.New<RectTransform>("Content", viewport.Transform);
        var contentRect = (RectTransform)content.Transform;
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(1, 1);
        contentRect.Pivot = new Vector2(0.5f, 1);
        var cell = GameObject.New<RectTransform>("Cell", go.Transform);
        ((RectTransform)cell.Transform).SizeDelta = new Vector2(200, 100);
        cell.AddComponent<ProbeCell>();
        cell.SetActive(false);
        _list = go.AddComponent<LoopScrollRect>();
        _list.Viewport = (RectTransform)viewport.Transform;
        _list.Content = contentRect;
        _list.CellTemplate = cell;
        // An index past the end gives null instead of throwing. The getter sees edits to _items,
        // but a test must change totalCount itself to match.
        _list.SetGetDataAction(i => i < _items.Count ? _items[i] : null);
    }

    private List<ProbeCell> Cells => [.. _list.LiveCells.Values.Select(c => c.GetComponent<ProbeCell>()!)];

    [Fact]
    public void ACellBecomesActiveBeforeItsFirstData_AndReadsItsItemThroughTheGetter()
    {
        _list.totalCount = 4;
        _list.RefillCells(0);
        var first = _list.LiveCells[0].GetComponent<ProbeCell>()!;
        Assert.Equal(["active", "data 0 a"], first.Calls);
        Assert.Same(_list.PartEventManger(), first.PartEventManger);
    }

    [Fact]
    public void ARefreshFeedsAgainWithoutActivating_AndSurplusCellsSleepOnce()
    {
        _list.totalCount = 4;
        _list.RefillCells(0);
        // Held from before the refresh, because Cells reads the live cells anew on each access and
        // the one put away must still be examined.
        var cells = Cells;
        _items.RemoveAt(3);
        _list.totalCount = 3;
        _list.RefreshCells();
        Assert.All(cells.Take(3), c => Assert.Single(c.Calls, "active"));
        var surplus = Assert.Single(cells, c => c.Calls.Contains("sleep"));
        Assert.Single(surplus.Calls, "sleep");
        // A cell put away lets go of the list's bus and of its data, so it can't go on reading
        // from a list it no longer serves.
        Assert.Null(surplus.PartEventManger);
        Assert.Null(surplus.GetData());
    }

    [Fact]
    public void ACellPutAwayAndFedForAnotherListTakesThatListsBusAndGetter_AndActivatesAgain()
    {
        _list.totalCount = 1;
        _list.RefillCells(0);
        var cell = _list.LiveCells[0].GetComponent<ProbeCell>()!;
        var other = GameObject.New<RectTransform>("Other", Layer(ViewLayer.Popup)).AddComponent<LoopScrollRect>();
        other.SetGetDataAction(i => "z" + i);
        cell.GameObject.SetActive(false);
        cell.GameObject.SetActive(true);
        cell.ScrollCellIndex(other, 5);
        // The second "active" comes before the new data, and "z5" can have come only from the
        // other list's getter, called with index 5.
        Assert.Equal(["active", "data 0 a", "sleep", "active", "data 5 z5"], cell.Calls);
        Assert.Same(other.PartEventManger(), cell.PartEventManger);
        Assert.NotSame(_list.PartEventManger(), cell.PartEventManger);
    }
}
