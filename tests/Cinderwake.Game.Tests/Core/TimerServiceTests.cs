using Cinderwake.Core;

namespace Cinderwake.Tests.Core;

public sealed class TimerServiceTests : FreshGameTest
{
    private TimerManager Timers => TimerManager.Live;

    [Fact]
    public void AGameTimeTimerWaitsWhileTheTimeScaleIsZero_ARealTimeOneDoesNot()
    {
        var game = 0;
        var real = 0;
        Timers.Register(0.5f, () => game++);
        Timers.Register(0.5f, () => real++, useRealTime: true);
        World.Time.TimeScale = 0;
        RunSeconds(1);
        Assert.Equal((0, 1), (game, real));
        World.Time.TimeScale = 1;
        RunSeconds(0.6f);
        Assert.Equal((1, 1), (game, real));
    }

    [Fact]
    public void ALoopedTimerFiresOncePerPeriodAndNeverTwiceInAFrame()
    {
        var fired = 0;
        var timer = Timers.Register(1f, () => fired++, isLooped: true);
        RunSeconds(3.05f);
        Assert.Equal(3, fired);
        Timers.CancelTimer(timer);
        RunSeconds(2);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void ATimerCancelledWhileQueuedNeverFires_AndPausingMovesTheFireTime()
    {
        var fired = 0;
        var queued = Timers.Register(0.1f, () => fired += 100);
        Timers.CancelTimer(queued);
        var paused = Timers.Register(1f, () => fired++);
        World.Frame();
        Timers.PuaseTimer(paused);
        RunSeconds(2);
        Assert.Equal(0, fired);
        Timers.ResumeTimer(paused);
        RunSeconds(1.05f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AOneShotTimerWhoseCallbackThrowsCompletesAnyway()
    {
        var calls = 0;
        var timer = Timers.Register(
            0.1f,
            () =>
            {
                calls++;
                throw new InvalidOperationException("boom");
            }
        );
        RunSeconds(1);
        Assert.Equal(1, calls);
        Assert.True(timer.isCompleted);
    }

    [Fact]
    public void AResumeWithoutAnEarlierPauseReportsNoTimeAway()
    {
        var away = new List<double>();
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_RESUME, args => away.Add((double)args[0]));
        DateTimeUtil.SetGameBeginRealTime(1_700_000_000);
        Timers.Init();
        World.SendFocus(true);
        Assert.Equal([0d], away);
    }
}
