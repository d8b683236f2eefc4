using System.Numerics;

namespace Cinderwake.Engine.Input;

/// <summary>An input source driven by code: press, move and release a finger, type, scroll, press back.</summary>
public sealed class ScriptedInput : IInputSource
{
    private string _text = "";
    private float _wheel;
    private bool _back;
    private bool _cancel;

    public bool IsDown { get; private set; }

    public Vector2 Position { get; private set; }

    public void Press(Vector2 position)
    {
        Position = position;
        IsDown = true;
    }

    public void Move(Vector2 position) => Position = position;

    public void Release() => IsDown = false;

    /// <summary>Takes the touch away without a release (focus lost).</summary>
    public void Cancel()
    {
        IsDown = false;
        _cancel = true;
    }

    /// <summary>Types text; "\b" is a backspace and "\n" the enter key, as the window sends them.</summary>
    public void Type(string text) => _text += text;

    public void Scroll(float notches) => _wheel += notches;

    public void Back() => _back = true;

    public void Feed(InputSystem input)
    {
        if (_cancel)
            input.CancelPointer();
        else
            input.SetPointer(Position, IsDown);
        if (_wheel != 0)
            input.AddWheel(_wheel);
        if (_text.Length > 0)
            input.AddText(_text);
        if (_back)
            input.PressBack();
        _text = "";
        _wheel = 0;
        _back = false;
        _cancel = false;
    }
}
