/*
 * Runs small behaviour trees against a blackboard and a clock that moves only when a test calls
 * Update. Starting a root runs its child at once, as far as it can go; restarts, service runs and
 * news of blackboard writes come with later updates. Tests therefore write a value, step the clock
 * and then look at logs, counters or node states. The board and the trees share one clock, which
 * is what puts writes and reactions in a fixed order.
 */
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Behaviour;

public sealed class BehaviourTreeTests
{
    /// <summary>
    /// The fixed seed makes random variation, such as that in service intervals, the same on every
    /// run.
    /// </summary>
    private readonly BehaviourClock _clock = new(new GameRandom(7));
    private readonly Blackboard _board;

    /// <summary>
    /// Built here because a field initializer cannot use another instance field, and the board
    /// needs the clock.
    /// </summary>
    public BehaviourTreeTests() => _board = new Blackboard(_clock);

    private Root RootOf(Node child) => new(_board, child);

    [Fact]
    public void RootRestartsItsFinishedChildOnTheNextUpdate()
    {
        var runs = 0;
        var root = RootOf(new ActionNode(() => runs++));
        root.Start();
        Assert.Equal(1, runs);
        // Even an update of no length restarts the child: the restart waits for the next update,
        // not for time to pass.
        _clock.Update(0f);
        Assert.Equal(2, runs);
        _clock.Update(0.016f);
        Assert.Equal(3, runs);
        root.Stop();
        _clock.Update(0.016f);
        Assert.Equal(3, runs);
        Assert.Equal(NodeState.Inactive, root.State);
        // Stopping must also take back the restart already queued on the clock.
        Assert.Equal(0, _clock.PendingTimers);
    }

    [Fact]
    public void ServiceRunsAtStartAndAboutEveryIntervalWhileItsChildRuns()
    {
        var calls = 0;
        // The child never finishes by itself, so the service stays active until the root is
        // stopped.
        var root = RootOf(new Service(0.1f, () => calls++, new WaitUntilStopped()));
        root.Start();
        Assert.Equal(1, calls);
        for (var i = 0; i < 100; i++)
            _clock.Update(0.01f);
        // One second at 0.1 s ± 5 %: nine to eleven further runs.
        Assert.InRange(calls, 10, 12);
        root.Stop();
        var stopped = calls;
        for (var i = 0; i < 30; i++)
            _clock.Update(0.01f);
        Assert.Equal(stopped, calls);
    }

    [Fact]
    public void SelectorTakesTheFirstSuccessAndSequenceStopsAtTheFirstFailure()
    {
        var log = new List<string>();
        // The key "missing" is never written, so this condition fails and the selector moves on to
        // its next child.
        var failing = new BlackboardCondition(
            "missing",
            Operator.IsEqual,
            1,
            Stops.None,
            new ActionNode(() => log.Add("never"))
        );
        var tree = new Sequence(
            new ActionNode(() => log.Add("a")),
            new Selector(failing, new ActionNode(() => log.Add("b")), new ActionNode(() => log.Add("c"))),
            new BlackboardCondition("k", Operator.IsEqual, 5, Stops.None, new ActionNode(() => log.Add("d"))),
            new ActionNode(() => log.Add("e"))
        );
        RootOf(tree).Start();
        // "b" succeeds, so the selector skips "c". The condition on the unset key "k" then fails,
        // which ends the sequence before "d" and "e". No update follows, so the root does not
        // start a second round.
        Assert.Equal(["a", "b"], log);
    }

    /// <summary>
    /// A null stored value means the key is never set. A missing key is not equal to anything and
    /// fails the ordered comparisons, even 4 or less, so it does not count as 0.
    /// </summary>
    [Theory]
    [InlineData(Operator.IsEqual, 3, 3, true)]
    [InlineData(Operator.IsEqual, 3, 4, false)]
    [InlineData(Operator.IsEqual, null, 4, false)]
    [InlineData(Operator.IsNotEqual, null, 4, true)]
    [InlineData(Operator.IsGreater, 5, 4, true)]
    [InlineData(Operator.IsGreater, 4, 4, false)]
    [InlineData(Operator.IsGreater, null, 4, false)]
    [InlineData(Operator.IsSmaller, 3, 4, true)]
    [InlineData(Operator.IsSmaller, 4, 4, false)]
    [InlineData(Operator.IsSmallerOrEqual, 4, 4, true)]
    [InlineData(Operator.IsSmallerOrEqual, 5, 4, false)]
    [InlineData(Operator.IsSmallerOrEqual, null, 4, false)]
    public void ConditionsCompareBoxedInts(Operator op, int? stored, int value, bool expected)
    {
        if (stored is { } s)
            _board.Set("k", s);
        var ran = false;
        RootOf(new BlackboardCondition("k", op, value, Stops.None, new ActionNode(() => ran = true))).Start();
        Assert.Equal(expected, ran);
    }

    [Fact]
    public void StateMachineAdvancesOneStatePerUpdateAndAWriteArrivesOnTheNextUpdate()
    {
        var log = new List<int>();
        // The state is written before it is logged. If the write took effect at once, the branch
        // would be stopped between its two actions and its state would be missing from the log.
        Node Branch(int state) =>
            new BlackboardCondition(
                "state",
                Operator.IsEqual,
                state,
                Stops.ImmediateRestart,
                new Sequence(new ActionNode(() => _board.Set("state", state + 1)), new ActionNode(() => log.Add(state)))
            );
        _board.Set("state", 0);
        var root = RootOf(new Selector(Branch(0), Branch(1), Branch(2)));
        root.Start();
        Assert.Equal([0], log);
        _clock.Update(0.1f);
        Assert.Equal([0, 1], log);
        _clock.Update(0.1f);
        Assert.Equal([0, 1, 2], log);
        _clock.Update(0.1f);
        _clock.Update(0.1f);
        // The last branch wrote 3, which no condition accepts, so further updates run nothing.
        Assert.Equal([0, 1, 2], log);
    }

    [Fact]
    public void ImmediateRestartStopsARunningBranchAndStartsTheOneThatNowHolds()
    {
        var starts = new List<string>();
        // These leaves keep their branch running, so a change of branch can only come from the
        // conditions.
        var low = new WaitUntilStopped();
        var high = new WaitUntilStopped();
        var tree = new Selector(
            new BlackboardCondition(
                "mode",
                Operator.IsEqual,
                1,
                Stops.ImmediateRestart,
                new Sequence(new ActionNode(() => starts.Add("high")), high)
            ),
            new BlackboardCondition(
                "mode",
                Operator.IsEqual,
                2,
                Stops.ImmediateRestart,
                new Sequence(new ActionNode(() => starts.Add("low")), low)
            )
        );
        _board.Set("mode", 2);
        RootOf(tree).Start();
        Assert.Equal(["low"], starts);

        _board.Set("mode", 1);
        // The write alone stops nothing; the running branch is left on the next update.
        Assert.True(low.IsActive);
        _clock.Update(0.016f);
        Assert.False(low.IsActive);
        Assert.True(high.IsActive);

        // A change that keeps the running branch's truth restarts nothing.
        _board.Set("mode", 1);
        _board.Set("other", 3);
        _clock.Update(0.016f);
        Assert.Equal(["low", "high"], starts);

        _board.Set("mode", 2);
        _clock.Update(0.016f);
        // This switch goes the other way: the running first branch loses its condition and the
        // selector falls through to the second.
        Assert.Equal(["low", "high", "low"], starts);
        Assert.True(low.IsActive);
    }

    [Fact]
    public void ValueChangesThatKeepTheTruthRestartNothing()
    {
        var starts = 0;
        var tree = new BlackboardCondition(
            "hp",
            Operator.IsGreater,
            0,
            Stops.Self,
            new Sequence(new ActionNode(() => starts++), new WaitUntilStopped())
        );
        _board.Set("hp", 10);
        var root = RootOf(tree);
        root.Start();
        _board.Set("hp", 5);
        // Two updates, so that a restart put off by one update would show up as well.
        _clock.Update(0.016f);
        _clock.Update(0.016f);
        Assert.Equal(1, starts);
        _board.Set("hp", 0);
        _clock.Update(0.016f);
        Assert.False(tree.IsActive);
        // Stops.Self ends the branch once 0 > 0 is false. The root stays active, ready to try its
        // child again.
        Assert.True(root.IsActive);
    }

    [Fact]
    public void StoppingTheTreeFromInsideAnActionIsSafe()
    {
        Root? root = null;
        var after = 0;
        // The lambda captures the variable, not its value, so it sees the root assigned by this
        // same statement.
        root = RootOf(new Sequence(new ActionNode(() => root!.Stop()), new ActionNode(() => after++)));
        root.Start();
        // The stop happens while the sequence is still on the call stack. It must not go on to its
        // next action, nor leave a restart behind for the following update.
        Assert.Equal(NodeState.Inactive, root.State);
        _clock.Update(0.1f);
        Assert.Equal(0, after);
        root.Start();
        // The root can be started again after such a stop, and its first action stops it once
        // more.
        Assert.Equal(NodeState.Inactive, root.State);
    }

    [Fact]
    public void ConditionsLetGoOfTheirKeysWhenTheTreeStops()
    {
        var tree = new Selector(
            new BlackboardCondition("a", Operator.IsEqual, 1, Stops.ImmediateRestart, new WaitUntilStopped()),
            new BlackboardCondition("a", Operator.IsEqual, 2, Stops.ImmediateRestart, new WaitUntilStopped())
        );
        _board.Set("a", 2);
        var root = RootOf(tree);
        root.Start();
        // The first condition fails but goes on watching its key, so that it can take over when
        // the value becomes 1. With the running second one that makes two observers.
        Assert.Equal(2, _board.ObserverCount("a"));
        root.Stop();
        Assert.Equal(0, _board.ObserverCount("a"));
    }

    [Fact]
    public void TypedKeysAndTheSharedBoard()
    {
        var target = new BlackboardKey<System.Numerics.Vector3>("TargetPos7");
        var shared = Blackboard.Shared("sharedBlackboard", _clock);
        shared.Set(target, new System.Numerics.Vector3(1, 2, 3));
        // A shared board is found by name and clock together: the same pair gives the same board,
        // while the last check uses the same name with another clock and gets a different one.
        Assert.Same(shared, Blackboard.Shared("sharedBlackboard", _clock));
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), Blackboard.Shared("sharedBlackboard", _clock).Get(target));
        Assert.False(_board.TryGet<float>("never", out _));
        _board.Set("timer", 0.5f);
        // The key holds a float, and reading it as an int gives 0.
        Assert.Equal(0, _board.Get<int>("timer"));
        Assert.NotSame(shared, Blackboard.Shared("sharedBlackboard", new BehaviourClock(new GameRandom(1))));
    }

    [Fact]
    public void NumberWritesEveryUpdateAllocateNothingYetObserversHearEachValueAndCallersKeepTheirObjects()
    {
        // Both keys are written once before measuring, so that creating their entries is not
        // counted.
        _board.Set("countdown", 3f);
        _board.Set("state", 1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            _board.Set("countdown", 3f - i * 0.01f);
            _board.Set("state", i);
        }
        // Checked before the reads and asserts below, which may allocate. The counter covers only
        // this thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(99, _board.Get<int>("state"));
        Assert.Equal(3f - 99 * 0.01f, _board.Get<float>("countdown"));

        // A value the caller made stays the caller's: later writes do not change it.
        object mine = 7f;
        // The board is handed an already boxed float. Reusing that box for the next write would
        // change the caller's 7 to 1.
        _board.Set("countdown", mine);
        _board.Set("countdown", 1f);
        Assert.Equal(7f, (float)mine);
        Assert.Equal(1f, _board.Get<float>("countdown"));

        // Observed, every write is announced with the value it wrote, even when two wait for one update.
        var heard = new List<object?>();
        _board.AddObserver("state", (_, value) => heard.Add(value));
        _board.Set("state", 5);
        _board.Set("state", 6);
        _clock.Update(0.1f);
        Assert.Equal([5, 6], heard);

        // A tree's state key is observed by its conditions and written at each step: states and counts go without
        // allocating, yet each observer still hears each value, on this board and on another.
        var other = new Blackboard(_clock);
        var heardThere = new List<object?>();
        other.AddObserver("state", (_, value) => heardThere.Add(value));
        // Room for all values up front, since a growing list would count as an allocation. Clear
        // keeps this capacity.
        heard.Capacity = heardThere.Capacity = 256;
        // Warm-up rounds take the one-time allocations of the notification path before the
        // measured loop.
        for (var warm = 0; warm < 2; warm++)
        {
            _board.Set("state", warm);
            other.Set("state", warm);
            _clock.Update(0.1f);
        }
        heard.Clear();
        heardThere.Clear();
        before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 40; step++)
        {
            // The boards get different values in the same step, 0 to 6 here and 10 to 12 there, so
            // a mix-up between them would show in what is heard or read back.
            _board.Set("state", step % 7);
            other.Set("state", 10 + step % 3);
            _clock.Update(0.1f);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(Enumerable.Range(0, 40).Select(step => (object?)(step % 7)), heard);
        // The last step is 39, and 39 % 3 is 0, so the other board ends on 10.
        Assert.Equal(10 + 39 % 3, other.Get<int>("state"));
        Assert.Equal(40, heardThere.Count);
        // A number past the shared ones still gets a box of its own, announced as written.
        _board.Set("state", 1000);
        // Both writes wait for one update. If they shared a single reused box, the observer would
        // hear 1001 twice.
        _board.Set("state", 1001);
        _clock.Update(0.1f);
        Assert.Equal([1000, 1001], heard[^2..]);
    }
}
