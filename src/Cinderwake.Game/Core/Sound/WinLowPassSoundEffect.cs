using Cinderwake.Engine.Scene;

namespace Cinderwake.Core;

/// <summary>On a window's template: muffles the music while the window is open.</summary>
public sealed class WinLowPassSoundEffect : Component
{
    protected override void OnEnable() => SoundManager.Instance?.PlayLowpassDown();

    protected override void OnDisable() => SoundManager.Instance?.PlayLowPassUp();
}
