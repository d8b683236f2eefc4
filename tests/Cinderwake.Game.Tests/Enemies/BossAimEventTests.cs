/*
 * Checks the static aim events of a boss, which Probe makes callable by deriving from BossAI.
 * Handlers log the arguments they receive, first with one raise nested inside another, then over a
 * hundred raises with the thread's allocation counter read before and after.
 */
using Cinderwake.Core;
using Cinderwake.Enemies.Bosses;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

/// <summary>The aim-target events a boss raises every update: each carries its own target, and costs no garbage.</summary>
public sealed class BossAimEventTests : FreshGameTest
{
    private sealed class Probe : BossAI
    {
        public override Transform? AimPoint => null;

        public static void Aim(Transform target) => Dis(target);

        public static void Gone(Transform target) => Pass(target);
    }

    [Fact]
    public void EachRaiseCarriesItsTarget_AlsoWhenAHandlerRaisesAgain_AndAllocatesNothing()
    {
        var outer = new GameObject("outer").Transform;
        var inner = new GameObject("inner").Transform;
        var seen = new List<(string, object, object)>();
        EventManger.Instance.Register(
            EventName.EVENT_ENEMY_DIS,
            args =>
            {
                seen.Add(("aim", args[0], args[1]));
                // Only the very first entry raises again, while seen.Count is 1. The inner raise
                // logs its pair before the outer handler reads args a second time, so a shared
                // argument array would show up as a wrong "after" entry.
                if (ReferenceEquals(args[0], outer) && seen.Count == 1)
                    Probe.Aim(inner);
                seen.Add(("after", args[0], args[1]));
            }
        );
        EventManger.Instance.Register(EventName.EVENT_PASS_ENEMY, args => seen.Add(("pass", args[0], args[1])));

        Probe.Aim(outer);
        Probe.Gone(inner);
        Assert.Equal(
            [("aim", outer, 1f), ("aim", inner, 1f), ("after", inner, 1f), ("after", outer, 1f), ("pass", inner, -1)],
            seen
        );

        // A hundred raises add 200 entries; room is made beforehand because a growing list would
        // itself count as allocation.
        seen.Capacity = 1000;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Probe.Aim(outer);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
