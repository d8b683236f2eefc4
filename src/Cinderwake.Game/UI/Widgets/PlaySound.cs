using Cinderwake.Engine.Scene;

namespace Cinderwake.UI;

/// <summary>Plays its sound when a template's event calls <see cref="OnPlay"/>.</summary>
public sealed class PlaySound : Component
{
    public string SoundPath = "";

    public void OnPlay() => UISound.Play(SoundPath);
}
