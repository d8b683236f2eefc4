/*
 * Feeds pointer, wheel, text and back events to the input system and checks what a game reads
 * after each world frame. Events only queue up, and _world.Frame() turns them into the state the
 * assertions read, so each test sets events first and then steps. xUnit builds a new instance per
 * test, so no input carries over.
 */
using System.Numerics;
using Cinderwake.Engine.Input;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Input;

public sealed class InputSystemTests
{
    private readonly World _world = World.Start();

    private InputSystem Input => InputSystem.Of(_world);

    [Fact]
    public void ATouchRunsThroughItsPhasesFrameByFrame()
    {
        var phases = new List<PointerPhase>();
        // Records the phase after each step, so the final list holds one entry per frame.
        void Frame()
        {
            _world.Frame();
            phases.Add(Input.Phase);
        }
        Input.SetPointer(new Vector2(10, 10), true);
        Frame();
        Frame();
        Input.SetPointer(new Vector2(30, 5), true);
        Frame();
        // The delta is new minus previous position: (30 - 10, 5 - 10) = (20, -5).
        Assert.Equal(new Vector2(20, -5), Input.PointerDelta);
        Input.SetPointer(new Vector2(30, 5), false);
        Frame();
        Frame();
        Assert.Equal(
            [PointerPhase.Began, PointerPhase.Stationary, PointerPhase.Moved, PointerPhase.Ended, PointerPhase.None],
            phases
        );
    }

    [Fact]
    public void APressAndReleaseBetweenTwoFramesIsStillATap()
    {
        // No frame runs between the two calls, so the release must wait a frame instead of
        // overwriting the press.
        Input.SetPointer(new Vector2(5, 5), true);
        Input.SetPointer(new Vector2(5, 5), false);
        _world.Frame();
        Assert.Equal(PointerPhase.Began, Input.Phase);
        _world.Frame();
        Assert.Equal(PointerPhase.Ended, Input.Phase);
    }

    [Fact]
    public void LosingTheTouchCancelsIt()
    {
        Input.SetPointer(Vector2.Zero, true);
        _world.Frame();
        Input.CancelPointer();
        _world.Frame();
        Assert.Equal(PointerPhase.Canceled, Input.Phase);
        _world.Frame();
        Assert.Equal(PointerPhase.None, Input.Phase);
    }

    [Fact]
    public void WheelTextAndBackHoldForOneFrame()
    {
        // Within one frame wheel steps add up (1 + 2 = 3) and text is appended in order, backspace
        // included.
        Input.AddWheel(1);
        Input.AddWheel(2);
        Input.AddText("名字");
        Input.AddText("\b");
        Input.PressBack();
        _world.Frame();
        Assert.Equal(3, Input.Wheel);
        Assert.Equal("名字\b", Input.TypedText);
        Assert.True(Input.BackPressed);
        _world.Frame();
        Assert.Equal(0, Input.Wheel);
        Assert.Equal("", Input.TypedText);
        Assert.False(Input.BackPressed);
    }
}
