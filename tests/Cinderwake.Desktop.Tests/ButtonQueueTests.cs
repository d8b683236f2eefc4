/*
 * Checks how button events queued between frames become touch phases in the game's input. Frame
 * queues the reported events, feeds the queue and the polled button to the input system, runs one
 * world frame and returns the phase it left. The last test reads the queue directly, without a
 * frame.
 */
using System.Numerics;
using Cinderwake.Desktop.Host;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests;

public sealed class ButtonQueueTests
{
    private static readonly Vector2 Spot = new(40, 60);
    private readonly World _world = World.Start();
    private readonly ButtonQueue _queue = new();

    private InputSystem Input => InputSystem.Of(_world);

    /// <summary>One frame of the window: the queued events and the button as polled now, then the game's frame.</summary>
    private PointerPhase Frame(bool downNow, params bool[] reported)
    {
        foreach (var down in reported)
            _queue.Add(down);
        _queue.FeedInto(Input, Spot, downNow);
        _world.Frame();
        return Input.Phase;
    }

    [Fact]
    public void ATapWhosePressAndReleaseFellBetweenTwoFramesStillReachesTheGame()
    {
        // Press and release are both queued before the first frame while the poll already says up;
        // one is handed out per frame, so the game sees Began and then Ended.
        PointerPhase[] phases = [Frame(false, true, false), Frame(false), Frame(false)];
        Assert.Equal([PointerPhase.Began, PointerPhase.Ended, PointerPhase.None], phases);
        Assert.Equal(0, _queue.Count);
        Assert.Equal(Spot, Input.PointerPosition);
    }

    [Fact]
    public void WithoutEventsThePolledButtonDrivesTheTouch()
    {
        PointerPhase[] phases = [Frame(true), Frame(true), Frame(false)];
        Assert.Equal([PointerPhase.Began, PointerPhase.Stationary, PointerPhase.Ended], phases);
    }

    [Fact]
    public void EventsComeOutInTheirOrder_AndABurstKeepsItsNewest()
    {
        // Six more than the queue holds, so entries 0 to 5 are dropped and the rest come out
        // oldest first.
        for (var i = 0; i < ButtonQueue.MaxPending + 6; i++)
            _queue.Add(i % 3 == 0);
        Assert.Equal(ButtonQueue.MaxPending, _queue.Count);
        var taken = new List<bool>();
        while (_queue.TryTake(out var down))
            taken.Add(down);
        bool[] newest = [.. Enumerable.Range(6, ButtonQueue.MaxPending).Select(i => i % 3 == 0)];
        Assert.Equal(newest, taken);
    }
}
