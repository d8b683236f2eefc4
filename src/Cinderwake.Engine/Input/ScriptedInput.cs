using System.Numerics;

namespace Cinderwake.Engine.Input;

/// <summary>An input source driven by code: press, move and release a finger, type, scroll, press back.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly InputSample _pending = new();

    public bool IsDown => _pending.PointerDown;

    public Vector2 Position => _pending.Position;

    public void Press(Vector2 position)
    {
        _pending.Position = position;
        _pending.PointerDown = true;
    }

    public void Move(Vector2 position) => _pending.Position = position;

    public void Release() => _pending.PointerDown = false;

    public void Cancel()
    {
        _pending.PointerDown = false;
        _pending.Cancel = true;
    }

    public void Type(string text) => _pending.Text += text;

    public void Backspace(int count = 1) => _pending.Backspaces += count;

    public void Scroll(float notches) => _pending.Wheel += notches;

    public void Back() => _pending.Back = true;

    public void Submit() => _pending.Submit = true;

    public void Fill(InputSample sample)
    {
        sample.PointerDown = _pending.PointerDown;
        sample.Position = _pending.Position;
        sample.Wheel = _pending.Wheel;
        sample.Text = _pending.Text;
        sample.Backspaces = _pending.Backspaces;
        sample.Back = _pending.Back;
        sample.Submit = _pending.Submit;
        sample.Cancel = _pending.Cancel;
        sample.Dpi = _pending.Dpi;
        _pending.ClearEvents();
    }
}
