/*
 * Drives the activity list window on a fixed game clock and checks which activities it lists, in
 * what order, and which of them can be entered. The outcome depends on both weekday and character
 * level, so each test sets those first, then calls PlayerActivityProxy.Init, and only then shows
 * the window. One test reads the cells on screen and taps one; the other compares the window's
 * AllActiveId entries.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.LiveOps;

public sealed class ActivityListTests : ScreenTest
{
    /// <summary>A Monday evening: the festival runs, the horde night does not.</summary>
    private static readonly DateTime Monday = new(2026, 6, 1, 19, 30, 0);

    [Fact]
    public void AClosedActivitysEnterButtonIsGreyAndItsTapDoesNothing_WhileTheOpenOneStaysLit()
    {
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(Monday));
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        GameDB.Instance.PlayerActivityProxy.Init();
        var window = Panels.GetWindow<MiniGameChangeWin>()!;
        window.Show();
        Frames(5);
        var cells = window.Behavior!.GetComponentsInChildren<MiniGameStageView>(false);
        var open = Assert.Single(cells, cell => cell.IsOpen);
        // Together with the line above, this fails unless the list has exactly one open cell and
        // one closed cell.
        var closed = Assert.Single(cells, cell => !cell.IsOpen);
        Assert.False(open.EnterGameButton.TargetGraphic!.Grey);
        Assert.True(closed.EnterGameButton.TargetGraphic!.Grey);
        // Grey is only a look here. The button still takes input, so the click below exercises its
        // handler instead of a disabled control.
        Assert.True(closed.EnterGameButton.IsInteractable());

        Click(closed.EnterGameButton);
        Frames(2);
        Assert.True(window.IsActive);
        Assert.False(Panels.GetWindow<SpringFestivalWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>Running activities come first and open; weekly ones not on today's list follow, greyed.</summary>
    [Theory]
    [InlineData(1, 8, new[] { 1 }, new[] { 2 })]
    [InlineData(1, 7, new int[0], new[] { 2 })]
    [InlineData(6, 8, new[] { 1, 2 }, new int[0])]
    [InlineData(6, 7, new int[0], new int[0])]
    public void TheListHoldsTheRunningActivitiesThenTheWeeklyOnesOffToday(int day, uint level, int[] open, int[] closed)
    {
        // Day 1 is Monday itself, so day 6 adds five days and lands on Saturday.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(Monday.AddDays(day - 1)));
        ClientDataManager.Instance.SimpleData!.CharLevel = level;
        GameDB.Instance.PlayerActivityProxy.Init();
        var window = Panels.GetWindow<MiniGameChangeWin>()!;
        // Reads AllActiveId afresh at each call, so the same check serves both showings.
        string Entries() => string.Join(" ", window.AllActiveId.Select(e => $"{e.mid}:{e.misShow}"));
        // Order counts: day 1 at level 8 gives "1:True 2:False".
        var expected = string.Join(" ", open.Select(id => $"{id}:True").Concat(closed.Select(id => $"{id}:False")));
        window.Show();
        Frames(5);
        Assert.Equal(expected, Entries());

        // A window closed from outside, not by its own button, lists each activity once when shown again.
        Panels.HideAll();
        Frames(30);
        window.Show();
        Frames(5);
        Assert.Equal(expected, Entries());
        Assert.Empty(Errors);
    }
}
