using Cinderwake.Core;

namespace Cinderwake.UI;

/// <summary>How every UI widget plays a sound: nothing for an empty path or one that is still playing.</summary>
public static class UISound
{
    public static void Play(string? path)
    {
        if (string.IsNullOrEmpty(path) || SoundManager.Instance is not { } sounds || sounds.IsPlaiying(path))
            return;
        sounds.Play(path);
    }

    /// <summary>The sound path a button kind names in its description; none for Invalid.</summary>
    public static string PathOf(E_SoundType type) =>
        type == E_SoundType.Invalid ? "" : EnumDescribe<E_SoundType>.GetEnumDesc(type);
}
