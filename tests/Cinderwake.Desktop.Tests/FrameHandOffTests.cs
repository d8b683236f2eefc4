/*
 * Checks a hand-off that passes frames from a producing thread to a showing one: Hand leaves a
 * frame, Take claims it, Done ends its showing. Drain waits until no frame is waiting or being
 * shown, and Stop ends the exchange. Calls that may block run on threads from Started, and Join
 * tells whether they have returned.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class FrameHandOffTests
{
    /// <summary>
    /// A Join that times out after this counts as blocked; Long is only a ceiling for calls that
    /// should return.
    /// </summary>
    private static readonly TimeSpan Blocked = TimeSpan.FromMilliseconds(150);
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(10);

    [Fact]
    public void AtMostOneFrameWaitsAndFramesAreShownInOrder()
    {
        var handOff = new FrameHandOff<int>();
        handOff.Hand(1);
        Assert.True(handOff.Take(out var first));
        // The first is being shown: one more may wait, a third blocks until that one is taken.
        handOff.Hand(2);
        var third = Started(() => handOff.Hand(3));
        Assert.False(third.Join(Blocked));
        handOff.Done();
        // Done does not free the waiting place: frame 2 holds it until Take claims it.
        Assert.False(third.Join(Blocked));
        Assert.True(handOff.Take(out var second));
        Assert.True(third.Join(Long));
        handOff.Done();
        Assert.True(handOff.Take(out var last));
        handOff.Done();
        Assert.Equal([1, 2, 3], [first, second, last]);
        Assert.Equal((3, 3), (handOff.Handed, handOff.Shown));
    }

    [Fact]
    public void DrainWaitsForTheFrameWaitingAndTheOneBeingShown()
    {
        var handOff = new FrameHandOff<int>();
        handOff.Drain();
        handOff.Hand(1);
        var drain = Started(handOff.Drain);
        Assert.False(drain.Join(Blocked));
        Assert.True(handOff.Take(out _));
        Assert.False(drain.Join(Blocked));
        handOff.Done();
        Assert.True(drain.Join(Long));
    }

    [Fact]
    public void StopEndsTheShowingSideAndReleasesEveryWaiter()
    {
        var handOff = new FrameHandOff<int>();
        var shown = 0;
        var shower = Started(() =>
        {
            while (handOff.Take(out _))
            {
                shown++;
                handOff.Done();
            }
        });
        handOff.Hand(1);
        // Without this wait, Stop could come before frame 1 is taken, and the count below could be
        // 0.
        handOff.Drain();
        handOff.Stop();
        Assert.True(shower.Join(Long));
        Assert.Equal(1, shown);
        // After the stop nothing blocks and nothing more is taken.
        Assert.True(Started(() => handOff.Hand(2)).Join(Long));
        // One hand could merely have filled the empty place; a second shows that a full one no
        // longer blocks.
        Assert.True(Started(() => handOff.Hand(3)).Join(Long));
        Assert.True(Started(handOff.Drain).Join(Long));
        Assert.False(handOff.Take(out _));
    }

    private static Thread Started(Action work)
    {
        var thread = new Thread(() => work()) { IsBackground = true };
        thread.Start();
        return thread;
    }
}
