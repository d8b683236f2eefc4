/*
 * Checks the timers of TimerManager and the time-away figures it reports when the application
 * returns. Timers are registered with a duration and an optional callback, then frames are run to
 * see when they fire, pause, cancel or complete. The resume tests instead set the game clock, call
 * Init, and send focus and pause signals through the World, reading the reported seconds from
 * events. The clock is set before Init in each of them.
 */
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
        // Both timers have the same duration, so the time scale is what separates them. The
        // game-time timer keeps its whole 0.5 through the stopped second and fires in the 0.6 that
        // follows.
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
        // The extra 0.05 carries the run just past the third period, so frame rounding cannot hide
        // the third firing.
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
        // No frame has run yet, so the timer is cancelled before the manager has updated it once.
        Timers.CancelTimer(queued);
        var paused = Timers.Register(1f, () => fired++);
        // One frame is run first, so this covers pausing a timer that is already being updated,
        // unlike the cancelled one above.
        World.Frame();
        Timers.PuaseTimer(paused);
        RunSeconds(2);
        Assert.Equal(0, fired);
        Timers.ResumeTimer(paused);
        // The two paused seconds do not count. Nearly the whole duration is still left at the
        // resume, and 1.05 covers it.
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
        // The exception does not escape the frame loop, and the timer still counts as completed,
        // so it is not retried on later frames.
        RunSeconds(1);
        Assert.Equal(1, calls);
        Assert.True(timer.isCompleted);
    }

    [Fact]
    public void AResumeWithoutAnEarlierPauseReportsNoTimeAway()
    {
        var away = new List<double>();
        // The argument is a boxed double. Unboxing needs the exact type, so sending an int or
        // float would make this cast throw.
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_RESUME, args => away.Add((double)args[0]));
        DateTimeUtil.SetGameBeginRealTime(1_700_000_000);
        Timers.Init();
        World.SendFocus(true);
        Assert.Equal([0d], away);
    }

    [Fact]
    public void AnAppResumeWithoutAnEarlierPauseReportsNoTimeAway_OnBothEvents()
    {
        var resume = new List<double>();
        var popAd = new List<double>();
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_RESUME, args => resume.Add((double)args[0]));
        EventManger.Instance.Register(
            EventName.EVENT_CHECK_POP_AD_BY_APPLICATION_RESUME,
            args => popAd.Add((double)args[0])
        );
        DateTimeUtil.SetGameBeginRealTime(1_700_000_000);
        Timers.Init();
        // Returning from pause raises both events, while the focus return in the previous test is
        // checked on the resume event alone.
        World.SendPause(false);
        Assert.Equal([0d], resume);
        Assert.Equal([0d], popAd);
    }

    [Fact]
    public void TimeAwayCountsFromTheLaterOfFocusLossAndPause()
    {
        var paused = 0;
        var resume = new List<double>();
        var popAd = new List<double>();
        // Adds 1 per event plus 100 per argument, so the final total of 2 proves two events that
        // carried no arguments.
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_PAUSE, args => paused += 1 + args.Length * 100);
        EventManger.Instance.Register(EventName.EVENT_APPLICATION_RESUME, args => resume.Add((double)args[0]));
        EventManger.Instance.Register(
            EventName.EVENT_CHECK_POP_AD_BY_APPLICATION_RESUME,
            args => popAd.Add((double)args[0])
        );
        DateTimeUtil.SetGameBeginRealTime(1_700_000_000);
        Timers.Init();
        // Focus is lost at 0 s and the pause comes at 2 s, which becomes the starting point. The
        // unpause at 5 s reports 5 - 2 = 3, and the focus return at 6 s reports 6 - 2 = 4. The
        // pop-ad event comes from the unpause alone, so it has a single entry.
        World.SendFocus(false);
        World.Frame(2f);
        World.SendPause(true);
        World.Frame(3f);
        World.SendPause(false);
        World.Frame(1f);
        World.SendFocus(true);

        Assert.Equal(2, paused);
        Assert.Equal([3d, 4d], resume);
        Assert.Equal([3d], popAd);
    }

    [Fact]
    public void ElapsedTimeIsTheDurationOnceTheFireTimeHasPassed_EvenWhenCancelledBefore()
    {
        // A null callback is accepted; the timer then just measures time.
        var timer = Timers.Register(1f, null);
        RunSeconds(0.5f);
        Timers.CancelTimer(timer);
        Assert.True(timer.isCancelled);
        Assert.InRange(timer.GetTimeElapsed(), 0.45f, 0.55f);
        // Now 1.1 s have passed since registration. Once the fire time is behind, elapsed time is
        // the full duration even though the timer was cancelled at about 0.5.
        RunSeconds(0.6f);
        Assert.Equal(1f, timer.GetTimeElapsed());
        Assert.Equal(0f, timer.GetTimeRemaining());

        var done = Timers.Register(0.1f, null);
        RunSeconds(0.2f);
        Assert.True(done.isCompleted);
        // Cancelling after completion changes nothing, so a timer does not end up both completed
        // and cancelled.
        done.Cancel();
        Assert.False(done.isCancelled);
    }
}
