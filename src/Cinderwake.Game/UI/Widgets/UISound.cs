using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>How every UI widget plays a sound: nothing for an empty path or one that is still playing.</summary>
public static class UISound
{
    public static void Play(string? path)
    {
        if (string.IsNullOrEmpty(path) || SoundManager.Instance?.IsPlaiying(path) == true)
            return;
        SoundManager.Instance?.Play(path);
    }

    public static string PathOf(E_SoundType type) =>
        type switch
        {
            E_SoundType.Button => "sounds/UI/Button",
            E_SoundType.ButtonNA => "sounds/UI/ButtonNA",
            E_SoundType.WindowClose => "sounds/UI/WindowClose",
            _ => "",
        };
}
