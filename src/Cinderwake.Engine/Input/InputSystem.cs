using System.Numerics;
using System.Text;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.Input;

/// <summary>
/// The frame's input as the host reports it: one pointer (the finger; the mouse's left button on a desktop) in pixels
/// from the lower-left corner of the game area with y up, wheel notches, typed text and the back key. The host writes
/// between frames; the values the game reads are latched at the start of each frame, so they hold for all of it.
/// </summary>
public sealed class InputSystem : IFrameSystem
{
    private readonly StringBuilder _pendingText = new();
    private Vector2 _hostPosition;
    private bool _hostDown;
    private bool _hostCancel;
    private float _pendingWheel;
    private bool _pendingBack;
    private bool _wasDown;
    private int _pressesThisFrame;

    public static InputSystem Of(World world) => world.GetOrAddSystem<InputSystem>();

    /// <summary>The input of the current world.</summary>
    public static InputSystem Current => Of(World.Current);

    /// <summary>Fed at the start of every frame before the values are latched (a scripted finger).</summary>
    public IInputSource? Source { get; set; }

    public Vector2 PointerPosition { get; private set; }

    /// <summary>Movement since the previous frame, pixels.</summary>
    public Vector2 PointerDelta { get; private set; }

    public PointerPhase Phase { get; private set; }

    public bool PointerDown => Phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;

    /// <summary>Notches this frame; positive rolls away from the player (scrolls content down).</summary>
    public float Wheel { get; private set; }

    /// <summary>Text typed or pasted this frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The back key (Esc on a desktop) went down this frame.</summary>
    public bool BackPressed { get; private set; }

    /// <summary>Game area in pixels, and its density.</summary>
    public int ScreenWidth { get; set; } = 640;

    public int ScreenHeight { get; set; } = 1200;

    public float Dpi { get; set; } = 160;

    /// <summary>Whether the host shows its own pointer over the game area; the game may hide it.</summary>
    public bool PointerVisible { get; set; } = true;

    // Host side.

    public void SetPointer(Vector2 pixels, bool down)
    {
        _hostPosition = pixels;
        if (down && !_hostDown)
            _pressesThisFrame++;
        _hostDown = down;
    }

    public void CancelPointer()
    {
        _hostCancel = _hostDown || _wasDown;
        _hostDown = false;
    }

    public void AddWheel(float notches) => _pendingWheel += notches;

    public void AddText(string text) => _pendingText.Append(text);

    public void PressBack() => _pendingBack = true;

    public void Run(FramePhase phase, World world)
    {
        if (phase != FramePhase.Input)
            return;
        Latch();
    }

    private void Latch()
    {
        Source?.Feed(this);
        var previous = PointerPosition;
        PointerPosition = _hostPosition;
        PointerDelta = _wasDown || _hostDown ? PointerPosition - previous : Vector2.Zero;
        // A press and release inside one frame still shows as a tap: began now, ended next frame.
        var down = _hostDown || (_pressesThisFrame > 0 && !_wasDown);
        if (_hostCancel)
            Phase = PointerPhase.Canceled;
        else if (down && !_wasDown)
            Phase = PointerPhase.Began;
        else if (down)
            Phase = PointerDelta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved;
        else if (_wasDown)
            Phase = PointerPhase.Ended;
        else
            Phase = PointerPhase.None;
        _wasDown = down && !_hostCancel;
        _hostCancel = false;
        _pressesThisFrame = 0;
        Wheel = _pendingWheel;
        _pendingWheel = 0;
        TypedText = _pendingText.Length == 0 ? "" : _pendingText.ToString();
        _pendingText.Clear();
        BackPressed = _pendingBack;
        _pendingBack = false;
    }
}
