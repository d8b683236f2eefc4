namespace Cinderwake.UI;

/// <summary>The sound of a UI button.</summary>
public enum E_SoundType
{
    Invalid = -1,
    Button = 0,
    ButtonNA = 1,
    WindowClose = 2,
}
