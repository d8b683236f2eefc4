/*
 * Checks a pool of spare copies kept per source object, each put back with a frame number. Taking
 * runs a fit test and hands misfits to a free callback, while a sweep frees by frame. Copies are
 * plain strings, so the freed list shows which ones went.
 */
using Cinderwake.Desktop.Rendering;

namespace Cinderwake.Tests;

public sealed class SpareCopiesTests
{
    private sealed class Source;

    [Fact]
    public void ACopyIsTakenOnceByItsOwnSource_AndOneThatNoLongerFitsIsFreedInstead()
    {
        var spares = new SpareCopies<Source, string>();
        var (body, gun) = (new Source(), new Source());
        var freed = new List<string>();
        spares.Put(body, "body old", 1);
        spares.Put(body, "body changed", 2);
        spares.Put(gun, "gun", 3);

        // The refused copy is tried first, so one call both frees it and returns the other,
        // leaving the body none.
        Assert.True(spares.TryTake(body, copy => copy != "body changed", freed.Add, out var taken));
        Assert.Equal("body old", taken);
        Assert.Equal(["body changed"], freed);
        Assert.False(spares.TryTake(body, _ => true, freed.Add, out _));
        Assert.Equal(1, spares.Count(gun));
    }

    [Fact]
    public void ASweepFreesOnlyTheCopiesPutBackBeforeItsFrame()
    {
        var spares = new SpareCopies<Source, string>();
        var body = new Source();
        spares.Put(body, "early", 10);
        spares.Put(body, "late", 700);
        var freed = new List<string>();

        // Frame 10 is before 600 and goes; 700 stays. The result counts the copies freed.
        Assert.Equal(1, spares.Sweep(600, freed.Add));
        Assert.Equal(["early"], freed);
        Assert.True(spares.TryTake(body, _ => true, freed.Add, out var left));
        Assert.Equal("late", left);
    }
}
