/*
 * Checks that queries filling a caller's list give the same components, in the same order, as
 * those returning a new list. The scene mixes active, inactive, nested and persistent objects, and
 * each query runs with and without the inactive ones.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Scene;

public sealed class WorldQueryTests
{
    private sealed class Marked : Component;

    public WorldQueryTests() => World.Start();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CollectingIntoAListFindsWhatTheListQueriesFind_InTheSameOrder(bool includeInactive)
    {
        var world = World.Current;
        var active = new GameObject("active");
        active.AddComponent<Marked>();
        var child = GameObject.Create("child", active.Transform);
        child.AddComponent<Marked>();
        var hidden = GameObject.Create("hidden", active.Transform);
        hidden.AddComponent<Marked>();
        GameObject.Create("under hidden", hidden.Transform).AddComponent<Marked>();
        hidden.SetActive(false);
        var parked = new GameObject("parked");
        parked.AddComponent<Marked>();
        EngineObject.DontDestroyOnLoad(parked);
        parked.SetActive(false);
        var kept = new GameObject("kept");
        kept.AddComponent<Marked>();
        EngineObject.DontDestroyOnLoad(kept);

        // The list starts with a component that is itself in the world, so a query that appended
        // instead of replacing would hold it twice.
        var into = new List<Marked> { new GameObject("stale").AddComponent<Marked>() };
        world.CollectComponents(into, includeInactive);

        var expected = world.AllComponents<Marked>(includeInactive);
        // Active are active, child, kept and stale; hidden, under hidden and parked make seven.
        Assert.Equal(includeInactive ? 7 : 4, expected.Count);
        Assert.Equal(expected, into);

        active.GetComponentsInChildren(into, includeInactive);
        Assert.Equal(active.GetComponentsInChildren<Marked>(includeInactive), into);
        // The search includes the object itself: active and child, plus the two hidden ones.
        Assert.Equal(includeInactive ? 4 : 2, into.Count);
    }
}
