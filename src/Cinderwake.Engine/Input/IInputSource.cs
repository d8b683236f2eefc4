namespace Cinderwake.Engine.Input;

/// <summary>Where the pointer and keys come from: the desktop window, or a script in tests and scenarios.</summary>
public interface IInputSource
{
    /// <summary>Writes this frame's state into <paramref name="sample"/>; its event fields arrive cleared.</summary>
    void Fill(InputSample sample);
}
