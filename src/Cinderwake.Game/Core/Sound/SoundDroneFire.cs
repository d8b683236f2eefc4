/*
 * Adds nothing to SoundBase: a distinct component type with inherited playback.
 */
namespace Cinderwake.Core;

public sealed class SoundDroneFire : SoundBase;
