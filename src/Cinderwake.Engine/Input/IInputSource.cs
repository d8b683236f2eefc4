namespace Cinderwake.Engine.Input;

/// <summary>
/// Something that writes the pointer and keys into the input at the start of each frame, through its host side
/// (<see cref="InputSystem.SetPointer"/>, <see cref="InputSystem.AddText"/> and the like): a script in tests and
/// scenarios. The desktop window writes the same calls between frames.
/// </summary>
public interface IInputSource
{
    void Feed(InputSystem input);
}
