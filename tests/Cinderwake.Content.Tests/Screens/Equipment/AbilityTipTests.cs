/*
 * Checks the tip that shows a change in combat power, driven only by the ability-change event with
 * the old and new values. The tests step time forward and read the tip at points on either side of
 * its phases: the hold, the count to the new value and the closing.
 */
using Cinderwake.Core;
using Cinderwake.Equipment.Tip;

namespace Cinderwake.Tests.Screens.Equipment;

public sealed class AbilityTipTests : ScreenTest
{
    private AbilityChangeTipWin Tip => Panels.GetWindow<AbilityChangeTipWin>()!;

    private static void Change(int before, int after) =>
        EventManger.Instance.Trigger(EventName.EVENT_ABILITY_CHANGE, before, after);

    [Fact]
    public void ARiseHoldsThenCountsUpAndTheTipClosesTwoSecondsLater()
    {
        Change(1200, 1350);
        Frames(2);
        Assert.True(Tip.IsActive);
        Assert.Equal("+150", Tip.View!.AddText.Value);
        Assert.EndsWith("1,200", Tip.View.AbilityText.Value);
        // The old value still stands at about 0.4 seconds, the count is over by 1.6, and the tip
        // is gone by 2.2.
        Seconds(0.4f);
        Assert.Equal(1200f, Tip.Shown);
        Seconds(1.2f);
        Assert.Equal(1350f, Tip.Shown);
        Assert.Equal("", Tip.View.AddText.Value);
        Seconds(0.6f);
        Assert.False(Tip.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFallShowsTheCutAndEqualValuesShowNothing()
    {
        // Equal values are sent first, while no tip is open, so an inactive tip proves that they
        // were ignored.
        Change(900, 900);
        Frames(2);
        Assert.False(Tip.IsActive);
        Change(1350, 1300);
        Frames(2);
        Assert.Equal("-50", Tip.View!.CutText.Value);
    }

    [Fact]
    public void ASecondChangeReopensTheTipCountingFromItsOldValueAndRestartsItsTimer()
    {
        Change(100, 200);
        Seconds(1f);
        var first = Tip.View;
        Assert.NotNull(first);
        var opened = 0;
        // Registered after the first tip has opened, so only the reopening is counted.
        EventManger.Instance.Register(
            EventName.EVENT_GAME_UI_SHOW,
            args =>
            {
                if (args.Length > 1 && args[1] is AbilityChangeTipBhvr)
                    opened++;
            }
        );
        Change(200, 260);
        Frames(2);
        Assert.Equal(1, opened);
        Assert.True(Tip.IsActive);
        Assert.Equal("+60", Tip.View!.AddText.Value);
        Assert.EndsWith("200", Tip.View.AbilityText.Value);
        Assert.Equal(200f, Tip.Shown);
        // This is about 2.6 seconds after the first change, so the tip is still up only because
        // the second change restarted its timer.
        Seconds(1.6f);
        Assert.True(Tip.IsActive);
        Assert.Equal(260f, Tip.Shown);
        Seconds(0.6f);
        Assert.False(Tip.IsActive);
        Assert.Empty(Errors);
    }
}
