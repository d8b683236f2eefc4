namespace Cinderwake.Core;

/// <summary>The sound of a UI button; each carries its sound path.</summary>
public enum E_SoundType
{
    Invalid = -1,

    [Describe("sounds/UI/Button")]
    Button = 0,

    [Describe("sounds/UI/ButtonNA")]
    ButtonNA = 1,

    [Describe("sounds/UI/WindowClose")]
    WindowClose = 2,

    [Describe("sounds/UI/Tab")]
    Tab = 3,
}
