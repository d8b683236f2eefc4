/*
 * Checks that a WeakCopies map does not keep its source objects alive, and that Sweep hands back
 * for freeing the copies whose source was collected or which the caller's test calls stale. The
 * collection test depends on order: AddLeftBehind drops its source, Collect runs the garbage
 * collector, and only then does the sweep look for orphans.
 */
using System.Runtime.CompilerServices;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class WeakCopiesTests
{
    private sealed class Source;

    [Fact]
    public void ACopyDoesNotKeepItsSourceAlive_AndASweepFreesItOnceTheSourceIsCollected()
    {
        var copies = new WeakCopies<Source, string>();
        var kept = new Source();
        copies.Set(kept, "kept");
        var left = AddLeftBehind(copies);
        Collect();

        Assert.False(left.TryGetTarget(out _));
        var freed = new List<string>();
        Assert.Equal(1, copies.Sweep(_ => false, freed.Add));
        // The first sweep also dropped the entry, so the copy is not freed twice.
        Assert.Equal(0, copies.Sweep(_ => false, freed.Add));
        Assert.Equal(["left behind"], freed);
        Assert.True(copies.TryGetValue(kept, out var copy));
        Assert.Equal("kept", copy);
        // Keeps the source reachable up to here; the runtime may otherwise treat it as dead after
        // its last use.
        GC.KeepAlive(kept);
    }

    [Fact]
    public void ASweepFreesTheStaleCopiesOfLiveSources_WhichThenHaveNone()
    {
        var copies = new WeakCopies<Source, string>();
        var (old, fresh) = (new Source(), new Source());
        copies.Set(old, "old");
        copies.Set(fresh, "fresh, first");
        // A second Set for one source replaces its copy, so only "fresh" is listed later.
        copies.Set(fresh, "fresh");
        var freed = new List<string>();

        Assert.Equal(1, copies.Sweep(copy => copy == "old", freed.Add));
        Assert.Equal(["old"], freed);
        Assert.False(copies.TryGetValue(old, out _));
        Assert.Equal(["fresh"], copies.Copies);
        Assert.True(copies.Remove(fresh, out var removed));
        Assert.Equal("fresh", removed);
        Assert.Equal(0, copies.Count);
    }

    /// <summary>
    /// If this were inlined, the source could linger in the test's own stack frame and survive
    /// Collect.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Source> AddLeftBehind(WeakCopies<Source, string> copies)
    {
        var source = new Source();
        copies.Set(source, "left behind");
        return new WeakReference<Source>(source);
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
