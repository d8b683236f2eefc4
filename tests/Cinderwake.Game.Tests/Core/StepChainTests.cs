/*
 * Checks four ways of sequencing work through callbacks: a step chain that can be retried, a chain
 * that reports progress, a waiter for several completions, and delayed calls run by a coroutine
 * host. The chain and waiter tests are synchronous, since the steps call their continuation
 * directly and results can be asserted on the next line. The delay tests need game time to move,
 * so they run frames and depend on whether GlobalCoroutine.CreateHosts was called first.
 */
using Cinderwake.Core;

namespace Cinderwake.Tests.Core;

public sealed class StepChainTests : FreshGameTest
{
    [Fact]
    public void AFailureStopsTheChain_AndAgainRunsTheFailedStepAndOnwards()
    {
        var runs = new List<int>();
        var failOnce = true;
        (bool, int)? finished = null;
        var exec = new Exec();
        // Builds a step that logs its index and fails just once, at index 2. That failure clears
        // failOnce, so the retry of the same step succeeds.
        Exec.Step Step(int i) =>
            done =>
            {
                runs.Add(i);
                var fail = i == 2 && failOnce;
                failOnce &= !fail;
                done(!fail);
            };
        exec.asyncAnd([Step(0), Step(1), Step(2), Step(3)], (ok, index) => finished = (ok, index));
        Assert.Equal((false, 2), finished);
        Assert.Equal([0, 1, 2], runs);
        // again alone runs nothing visible here: it moves the position back, and the success
        // reported next advances onto the failed step. Hence 2 appears twice in the log.
        exec.again();
        exec.onFinishOne(true);
        Assert.Equal((true, 3), finished);
        Assert.Equal([0, 1, 2, 2, 3], runs);

        (bool, int)? empty = null;
        // With no steps the chain succeeds at once, and the index is -1, one before the first
        // step.
        new Exec().asyncAnd([], (ok, index) => empty = (ok, index));
        Assert.Equal((true, -1), empty);
    }

    [Fact]
    public void SimpleStepsReportProgressAfterEach()
    {
        var progress = new List<float>();
        var done = 0;
        _ = new SimpleExec([next => next(), next => next()], progress.Add, () => done++);
        Assert.Equal([0.5f, 1f], progress);
        Assert.Equal(1, done);
    }

    [Fact]
    public void AWaiterCallsBackOnceWhenTheLastCompletionArrives()
    {
        var waiter = new ResultWaiter();
        var calls = 0;
        var a = waiter.AddItem();
        var b = waiter.AddItem();
        var c = waiter.AddItem();
        waiter.Wait(() => calls++);
        c();
        a();
        Assert.Equal(0, calls);
        b();
        Assert.Equal(1, calls);
        // A repeated completion after the wait is over must not call back again.
        b();
        Assert.Equal(1, calls);
        // With no items there is nothing to wait for, so Wait calls back immediately.
        new ResultWaiter().Wait(() => calls++);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void DelayedCallsStandStillWhileTheTimeScaleIsZero()
    {
        GlobalCoroutine.CreateHosts();
        var now = 0;
        // A zero delay runs inside the call itself, before any frame.
        CoroutineUtil.StartDelayExec(0, () => now++);
        Assert.Equal(1, now);
        var later = 0;
        CoroutineUtil.StartDelayExec(1.5f, () => later++);
        World.Time.TimeScale = 0;
        RunSeconds(3);
        Assert.Equal(0, later);
        World.Time.TimeScale = 1;
        RunSeconds(1.6f);
        Assert.Equal(1, later);
    }

    [Fact]
    public void AgainThenNextAfterAFailureReportEndsTheChainOneStepEarlier()
    {
        var runs = new List<int>();
        (bool, int)? finished = null;
        var exec = new Exec();
        exec.asyncAnd(
            [done => done(true), done => done(false), done => runs.Add(2)],
            (ok, index) => finished = (ok, index)
        );
        Assert.Equal((false, 1), finished);
        // The failure was at index 1. again steps back to 0, and next then ends the chain with the
        // stored failure instead of starting a step, giving (false, 0).
        exec.again();
        exec.next();
        Assert.Equal((false, 0), finished);
        Assert.Empty(runs);
    }

    [Fact]
    public void WithoutTheRoutineHostNothingIsStartedOrRun_NotEvenACallDueAtOnce()
    {
        Assert.False(CoroutineUtil.IsValid());
        var ran = 0;
        Assert.Null(CoroutineUtil.StartDelayExec(0.5f, () => ran++));
        Assert.Null(CoroutineUtil.StartDelayExec(0, () => ran++));
        Assert.Null(CoroutineUtil.StartCoroutine(Routine()));
        CoroutineUtil.StopAllCoroutines();
        RunSeconds(1);
        Assert.Equal(0, ran);

        System.Collections.IEnumerator Routine()
        {
            // An iterator body runs when it is first advanced, so adding 10 would reveal a routine
            // that had been started.
            ran += 10;
            yield break;
        }
    }
}
