using System.Numerics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Input;

/// <summary>
/// The one pointer and the keys, read from the host's <see cref="IInputSource"/> at the start of every frame.
/// Positions are pixels of the game area with the origin at the bottom left, y up.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly InputSample _sample = new();
    private int _polledFrame = -1;
    private bool _wasDown;

    public static InputSystem Of(World world) => world.GetOrAddSystem<InputSystem>();

    /// <summary>The input of the current world.</summary>
    public static InputSystem Current => Of(World.Current);

    public IInputSource? Source { get; set; }

    public PointerPhase Phase { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; private set; }

    public bool IsDown { get; private set; }

    public bool WentDown => Phase == PointerPhase.Began;

    public bool WentUp => Phase is PointerPhase.Ended or PointerPhase.Cancelled;

    public int TouchCount => Phase == PointerPhase.None ? 0 : 1;

    public float Wheel => _sample.Wheel;

    public string Text => _sample.Text;

    public int Backspaces => _sample.Backspaces;

    public bool BackPressed => _sample.Back;

    public bool SubmitPressed => _sample.Submit;

    public int ScreenWidth => World.HasCurrent ? RenderSystem.Of(World.Current).ScreenWidth : 640;

    public int ScreenHeight => World.HasCurrent ? RenderSystem.Of(World.Current).ScreenHeight : 1200;

    public float Dpi => _sample.Dpi;

    public void Run(FramePhase phase, World world)
    {
        if (phase == FramePhase.Input)
            Poll(world.Time.FrameCount);
    }

    /// <summary>Reads the source once per frame; later calls in the same frame do nothing.</summary>
    internal void Poll(int frame)
    {
        if (_polledFrame == frame)
            return;
        _polledFrame = frame;
        var previous = Position;
        _sample.ClearEvents();
        Source?.Fill(_sample);
        var down = _sample.PointerDown;
        Position = _sample.Position;
        Delta = _wasDown && down ? Position - previous : Vector2.Zero;
        IsDown = down;
        Phase = NextPhase(down);
        _wasDown = down;
    }

    private PointerPhase NextPhase(bool down)
    {
        if (down)
            return !_wasDown ? PointerPhase.Began
                : Delta != Vector2.Zero ? PointerPhase.Moved
                : PointerPhase.Stationary;
        if (!_wasDown)
            return PointerPhase.None;
        return _sample.Cancel ? PointerPhase.Cancelled : PointerPhase.Ended;
    }
}
