/*
 * Plays through SoundBase and adds nothing but its own type.
 */
namespace Cinderwake.Core;

public sealed class SoundWeapLFE : SoundBase;
