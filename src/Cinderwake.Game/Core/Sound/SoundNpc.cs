namespace Cinderwake.Core;

/// <summary>The vehicle sound of an enemy.</summary>
public sealed class SoundNpc : SoundBase;
