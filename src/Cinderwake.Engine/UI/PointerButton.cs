namespace Cinderwake.Engine.UI;

/// <summary>A pointer's button; the game's one pointer is always the primary one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
