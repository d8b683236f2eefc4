/*
 * Checks the shared enemy brain with no battle around it: how its numbered steps read and write
 * the blackboard, how an id text becomes a number, and how a running tree ends. Brain puts the
 * given steps into a selector under a root and hands the root back. A test then sets the starting
 * keys, starts the root and lets game time pass before it reads the board.
 */
using Cinderwake.Enemies;
using Cinderwake.Engine.Behaviour;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

public sealed class AIBaseTests : FreshGameTest
{
    /// <summary>A brain whose service runs are a fixed 0.1 s apart, over one numbered state machine on "s".</summary>
    private sealed class Brain : AIBase
    {
        public Root Build(params Node[] states)
        {
            var root = MakeRoot(new Selector(states));
            _timePerUpdate = 0.1f;
            return root;
        }
    }

    private static Brain NewBrain() => new GameObject("brain").AddComponent<Brain>();

    [Fact]
    public void ANextStepSetsTheKeyBeforeItsWork_AndATimedStepMovesOnOnlyOnceItsTimerIsBelowZero()
    {
        var brain = NewBrain();
        var works = 0;
        float? leftAtMove = null;
        var root = brain.Build(
            // The work sets the key back to repeat its own state twice: the last write wins.
            brain.DoNext(
                "s",
                () =>
                {
                    // Runs one and two put the key back to 0 after the step has set it to 1, so
                    // the same step matches again. Run three leaves the 1 standing and the timed
                    // step takes over, which is why works ends at 3.
                    if (++works < 3)
                        brain.blackboard!.Set("s", 0);
                },
                0,
                1
            ),
            brain.DoCheck("s", "t", 1, 2),
            brain.DoNext("s", () => leftAtMove = brain.blackboard!.Get<float>("t"), 2, 3)
        );
        brain.blackboard!.Set("s", 0);
        brain.blackboard.Set("t", 0.25f);
        root.Start();
        RunSeconds(1f);

        Assert.Equal(3, works);
        Assert.Equal(3, brain.blackboard.Get<int>("s"));
        // 0.25 → 0.15 → 0.05 → -0.05: the third run moves on, not the second at 0.05.
        Assert.Equal(-0.05f, leftAtMove!.Value, 4);
    }

    [Theory]
    [InlineData("10023", 10023)]
    [InlineData("", 0)]
    [InlineData("x1", 0)]
    public void TheDataIdIsTheRowIdText(string id, int expected)
    {
        var brain = NewBrain();
        brain._ID = id;
        Assert.Equal(expected, brain.GetDataID());
    }

    [Fact]
    public void DestroyingTheActorStopsARunningTree_AndALaterStopDoesNothing()
    {
        var brain = NewBrain();
        var root = brain.Build(new WaitUntilStopped());
        root.Start();
        Assert.True(root.IsActive);
        GameObject.Destroy(brain.GameObject);
        // Destroy gets a little game time to take effect before the tree is looked at.
        RunSeconds(0.1f);
        Assert.False(root.IsActive);
        Assert.Null(brain.behaviorTree);
        brain.StopBehaviorTree();
        Assert.Null(brain.behaviorTree);
    }
}
