namespace Cinderwake.Core;

/// <summary>The vehicle sound of the player.</summary>
public sealed class SoundPlayer : SoundBase;
