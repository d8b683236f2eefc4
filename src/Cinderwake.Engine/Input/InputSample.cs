using System.Numerics;

namespace Cinderwake.Engine.Input;

/// <summary>What an input source reports for one frame. Counts and text are what arrived since the last frame.</summary>
public sealed class InputSample
{
    /// <summary>The finger (left mouse button) is down, also when dragged outside the window.</summary>
    public bool PointerDown;

    /// <summary>Pixels of the game area, origin at the bottom left, y up.</summary>
    public Vector2 Position;

    /// <summary>Wheel notches; positive scrolls up (towards the top of a list).</summary>
    public float Wheel;

    /// <summary>Typed or pasted text.</summary>
    public string Text = "";

    public int Backspaces;

    /// <summary>The back key (Esc).</summary>
    public bool Back;

    public bool Submit;

    /// <summary>The touch was taken away (focus lost while pressed).</summary>
    public bool Cancel;

    /// <summary>Dots per inch of the screen; 0 when unknown.</summary>
    public float Dpi = 96;

    public void ClearEvents()
    {
        Wheel = 0;
        Text = "";
        Backspaces = 0;
        Back = false;
        Submit = false;
        Cancel = false;
    }
}
