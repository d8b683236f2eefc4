/*
 * Follows the slow motion that one event starts in the HUD: the global time scale sinks to 0.2,
 * stays there and returns to 1, while TimeScaleIndex tells the phase and is 0 at rest.
 */
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Time = Cinderwake.Engine.Timing.Time;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class TimeSlowTests : HudTest
{
    public TimeSlowTests() => Assert.True(_hud.IsActive);

    [Fact]
    public void ABossDeathSlowsTheBattle_ThenGivesBackExactlyNormalTime()
    {
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_SLOW);
        Frames(20);
        Assert.InRange(Time.TimeScale, 0.2f, 0.9f);
        Frames(60);
        Assert.Equal(2, _hud.TimeScaleIndex);
        // Exact equality is meant: a leftover fraction would keep the whole game slightly slow.
        Assert.Equal(0.2f, Time.TimeScale);
        Frames(90);
        Assert.Equal(0, _hud.TimeScaleIndex);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void HidingTheHudEndsARunningSlow()
    {
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_SLOW);
        Frames(40);
        Assert.True(Time.TimeScale < 1f);
        _hud.CloseHud();
        Frames(2);
        Assert.Equal(0, _hud.TimeScaleIndex);
        Assert.Equal(1f, Time.TimeScale);
        // A closed HUD must ignore the event, too.
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_SLOW);
        Frames(20);
        Assert.Equal(1f, Time.TimeScale);
    }
}
