/*
 * Checks that DeviceCopies hands a copy to the sweep's callback once its owner has been collected,
 * while a living owner keeps its latest copy.
 */
using System.Runtime.CompilerServices;
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class DeviceCopiesTests
{
    private sealed class Owner;

    [Fact]
    public void ASweepFreesOnlyTheCopiesWhoseOwnerIsGone_AndEachOnce()
    {
        var copies = new DeviceCopies<Owner, string>();
        var kept = new Owner();
        copies.Set(1, kept, "kept");
        copies.Set(1, kept, "kept, updated");
        AddDropped(copies);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var freed = new List<string>();
        copies.Sweep(freed.Add);
        copies.Sweep(freed.Add);
        Assert.Equal(["dropped"], freed);
        Assert.True(copies.TryGetValue(1, out var copy));
        Assert.Equal("kept, updated", copy);
        Assert.Equal(1, copies.Count);
        // Without this the runtime may treat the owner as dead after its last use and collect it
        // before the sweeps.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no reference to the new owner lingers in the test's own frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddDropped(DeviceCopies<Owner, string> copies) => copies.Set(2, new Owner(), "dropped");
}
